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
        var tip = isStill ? Vector2.Zero : Touch;
        var hand = Icon("ui/hand", HandSize).At(tip.X - Fingertip.X * HandSize, tip.Y - Fingertip.Y * HandSize);
        return isStill ? hand : Group("tapping", hand.With(new Nudge(new Vector2(14, -24))));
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
        return Group("turned", Icon("ui/arrow", ArrowSize).At(-ArrowSize / 2 + 14, 0).With(new Nudge(new Vector2(-26, 0))))
            .Turned(degrees);
    }

    private sealed class Nudge(Vector2 way) : UIComponent
    {
        protected override void OnStart() =>
            Rect.TweenAnchoredPosition(way, 0.45f).Relative().Eased(Ease.InOutSine).Looping(LoopKind.BackAndForth);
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
