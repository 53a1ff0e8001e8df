/*
 * Builds the Secret Chamber's popup: a showcase with a countdown above three shelves, each of
 * which offers a package. The shelves are never replaced. When the first package is collected, a
 * state machine fades its shelf out and moves the others up, then has the popup write its values
 * anew while the shelves return to their places. Clip events tell the popup how far this has come,
 * and the triggers "Collect" and "Default" lead from one state to the next.
 */
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The popup of the Secret Chamber, whose packages lie on shelves one below the other.</summary>
internal static class SecretChamberTemplates
{
    private const int Shelves = 3;
    private const float ShelfHeight = 210;
    private const float Spacing = 14;
    /// <summary>
    /// The distance from one shelf's centre to the next, 224. The group of shelves is 3 * 224 - 14
    /// = 658 high, as no gap follows the last.
    /// </summary>
    private const float Pitch = ShelfHeight + Spacing;

    private static readonly Skin Gilded = new("gilded", Color.FromRgb(0xFFF3C4), Palette.Sunlight, 32) { Shadow = 6 };
    private static readonly Skin Veil = Skin.Flat("veil", Palette.Dusk.WithAlpha(0.25f), 32);

    public static Template Chamber() => Popup<PopupSecretChamber>(PopupSecretChamber.Id, popup =>
    {
        List<SceneObject> shelves = [.. Enumerable.Range(0, Shelves).Select(index => Shelf().At(0, RestingPlace(index)))];
        var burst = Burst(260, count: 20).At(0, RestingPlace(0)).Hidden();
        // The slots have the order of the shelves, so the first slot is the top one, which the
        // animation lets vanish.
        popup.slots = shelves.ConvertAll(shelf => shelf.Require<ShopEventPackage>());
        popup.animator = new AnimationStateMachine(MovingUp(shelves, burst));
        // The clips' events arrive by name. One asks for the values to be written; any other name
        // goes on to the popup as the end of a step, so these names must match what the popup
        // expects.
        popup.animator.ClipEventReached.Bind(reached =>
        {
            if (reached.Name == nameof(popup.WriteDefaultValues))
                popup.WriteDefaultValues();
            else
                popup.OnAnimationComplete(reached.Name);
        });

        var timer = PackagePieces.Timer("timer").Docked(Anchor.BottomRight, -18, 18).Into(out Label time);
        time.Owner.CountingDownChamber();
        return
        [
            CounterTemplates.Counters(),
            Frame(
                Text("chamber_title", TextStyle.Title), popup.Hide,
                PackagePieces.Showcase(Palette.Dusk, 340, Icon("shop/secret_chamber", 310), timer),
                Paragraph("chamber_note"),
                Group("shelves", [.. shelves, burst]).Sized(SheetWidth, Shelves * Pitch - Spacing).With(popup.animator))
                .Sliding(popup),
        ];
    });

    /// <summary>Makes a text show how long the chamber stays open.</summary>
    public static SceneObject CountingDownChamber(this SceneObject text) =>
        text.With(new ShopEventTimer { eventId = PopupSecretChamber.EventId, label = text.Require<Label>() });

    /// <summary>
    /// Places count from the middle of the group: shelves 0, 1 and 2 rest at 224, 0 and -224. The
    /// index is a float so that a shelf can be between two places, as 1.5 is at -112.
    /// </summary>
    private static float RestingPlace(float index) => ((Shelves - 1) / 2f - index) * Pitch;

