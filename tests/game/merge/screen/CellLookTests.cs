/*
 * Checks what cells show for the state of their items: layers, task ticks, tutorial tags and
 * effects of a redraw. Most tests lay a sketch and read the view's scene objects. The last one
 * changes the board while the map is open and expects the view to match it on return.
 */
using Quillanor.App;

namespace Quillanor.Tests.Game;

public sealed class CellLookTests : BoardScenario
{
    [Theory]
    [InlineData("Flower1", "item")]
    [InlineData("#Flower1", "soil item")]
    [InlineData("~Flower8", "soil item cobweb")]
    [InlineData("@Planter3", "item bubble")]
    [InlineData("Flower8", "item top_level")]
    [InlineData("Coin5", "item collectable top_level")]
    [InlineData("Planter3", "item charged")]
    [InlineData("WishingWell1", "special_source item charged")]
    [InlineData("GemChest1", "item closed")]
    public void A_cell_wears_what_its_item_calls_for_from_back_to_front(string item, string layers)
    {
        Lay(item);
        // Children are compared in order, so a layer that is present but drawn at the wrong depth
        // fails too.
        Assert.Equal(layers.Split(' '), View(0).ContentGroup.Owner.Children.Select(layer => layer.Name.Replace("cell_", "")));
    }

    [Fact]
    public void Only_a_free_item_that_a_task_asks_for_is_ticked()
    {
        Lay(".");
        // A game must be running before its tasks can be asked, hence the empty board first. The
        // real sketch is laid once the wanted item is known.
        var wanted = Game.Service<QuestTaskManager>().GetAllRequiredResources()[0];
        Game.Lay($"~{wanted} {wanted} @{wanted} Stone2");
        Game.GoToBoard();
        Assert.Equal([1], CellsWith(Looks.CheckmarkIcon));
    }

    [Fact]
    public void The_tutorial_finds_each_item_once_under_the_name_of_its_state()
    {
        Lay("Flower1 ~Flower1 @Flower1 .");
        Controller.ResetUI();
        Assert.Equal(["cell_0_0", "cell_1_0", "cell_2_0"], Tagged("item_flower_1", "grey_flower_1", "item_bubble"));

        Drag(0, 1);
        // The free flower merged into the grey one, so both old names must find nothing and only
        // the Flower2 in cell 1 is left.
        Assert.Equal(["cell_1_0"], Tagged("item_flower_1", "grey_flower_1", "item_flower_2"));

        static IEnumerable<string> Tagged(params string[] ids) => ids
            .SelectMany(id => TutorialObjectComponent.GetAllById(Content.Get<TutorialObjectIdentifier>(id)))
            .Select(tag => tag.Owner.Name);
    }

    [Fact]
    public void Drawing_the_board_again_reports_every_cell_and_builds_nothing_new()
    {
        Lay("Planter3 ~Flower2 @Tool4 #Wood1 Coin5 Chest1");
        List<Vector2Int> reported = [];
        Controller.onSlotChanged.Add(cell => reported.Add(cell.Pos));
        // The sets hold the scene objects themselves, so a redraw that swapped a layer for a new
        // one would fail even if it looked the same.
        var before = Controller.UIBoard.Owner.Subtree().ToHashSet();

        Controller.ResetUI();

        Assert.Equal(Controller.UIBoard.Slots.Select(cell => cell.Pos), reported);
        Assert.Equal(before, Controller.UIBoard.Owner.Subtree().ToHashSet());
    }

    [Fact]
    public void The_board_catches_up_when_the_player_comes_back_from_the_map()
    {
        Lay("Flower1 @Tool4");
        Game.Click(Game.Cell(0, 0));
        Assert.Null(Scene.Find<WorldMapComponent>());

        Game.Click(Scene.Require<MergeScreen>().returnToHomeButton);
        Game.RunUntil(() => Game.IsOnMap);
        Assert.Null(Scene.Find<MergeGameCamera>());
        Slot(0).Place(Game.Item("Wood2"));
        // The bubble's time runs out while the map is open, yet the board still holds it. It turns
        // into Coin1 only after the board is opened again.
        Pass(seconds: 60);
        Assert.Equal("Wood2 @Tool4", Game.BoardText);

        Game.Click(Scene.Require<MainScreen>().playButton);
        Assert.NotNull(Scene.Find<MergeGameCamera>());
        AssertSettlesOn("Wood2 Coin1");
        Assert.Null(Selected);
    }
}
