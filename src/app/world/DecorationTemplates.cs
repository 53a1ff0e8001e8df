/*
 * Builds the decorations of the map and the controls that change their looks. Manager passes on
 * each kind's cached template, which Decoration makes, along with the hold ring and the price of a
 * new look. Decoration puts all looks of a kind in one place with the first switched on, each made
 * of pictures that carry their own sparkles. ChoosePopup lays out the sheet whose choices are
 * built from Slot.
 */
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The decorations on the map, and what the player changes their looks with.</summary>
public static class DecorationTemplates
{
    private static readonly Vector2 Flutter = new(0.45f, 0.2f);

    public static Template Manager() => Template.Of(() => new DecorationManager
    {
        decorationAssetCollection = new() { assets = Content.All<DecorationDefinition>().ConvertAll(kind => kind.Template) },
        radialProgressBarTemplate = HoldRing(),
        ReplaceDecorationCosts = Content.Get<Garden>().NewLookPrice,
    });

    public static Template Decoration(DecorationDefinition kind) => new(kind.Name, () =>
    {
        // The camera is sent to a look's object, so that lies on the ground behind the middle of the picture.
        var size = kind.Looks[0].Picture.Size / WorldPicture.PixelsPerUnit;
        // Follows the line of sight through the picture's middle down to the ground. A picture 3
        // units high, at a pitch of 50 degrees, gives 1.5 / sin 50 = 1.96 units behind the foot.
        var middle = new Vector3(0, 0, size.Y / 2 / MathF.Sin(float.DegreesToRadians(WorldTemplates.Pitch)));
        // A foot at minus middle cancels the offset of the node that holds the looks, so each
        // picture stands on the decoration's own origin.
        var looks = kind.Looks.Select((look, i) => Look(look, foot: -middle, isShown: i == 0).Called($"look_{i}")).ToList();
        var decoration = new DecorationAsset
        {
            decorationId = kind.Name,
            decorationAssetId = kind.Name,
            decorationVariants = looks.ConvertAll(look => look.Get<DecorationComponent>()),
        };
        // The offset is scaled along with the looks, or their feet would leave the origin. Grip
        // and obstacles belong to the outer node, which is not scaled here: the grip's size is
        // therefore multiplied by hand, and footprints count in map units whatever the kind's
        // Scale. A kind with one look has nothing to change to and gets no grip.
        return Node(kind.Name, Node($"{kind.Name}_middle", looks).Placed(middle * kind.Scale).Scaled(kind.Scale))
            .With(decoration)
            .With([.. kind.Footprints.Select(Obstacle)])
            .Holding(kind.Looks.Count > 1 ? [Grip(size * kind.Scale)] : []);
    });

    /// <summary>A sheet at the bottom of the screen, which leaves the decoration in sight.</summary>
    public static Template ChoosePopup() => Popup<DecoChooseOptionPopup>(DecoChooseOptionPopup.Id, popup =>
    {
        (popup.slotTemplate, popup.outgrayAlpha) = (Slot(), 0);
        return
        [
            FrameOfWidth(
                    920,
                    Text("deco_choose_title", TextStyle.Title),
                    onClose: null,
                    Row().Spaced(36).High(280).Into(out popup.container),
                    Row(
                        SecondaryButton("deco_choose_cancel").Wide(400).Calling(popup.Cancel).Into(out popup.buttonCancel),
                        PrimaryButton("deco_choose_submit").Calling(popup.Submit).Into(out popup.buttonSubmit)))
                .Padded(0, 60).Spaced(20).Docked(Anchor.Bottom, 0, 16).Sliding(popup),
        ];
    });

    private static SceneObject Calling(this SceneObject button, Action action)
    {
        // Wraps the Button that the object already carries, so the button must be built before
        // this is called.
        button.Add(new BaseButton { button = button.Require<Button>() }).onClick.Bind(action);
        return button;
    }