    private static SceneObject Shelf()
    {
        var slot = new ShopEventPackage { premiumBackground = Gilded, normalBackground = Skin.Card };
        var price = Row(IconField("price_icon", 52), LabelField("price_text", TextStyle.Button with { Size = 40 })).Spaced(6);
        var veil = Group("veil", Icon("ui/lock", 76).At(Anchor.Right, -46, 52)).On(Veil);
        // The veil comes last and blocks, so that a locked shelf's button cannot be pressed. The
        // UIRoot keeps the keys of one shelf apart from those of the others, and the AlphaGroup is
        // what Place fades.
        return Group(
                "shelf",
                Group("card").On(Skin.Card).Filling().Keyed("background"),
                ShopTileTemplates.Plate(Palette.Dusk, Icon("effects/glow", 170), IconField("thumbnail", 156))
                    .Sized(176, 170).Docked(Anchor.Left, 18, 3),
                Row().Spaced(8).At(-36, 3).Keyed("rewards")
                    .With(new ThumbnailTextTable { ContentTemplate = new Template("chamber_reward", Reward) }),
                FaceButton(Skin.Green, price, slot.OnInteract).Called("buy").Sized(240, 116).Docked(Anchor.Right, -20),
                veil.Filling(0, 0, 0, 6).Keyed("lock_icon").Blocking())
            .Sized(SheetWidth, ShelfHeight).With(new UIRoot(), new AlphaGroup(), slot);
    }

    /// <summary>
    /// It has a UIRoot because its "thumbnail" would otherwise share a key with the picture of the
    /// shelf.
    /// </summary>
    private static SceneObject Reward() => Panel(
            Skin.Well, 104, 136,
            IconField("thumbnail", 88).At(0, 18),
            LabelField("text", TextStyle.Outlined).Docked(Anchor.Bottom))
        .With(new UIRoot());

    /// <summary>The first shelf goes and the others move up; then all jump back and are refilled, the last fading in.</summary>
    private static AnimationGraph MovingUp(List<SceneObject> shelves, SceneObject burst)
    {
        // At time 0 this puts the shelves back in place with the last one invisible, and then
        // fades that one in.
        var rest = new AnimationClip("rest", 0.3f)
        {
            Pose = time => Place(vanished: 0, risen: 0, lastAlpha: Ease.OutQuad.Phase(time, 0, 0.3f)),
        };
        var collect = new AnimationClip("collect", 0.75f)
        {
            Begin = () =>
            {
                // Switching it off first makes a burst that is still active start again.
                burst.Active = false;
                burst.Active = true;
                ServiceContainer.Get<AudioManager>()?.PlaySound("reward");
            },
            Pose = time => Place(Ease.InQuad.Phase(time, 0, 0.35f), Ease.OutCubic.Phase(time, 0.3f, 0.4f), lastAlpha: 1),
            Events = [new ClipEvent(0.72f, "collect")],
        };
        // This clip has no pose and only raises events: the popup writes its values while the
        // shelves still stand as the collect clip left them, and the rest clip then sets them
        // back.
        var reset = new AnimationClip("reset", 0.02f)
        {
            Events = [new ClipEvent(0.001f, nameof(PopupSecretChamber.WriteDefaultValues)), new ClipEvent(0.001f, "reset")],
        };
        // "Default" is needed twice, once to leave collect and once to leave reset. "Collect"
        // leads only out of rest, so there is no way from a running collection straight into
        // another.
        return new AnimationGraph(
            [AnimationParameter.Trigger("Collect"), AnimationParameter.Trigger("Default")],
            new AnimationLayer(
                [new(rest.Name, rest), new(collect.Name, collect), new(reset.Name, reset)],
                [
                    new(collect.Name) { From = rest.Name, Trigger = "Collect" },
                    new(reset.Name) { From = collect.Name, Trigger = "Default" },
                    new(rest.Name) { From = reset.Name, Trigger = "Default" },
                ]));

        void Place(float vanished, float risen, float lastAlpha)
        {
            shelves[0].Rect!.DrawScale = 1 + 0.15f * vanished;
            shelves[0].Require<AlphaGroup>().Alpha = 1 - vanished;
            shelves[^1].Require<AlphaGroup>().Alpha = lastAlpha;
            // The first shelf fades where it is and does not move. Index comes before Skip so that
            // the numbers stay those of the shelves: with risen at 1, shelf 1 reaches place 0 and
            // shelf 2 place 1.
            foreach (var (index, shelf) in shelves.Index().Skip(1))
                shelf.At(0, RestingPlace(index - risen));
        }
    }
}
