using static Quillanor.App.Kit;
using static Quillanor.Game.TutorialSubStepDefinition;

namespace Quillanor.App;

/// <summary>The hand, or an arrow that stands on one side of the spot it points at.</summary>
[ShortForm(nameof(style))]
public sealed class TutorialArrow : TemplateAsset
{
    private const float HandSize = 190;
    private const float ArrowSize = 140;

    /// <summary>From the middle of the hand's picture to its fingertip, as a share of its size.</summary>
    private static readonly Vector2 Fingertip = new(-40 / 128f, 52 / 128f);

    /// <summary>
    /// Where a tapping hand touches, from the middle of what it points at. Off to the lower right, the hand leaves the
    /// thing in sight, and still touches the smallest button.
    /// </summary>
    private static readonly Vector2 Touch = new(34, -34);

    public TutorialArrowStyle style;

    /// <summary>A hand that drags does not tap as well.</summary>
    public bool isStill;

    public override Template Template => new("tutorial_arrow", () =>
        Group("tutorial_arrow", style == TutorialArrowStyle.Finger ? Hand() : Arrow())
            .With(new TutorialArrowStyleComponent { arrowStyle = style }));

    private SceneObject Hand()
    {
        // A hand that drags carries the item, and so lies on it.
        if (isStill)
            return Icon("ui/hand", HandSize).At(-Fingertip.X * HandSize, -Fingertip.Y * HandSize);

        var middle = Touch - Fingertip * HandSize;
        var hand = Icon("ui/hand", HandSize).At(middle.X, middle.Y);
        // Mirrored, it touches from the lower left, and so on round the corners.
        Func<Rect, Vector2, ClearSide.Pose>[] corners =
        [
            (_, _) => new(Vector2.Zero, 0, new(1, 1)),
            (_, _) => new(Vector2.Zero, 0, new(-1, 1)),
            (_, _) => new(Vector2.Zero, 0, new(1, -1)),
            (_, _) => new(Vector2.Zero, 0, new(-1, -1)),
        ];
        var nudge = new Vector2(14, -24);
        var covers = Rect.Around(middle + nudge / 2, new Vector2(0.8f * HandSize) + Vector2.Abs(nudge));
        return Group("tapping", hand.With(new Nudge(nudge))).With(new ClearSide(covers, corners));
    }

    private SceneObject Arrow()
    {
        // The picture points to the right; the style names the way in which the arrow points.
        var degrees = style switch
        {
            TutorialArrowStyle.ArrowBottom => -90,
            TutorialArrowStyle.ArrowTop => 90,
            TutorialArrowStyle.ArrowLeft => 180,
            _ => 0,
        };
        // Its own way first, then with its tip on the middle of each edge of the target in turn.
        Func<Rect, Vector2, ClearSide.Pose>[] sides =
        [
            (_, _) => new(Vector2.Zero, degrees, Vector2.One),
            (target, tip) => new(new Vector2(target.Center.X, target.Max.Y) - tip, -90, Vector2.One),
            (target, tip) => new(new Vector2(target.Min.X, target.Center.Y) - tip, 0, Vector2.One),
            (target, tip) => new(new Vector2(target.Max.X, target.Center.Y) - tip, 180, Vector2.One),
            (target, tip) => new(new Vector2(target.Center.X, target.Min.Y) - tip, 90, Vector2.One),
        ];
        // The arrow's ink is a little over half as thick as it is long.
        var covers = Rect.Around(new Vector2(-ArrowSize / 2 + 14 - 13, 0), new Vector2(ArrowSize + 26, 0.6f * ArrowSize));
        return Group("turned", Icon("ui/arrow", ArrowSize).At(-ArrowSize / 2 + 14, 0).With(new Nudge(new Vector2(-26, 0))))
            .Turned(degrees).With(new ClearSide(covers, sides));
    }

    private sealed class Nudge(Vector2 way) : UIComponent
    {
        protected override void OnStart() =>
            Rect.TweenAnchoredPosition(way, 0.45f).Relative().Eased(Ease.InOutSine).Looping(LoopKind.BackAndForth);
    }
}

/// <summary>
/// Puts a pointer on the side of what it points at where it hides the least of what is read there: texts, and pictures
/// that are not panels, on the target's own canvas. Its first pose is kept unless another hides clearly less.
/// </summary>
/// <param name="covers">What the picture covers, over the whole of its movement, unturned and from the pointer's position.</param>
internal sealed class ClearSide(Rect covers, Func<Rect, Vector2, ClearSide.Pose>[] poses) : UIComponent
{
    /// <summary>Moved from the pointer's position, turned, and mirrored where the scale is negative.</summary>
    public readonly record struct Pose(Vector2 Offset, float Degrees, Vector2 Scale);

    private const float SecondsBetweenLooks = 0.25f;

    /// <summary>A text hidden weighs more than a picture, and a pointer cut off by the screen's edge more still.</summary>
    private const float TextWeight = 2, OffScreenWeight = 3;

    /// <summary>Of the picture's area, what another pose must hide less to be taken.</summary>
    private const float Margin = 0.15f;

    private int _chosen;
    private Pose? _applied;
    private float _lookedAt = float.NegativeInfinity;

    protected override void OnEnable() => Choose();