    private static WalkObstacle Obstacle(BoxShape box) => new() { Center = box.Center.OnGround(), Size = box.Size.OnGround(1) };

    /// <summary>
    /// Details are measured from the same foot as the picture: with the foot at z -1.96, a detail
    /// at X 1, Z -0.5 and Height 2 lands at (1, 2, -2.46).
    /// </summary>
    private static SceneObject Look(DecorationLook look, Vector3 foot, bool isShown) =>
        new SceneObject("look") { Active = isShown }
            .With(new DecorationComponent { thumbnail = look.Picture, isSelectable = look.IsSelectable, delayIncrement = 0.08f })
            .Holding(Part(new WorldPicture { Sprite = look.Picture }, sparkles: 22).Placed(foot))
            .Holding(look.Details.Select(detail => Detail(detail).Placed(foot + new Vector3(detail.X, detail.Height, detail.Z))));

    private static SceneObject Detail(LookDetail detail) => Part(
        new WorldPicture { Sprite = detail.Picture, Drift = detail.Height > 0 ? Flutter : default, DriftPeriod = 5 },
        sparkles: 5);

    private static SceneObject Part(WorldPicture picture, int sparkles) =>
        Node("part", Sparkles(sparkles)).With(picture, new DecorationDetail());

    /// <summary>
    /// With PlaysOnEnable off, switching a look on does not start its sparkles; something has to
    /// play them.
    /// </summary>
    private static SceneObject Sparkles(int count) =>
        Node("sparkles").With(
            new ParticleEffect
            {
                Sprite = Pictures.Get("effects/sparkle"),
                Count = count,
                PlaysOnEnable = false,
                Lifetime = 1.4f,
                Speed = (20, 90),
                Size = (18, 44),
                Spin = 120,
                Gravity = new Vector2(0, 30),
                Colors = [Color.White, Palette.Sunlight, Palette.Gold],
            },
            new WorldGraphic { DepthBias = -1 },
            new DecorationDetailParticle());

    /// <summary>What the player holds: most of the picture, leaning back with it to face the camera.</summary>
    private static SceneObject Grip(Vector2 size) => Node("grip").FacingCamera().With(
        new BoxCollider { Center = new Vector3(0, size.Y * 0.45f, 0), Size = (size * 0.85f).WithZ(0.1f) },
        new ReplaceableDecoration());

    private static Template Slot() => new("look", () =>
    {
        // Made before the panel, because the Into calls fill its fields while the panel is put
        // together. Picture, price icon and price text start empty.
        var slot = new DecoChooseOptionSlot();
        return Panel(
                Skin.Well,
                268,
                268,
                Group("selected", Panel(Skin.GreenDisc, 68, 68, Icon("ui/check", 44)).At(Anchor.TopRight, -20, -20))
                    .On(Skin.Highlight).Filling().Into(out slot.imageSelected),
                Icon(sprite: null, 228).Into(out slot.imageThumbnail),
                Panel(Skin.Counter, 170, 68, Row(
                        Icon(sprite: null, 48).Into(out slot.costsImg),
                        Literal("", TextStyle.Strong).Into(out slot.costsText)).Spaced(6).At(0, 3))
                    .Called("costs").At(Anchor.Bottom, 0, 10).Into(out slot.costs))
            .With(slot).Pressable(slot.Select);
    });

    private static Template HoldRing() => new("hold_ring", () =>
    {
        // The same image goes into the ring and into the progress bar, so what the bar does to
        // FillAmount shows in the ring, which starts empty at 0.
        var fill = new Image { Sprite = Skin.GreenDisc, FillMethod = FillMethod.Radial, FillAmount = 0 };
        return Panel(
                Skin.Counter,
                150,
                156,
                Group("fill").With(fill).Sized(150, 150).At(0, 3),
                Panel(Skin.Halo, 96, 96, Icon("effects/sparkle", 68).Tinted(Palette.Gold)).At(0, 3))
            .With(new RadialProgressBar { imageFill = fill });
    });
}
