/*
 * Lays out two characters with a bubble for each, and gives MergeLoadingScreen a table that ties
 * each tip to a side, along with references to both bubbles and their texts.
 */
using static Quillanor.App.Kit;
using static Quillanor.Game.MergeLoadingBubble;

namespace Quillanor.App;

/// <summary>A screen with a tip about the board. The board opens at once, so no mode needs to show it.</summary>
public static class LoadingTemplates
{
    public const string ScreenId = "merge_loading";

    public static Template Screen() => ScreenOf<MergeLoadingScreen>(ScreenId, screen =>
    {
        screen.texts =
        [
            new(BubbleLeft, "tip_sources"),
            new(BubbleLeft, "tip_cobwebs"),
            new(BubbleRight, "tip_satchel"),
            new(BubbleRight, "tip_chests"),
        ];
        return
        [
            Background("backgrounds/title"),
            Icon("characters/juniper/happy", 480).Docked(Anchor.BottomLeft, 20),
            Icon("characters/barnaby/neutral", 480).Docked(Anchor.BottomRight, -20),
            Tip(out screen.textLeft).Docked(Anchor.BottomLeft, 40, 500).Into(out screen.bubbleLeft),
            Tip(out screen.textRight).Docked(Anchor.BottomRight, -40, 500).Into(out screen.bubbleRight),
        ];
    });

    /// <summary>
    /// Hands out the text and returns the panel around it, so that the caller can keep the words
    /// and the whole bubble in separate fields.
    /// </summary>
    private static SceneObject Tip(out TextGraphic text) =>
        Panel(Skin.Card, 640, 240, Literal("", TextStyle.Strong).Filling(32).Into(out text));
}
