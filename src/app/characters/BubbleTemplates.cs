using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>What floats above a character's head. Sizes are screen pixels, measured from the top of the head.</summary>
internal static partial class BubbleTemplates
{
    private const float BubbleScale = CharacterBubbleScalableComponent.FullScale;
    private const float TailHeight = 30;

    public static SceneObject Speech(float height)
    {
        var bubble = new CharacterBubbleScalableComponent();
        var card = Column(Literal("", TextStyle.Strong).Wide(0).Into(out bubble.textBubble)).On(Skin.Card).Padded(36, 26);
        return Bubble("speech_bubble", bubble, height, WithTail(card).Into(out bubble.wrapper)).Hidden();
    }

    private static SceneObject Bubble(string name, Component bubble, float height, params IEnumerable<SceneObject> content) =>
        Node(name, Overhead("canvas", height, sortOrder: 50, BubbleScale, content))
            .With(new UIRoot(), bubble).Scaled(BubbleScale);

    /// <summary>A canvas whose origin is the top of the head.</summary>
    public static SceneObject Overhead(
        string name, float height, int sortOrder, float parentScale, params IEnumerable<SceneObject> content) =>
        Group(name, content).With(
            new Canvas { Mode = CanvasMode.World, SortOrder = sortOrder },
            new OverheadCanvas { height = height, parentScale = parentScale });

    /// <summary>Stands a card on a little tail that points at the character.</summary>
    private static SceneObject WithTail(SceneObject card) => card.Docked(Anchor.Bottom, 0, TailHeight)
        .Holding(Icon("characters/bubble_tail", 56).Sized(56, 44).Docked(Anchor.Bottom, 0, -TailHeight).Floating());
}
