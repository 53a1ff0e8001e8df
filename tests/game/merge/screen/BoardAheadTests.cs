using Quillanor.App;

namespace Quillanor.Tests.Game;

/// <summary>The board's pictures that the map holds out of sight, to be made before the board first opens.</summary>
public sealed class BoardAheadTests : BoardScenario
{
    [Fact]
    public void The_map_holds_each_kind_of_item_on_the_board_once_out_of_sight_and_follows_the_board()
    {
        Lay("Flower1 Flower1 ~Flower1 #Stone2 Planter3 .");
        var ahead = BackOnTheMap();
        Assert.Equal(OnTheBoard(), ahead.Items);
        Assert.Contains(Pictures.Get("items/flower_1"), ahead.Items);

        var area = ahead.Rect.ScreenArea;
        Assert.True(area.X > Screen.Width && area.X < Screen.Width + 300, $"{area} should lie just beyond the right edge");

        Game.GoToBoard();
        Drag(0, 1);
        Assert.Contains(Pictures.Get("items/flower_2"), BackOnTheMap().Items);
        Assert.Equal(OnTheBoard(), ahead.Items);
    }

    private BoardAhead BackOnTheMap()
    {
        Game.Service<GameModeManager>().SwitchTo(GameModeIds.Main);
        Game.Step();
        return Scene.Require<BoardAhead>();
    }

    /// <summary>Each once, in the board's order.</summary>
    private List<Sprite> OnTheBoard() =>
        [.. Game.Board.Enum().Select(cell => MergeController.GetSprite(cell.Pos, cell.Slot)).OfType<Sprite>().Distinct()];
}
