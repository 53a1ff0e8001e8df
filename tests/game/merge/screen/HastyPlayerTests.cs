/*
 * Plays random moves faster than their animations can finish, then checks that view and board
 * agree. The seed fixes the whole run, so a failing case can be repeated.
 */
namespace Quillanor.Tests.Game;

public sealed class HastyPlayerTests : BoardScenario
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void However_animations_are_interrupted_the_view_ends_up_showing_the_board(int seed)
    {
        Lay("Planter4 Flower1 Flower1 . / Split1 LevelUp1 . ~Flower2 / SourceBoost1 @Tool4 . #Flower3 / Coin1 . Chest1 .");
        Controller.FinishOpenItem(new(2, 3));
        var dice = new Random(seed);

        for (var move = 0; move < 250; move++)
        {
            // Of 20 equal rolls, 1 leaves for the map and returns at once, 1 moves the calendar, 8
            // drag and 10 click a cell twice. A drag takes one frame, so the next move cuts into
            // its animation.
            switch (dice.Next(20))
            {
                case 0:
                    Game.Service<GameModeManager>().SwitchTo(GameModeIds.Main);
                    Game.Service<GameModeManager>().SwitchTo(GameModeIds.Merge);
                    break;
                case 1:
                    Game.Clock.Advance(TimeSpan.FromSeconds(30));
                    break;
                case < 10:
                    Game.Drag(AnyCell(), AnyCell(), frames: 1);
                    break;
                default:
                    var cell = AnyCell();
                    Game.Click(cell);
                    Game.Click(cell);
                    break;
            }
            // A popup opened by one move would otherwise be in the way of the next.
            Game.Service<PopupManager>().HideAll();
        }
        Pass(seconds: 200);

        // The outcome of the moves is not predicted; the board's own text serves as the
        // expectation, so this compares the view with it.
        AssertSettlesOn(Game.BoardText);
        Assert.False(Controller.UIBoard.IsDragging);
        Assert.Empty(CellsWith(Looks.MergeHover).Concat(CellsWith(Looks.MergePossible)));
        Assert.All(Controller.UIBoard.Slots, cell => Assert.Equal(Vector3.One, cell.ContentGroup.Owner.LocalScale));

        Vector2 AnyCell() => Game.View(dice.Next(4), dice.Next(4)).ScreenPoint;
    }
}
