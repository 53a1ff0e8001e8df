/*
 * Builds the bubbles in which a character talks or offers a task, and the sign that announces one.
 * Each bubble pairs a component with a card, and the shared Bubble method puts them under one
 * node, with the card on a canvas above the head. Labels, icons and buttons are keyed with
 * constants of the bubble components, so a part that is moved or replaced must keep its key.
 * CharacterTemplates.OnMap calls the public methods for each character and hands the results to
 * its CharacterComponent.
 */
using static Quillanor.App.Kit;
using static Quillanor.Game.CharacterBubbleDialogBase;
using static Quillanor.Game.CharacterBubbleTaskBase;
using static Quillanor.Game.CharacterBubbleTaskComponent;

namespace Quillanor.App;

internal static partial class BubbleTemplates
{
    public static SceneObject Idle(float height)
    {
        var card = Card(660, 370, Typed(580, 160).At(Anchor.Top, 0, -108), TaskButton(Skin.Green).At(Anchor.Bottom, 0, 98));
        return Bubble("idle_bubble", new CharacterBubbleIdleComponent { groundOffset = Beyond(2) }, height, card);
    }

    public static SceneObject SmallTask(float height)
    {
        // The lead is taken off the offset below, so that the two add up to 2.2 units behind the
        // character again.
        var lead = CharacterBubbleTaskSmallComponent.CameraLead;
        var bubble = new CharacterBubbleTaskSmallComponent { groundOffset = Beyond(2.2f) - lead };
        // The component has to exist before the card, since the closer calls its Hide and building
        // the card fills its closeButton field.
        var card = Card(
            720, 400,
            Thumbnail().At(Anchor.TopLeft, 132, -132),
            Typed(420, 200).Aligned(Anchor.Left).At(Anchor.TopRight, -262, -134),
            TaskButton(Skin.Green).At(Anchor.Bottom, 0, 94),
            Closer(() => bubble.Hide(animate: true)).At(Anchor.TopRight, -56, 14).Into(out bubble.closeButton));
        return Bubble("small_task_bubble", bubble, height, card).KeepingClearOfSides();
    }

    public static SceneObject BigTask(float height)
    {
        var bubble = new CharacterBubbleTaskComponent
        {
            groundOffset = Beyond(3.6f) - CameraLead,
            spritesToAnimate = AnimatedSpriteRuntimeSet.Shared,
            spriteProgress = Skin.GoldFill,
            spriteProgressFull = Skin.TrackFill,
            spriteButtonProgress = Skin.Gold,
            spriteButtonProgressFull = Skin.Green,
        };
        var progress = Bar(700, 60, out var fill).Keyed(ProgressElement).With(new ProgressBar { imageFill = fill })
            .Holding(LabelField(ProgressTextElement, TextStyle.Outlined));
        // Bar hands out the fill as a component, while a key belongs on the scene object that owns
        // it.
        fill.Owner.Keyed(ProgressFillElement);
        // The speech is a plain label here, without the typewriter of the smaller bubbles. The
        // button starts in the same gold that spriteButtonProgress holds.
        var card = Card(
            800, 690,
            Thumbnail().At(Anchor.TopLeft, 146, -134),
            LabelField(SpeechElement, TextStyle.Body).Sized(480, 200).Aligned(Anchor.Left).At(Anchor.TopRight, -296, -136),
            progress.At(Anchor.Top, 0, -284),
            Column(LabelField(RewardCaptionElement, TextStyle.Strong), RewardList(), TaskButton(Skin.Gold))
                .Spaced(14).At(Anchor.Bottom, 0, 196),
            Closer(bubble.Hide).Into(out bubble.closeButton));

        // The camera is held while this bubble is open, so a tap anywhere beside it has to close it.
        var beside = Group("beside").Sized(4 * Screen.Width, 4 * Screen.Height).Pressable(bubble.HideIfStableModeOver);
        // The wide area goes in ahead of the blocking card, so that the card lies over it and
        // keeps the taps on itself.
        return Bubble("task_bubble", bubble, height, beside, card);
    }

    /// <summary>The sign that a character has a task.</summary>
    public static SceneObject Indicator(float height) =>
        Overhead("task_indicator", height, sortOrder: 10, parentScale: 1, IndicatorButton()).KeepingClearOfSides().Hidden();

    /// <summary>Unlike the big task bubble, these leave the icons at the sides in place, and keep out from under them.</summary>
    private static SceneObject KeepingClearOfSides(this SceneObject bubble)
    {
        // The canvas is a child of a bubble's root but sits on the indicator's root itself, so the
        // search has to take in both.
        bubble.GetBelow<OverheadCanvas>(includeInactive: true)!.keepsClearOfSides = true;
        return bubble;
    }

    private static SceneObject IndicatorButton() =>
        WithTail(Panel(Skin.Card, 116, 116, Icon("ui/exclamation", 80).At(0, 3))).Called("task_indicator_button").Pressable();

    /// <summary>
    /// The size is that of the panel alone; WithTail lifts it by TailHeight, 30 pixels, to make
    /// room for the tail.
    /// </summary>
    private static SceneObject Card(float width, float height, params IEnumerable<SceneObject> content) =>
        WithTail(Panel(Skin.Card, width, height, content).Blocking());

    private static SceneObject Thumbnail() => IconField(ThumbnailElement, 190);

    private static SceneObject Closer(Action onClick) => CloseButton(onClick).At(Anchor.TopRight, -14, -10);

    /// <summary>
    /// At 45 characters a second, a speech of 90 characters takes two seconds to appear.
    /// </summary>
    private static SceneObject Typed(float width, float height)
    {
        var text = LabelField(SpeechElement, TextStyle.Body).Sized(width, height);
        return text.With(new TypeWriter { textWidget = text.Require<Label>(), charsPerSecond = 45 });
    }

    /// <summary>
    /// The idle, small and big bubbles share this button, and with it the tutorial target
    /// "button_task".
    /// </summary>
    private static SceneObject TaskButton(Sprite skin)
    {
        var button = FaceButton(skin, LabelField(ButtonTextElement, TextStyle.Button)).Keyed(ButtonElement);
        return button.With(new SubmitButton { button = button.Require<Button>() }).TutorialTarget("button_task");
    }

    private static SceneObject RewardList() => TaskPopupTemplates.RewardList(RewardListElement, 120);

    /// <summary>The ground this far behind a character. With the camera on it, character and bubble fill the screen.</summary>
    private static Vector3 Beyond(float distance) => Vector3.UnitZ * distance;
}
