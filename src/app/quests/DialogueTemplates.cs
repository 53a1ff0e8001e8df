/*
 * Builds the popup for dialogue, with a mirrored set of elements for each side: a character, a
 * speech bubble and two puffs that lead up to one shared thought bubble. Story passes a side to
 * the helpers and stores what they make in QuestStoryPopup. The background, the puffs and the
 * thought bubble start transparent, and showing them is left to the popup.
 */
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>Dialogue: two characters who stand behind a speech bubble at the foot of the screen.</summary>
internal static class DialogueTemplates
{
    /// <summary>
    /// A side is a sign that multiplies the horizontal offsets: a character stands at -280 on the
    /// left and at 280 on the right.
    /// </summary>
    private const int Left = -1;
    private const int Right = 1;

    /// <summary>
    /// The radius exceeds half of either puff's size, so that the corners round off completely.
    /// </summary>
    private static readonly Skin Puff = new("puff", Color.White, Palette.Cream, radius: 999);

    /// <summary>It has no backdrop and no slide of its own, so that one line follows another without a gap.</summary>
    public static Template Story() => new(QuestStoryPopup.Id, () =>
    {
        var popup = new QuestStoryPopup();
        return Overlay(
                QuestStoryPopup.Id, Layers.Popups,
                Wash(Palette.Night.WithAlpha(0)).Blocking().Into(out popup.background),
                Character(Left, out popup.characterLeftImage).Called("character_left").Into(out popup.maskLeft),
                Character(Right, out popup.characterRightImage).Called("character_right").Into(out popup.maskRight),
                Speech(Left, out popup.storyLeft, out popup.nameLeft).Called("bubble_left").Into(out popup.bubbleLeft),
                Speech(Right, out popup.storyRight, out popup.nameRight).Called("bubble_right").Into(out popup.bubbleRight),
                FirstPuff(Left).Into(out popup.preThinkBubbleLeft1),
                SecondPuff(Left).Into(out popup.preThinkBubbleLeft2),
                FirstPuff(Right).Into(out popup.preThinkBubbleRight1),
                SecondPuff(Right).Into(out popup.preThinkBubbleRight2),
                ThoughtBubble().Into(out popup.thinkBubble))
            .With(popup);
    });

    /// <summary>
    /// Hands out the picture and returns the group around it, which the caller stores separately as
    /// the mask.
    /// </summary>
    private static SceneObject Character(int side, out Image still) =>
        Group("character", Icon(sprite: null, 512).Docked(Anchor.Bottom, 0, 50).Into(out still))
            .Sized(520, 700).Docked(Anchor.Bottom, side * 280, 305);

    private static SceneObject Speech(int side, out TypeWriter story, out TextGraphic name)
    {
        var line = Literal("", TextStyle.Body with { Size = 44 }).Called("line").Aligned(Anchor.TopLeft).Filling(44, 50, 44, 28);
        // The typewriter is added to the element whose Label it writes, so the line must exist
        // first. At 70 characters a second, a line of 140 takes two seconds.
        story = line.Add(new TypeWriter { textWidget = line.Require<Label>(), charsPerSecond = 70 });
        var speaker = Literal("", TextStyle.Button).Filling(20, 4, 20, 20).Into(out name);
        return Panel(
                Skin.Frame, 1032, 360,
                Group("sheet", line).On(Skin.Sheet).Filling(20, 20, 20, 30),
                Panel(side == Left ? Skin.Teal : Skin.Dusk, 340, 108, speaker).At(Anchor.Top, side * 280, -6),
                Icon("ui/arrow", 76).At(Anchor.BottomRight, -80, 34).Beckoning(0.1f))
            .Docked(Anchor.Bottom, 0, 30);
    }

    /// <summary>
    /// The puffs climb from the speaker towards the middle: 110 aside at a height of 930, then 50
    /// aside at 1030, below the centred thought bubble.
    /// </summary>
    private static SceneObject FirstPuff(int side) => Unseen(Panel(Puff, 56, 52)).At(Anchor.Bottom, side * 110, 930);

    private static SceneObject SecondPuff(int side) => Unseen(Panel(Puff, 96, 86)).At(Anchor.Bottom, side * 50, 1030);

    /// <summary>
    /// A transparent tint is enough for a single graphic. The thought bubble has its picture in a
    /// child and uses an AlphaGroup instead.
    /// </summary>
    private static SceneObject Unseen(SceneObject graphic) => graphic.Tinted(Color.White.WithAlpha(0));

    /// <summary>The thought fills the element, and the cloud reaches beyond it.</summary>
    private static SceneObject ThoughtBubble() => Group("thought_bubble", Icon("story/thought_bubble", 0).Sized(780, 585))
        .Sized(420, 340).At(Anchor.Bottom, 0, 1385).With(new AlphaGroup { Alpha = 0 });
}