    protected override void OnLateStep()
    {
        if (GameTime.Now - _lookedAt >= SecondsBetweenLooks)
            Choose();
        else
            Apply(_chosen);
    }

    private void Choose()
    {
        _lookedAt = GameTime.Now;
        if (Owner.GetAbove<TutorialArrowComponent>()?.ShownPointer is not FollowPointer pointer
            || TutorialObjectComponent.GetAllById(pointer.targetObjectID).FirstOrDefault() is not { } target)
        {
            Apply(_chosen = 0);
            return;
        }

        var (bounds, at, readable) = (pointer.GetBounds(), pointer.GetPosition(), Readable(target));
        var hidden = poses.Select(pose => Hidden(Place(pose(bounds, at), at), readable)).ToList();
        var best = hidden.IndexOf(hidden.Min());
        if (hidden[best] < hidden[_chosen] - Margin * covers.Width * covers.Height)
            _chosen = best;
        Apply(_chosen, pointer);
    }

    private void Apply(int index, Pointer? pointer = null)
    {
        pointer ??= Owner.GetAbove<TutorialArrowComponent>()?.ShownPointer;
        var pose = pointer == null ? poses[0](default, default) : poses[index](pointer.GetBounds(), pointer.GetPosition());
        if (pose == _applied)
            return;
        _applied = pose;
        Rect.AnchoredPosition = pose.Offset;
        Owner.LocalEulerAngles = new Vector3(0, 0, pose.Degrees);
        Owner.LocalScale = new Vector3(pose.Scale, 1);
    }

    /// <summary>Where the picture would lie on the screen in a pose.</summary>
    private Rect Place(Pose pose, Vector2 at)
    {
        var turn = Matrix3x2.CreateScale(pose.Scale) * Matrix3x2.CreateRotation(pose.Degrees * MathF.PI / 180)
            * Matrix3x2.CreateTranslation(pose.Offset + at);
        return covers.Transformed(turn);
    }

    /// <summary>The areas of what is read beside the target, and of the target's own texts and pictures.</summary>
    private static List<(Rect Area, float Weight)> Readable(TutorialObjectComponent target)
    {
        var canvas = target.Owner.GetAbove<Canvas>();
        if (canvas == null)
            return [];
        var screen = Screen.Area;
        return canvas.Owner.GetAllBelow<Graphic>()
            .Select(graphic => graphic switch
            {
                TextGraphic { Text.Length: > 0 } => (Graphic: graphic, Weight: TextWeight),
                Image { Sprite.Stretches: false } => (Graphic: graphic, Weight: 1f),
                _ => (Graphic: graphic, Weight: 0f),
            })
            .Where(each => each.Weight > 0)
            .Select(each => (Area: each.Graphic.Owner.GetAbove<Mask>() is { } window
                ? each.Graphic.Rect.ScreenArea.Within(window.Rect.ScreenArea)
                : each.Graphic.Rect.ScreenArea, each.Weight))
            .Where(each => each.Area.Overlaps(screen) && each.Area.Width * each.Area.Height < screen.Width * screen.Height / 8)
            .ToList();
    }

    /// <summary>What a picture there would hide, with what lies beyond the screen counting as hidden too.</summary>
    private static float Hidden(Rect picture, List<(Rect Area, float Weight)> readable)
    {
        var onScreen = picture.Within(Screen.Area);
        var hidden = OffScreenWeight * (picture.Width * picture.Height - onScreen.Width * onScreen.Height);
        foreach (var (area, weight) in readable)
        {
            if (!area.Overlaps(picture))
                continue;
            var covered = area.Within(picture);
            hidden += weight * covered.Width * covered.Height;
        }
        return hidden;
    }
}

/// <summary>A portrait with a speech card across the screen, at a fixed height.</summary>
public sealed class TutorialSpeech : TemplateAsset
{
    public required Sprite portrait;

    /// <summary>Of its middle, in design pixels from the bottom of the screen.</summary>
    public float height;

    public override Template Template => new("tutorial_speech", () =>
    {
        var dialog = new CharacterDialog();
        var text = Literal("", TextStyle.Strong with { Size = 42 }).Filling(290, 20, 36, 28).Aligned(Anchor.Left);
        var face = Icon(portrait, 300).Docked(Anchor.BottomLeft, -6, 12);
        return Panel(Skin.Card, 1020, 240, face, text.Into(out dialog.textContainer))
            .Called("tutorial_speech").At(Anchor.Bottom, 0, height).With(dialog, dialog.canvasGroup = new AlphaGroup());
    });
}

/// <summary>A small card with a portrait, which keeps beside whatever is pointed at.</summary>
public sealed class TutorialNote : TemplateAsset
{
    public required Sprite portrait;

    public override Template Template => new("tutorial_note", () =>
    {
        var dialog = new DynamicTutorialDialog();
        var text = Literal("", TextStyle.Strong).Filling(196, 14, 28, 22).Aligned(Anchor.Left).Into(out dialog.textContainer);

        // The card is narrower than the dialog, which keeps it off the edge of the screen.
        var card = Panel(Skin.Card, 800, 200, Icon(portrait, 196).Docked(Anchor.BottomLeft, 2, 12), text);
        return Group("tutorial_note", card).Sized(840, 220).With(dialog, dialog.canvasGroup = new AlphaGroup());
    });
}
