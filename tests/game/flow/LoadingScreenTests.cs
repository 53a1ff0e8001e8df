/*
 * Gives the loading screen a tip for its left bubble, its right one or neither, and checks that a
 * bubble has text only when the tip is its own.
 */
using Quillanor.App;

namespace Quillanor.Tests.Game;

public sealed class LoadingScreenTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithCounters();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(MergeLoadingBubble.BubbleLeft)]
    [InlineData(MergeLoadingBubble.BubbleRight)]
    [InlineData(null)]
    public void Only_the_side_that_has_the_tip_speaks(MergeLoadingBubble? side)
    {
        Scene.Require<ScreenManager>().Show(LoadingTemplates.ScreenId);
        var screen = Scene.Require<MergeLoadingScreen>();
        screen.texts = side is { } bubble ? [new(bubble, "coins")] : [];
        // The texts are replaced after the screen is shown, so a step has to pass before the
        // bubbles are read.
        _game.Step();

        Assert.Equal(side == MergeLoadingBubble.BubbleLeft ? ["Coins"] : [], _game.Texts(screen.bubbleLeft));
        Assert.Equal(side == MergeLoadingBubble.BubbleRight ? ["Coins"] : [], _game.Texts(screen.bubbleRight));
    }
}
