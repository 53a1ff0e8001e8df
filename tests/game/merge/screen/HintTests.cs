/*
 * Checks which hint appears when the player waits, and that a change to the board ends it.
 * LayWithHints picks the kind of hint through the controller's conditions, and the tests then step
 * to set moments of the animation. The times are therefore tied to the hints' delays and
 * durations, and changing those means changing the numbers here.
 */
namespace Quillanor.Tests.Game;

public sealed class HintTests : BoardScenario
{
    private static MergeHintController Hints => Scene.Require<MergeHintController>();

    private Vector2 HandOffset => new Vector2(0.5f, -0.5f) * Controller.UIBoard.CellSize;
    /// <summary>
    /// The hand's picture sits half a cell to the side of and below its target, so that offset is
    /// taken off to get the point it indicates.
    /// </summary>
    private Vector2 PointedAt => InFlight.First().ScreenPoint - HandOffset;

    [Fact]
    public void A_finger_shows_a_beginner_the_merge_again_and_again_until_the_board_changes()
    {
        LayWithHints("Stone1 Wood1 Stone1 .", isPractised: false);
        Game.Run(2);
        var finger = Assert.Single(InFlight).GetBelow<Image>()!;
        Assert.Equal(0, finger.Alpha);

        // One round lasts 0.6 + 1.4 + 1.5 = 3.5 seconds: at the first stone, at the second, then
        // back to the start.
        for (var round = 0; round < 2; round++)
        {
            Game.Run(0.6);
            Near.Equal(View(0).ScreenPoint, PointedAt);
            Game.Run(1.4);
            Near.Equal(View(2).ScreenPoint, PointedAt);
            Game.Run(1.5);
        }

        Drag(0, 2);
        Assert.Empty(InFlight);
    }

    [Fact]
    public void For_a_practised_player_the_pair_leans_together_and_is_put_back()
    {
        LayWithHints("Stone1 Wood1 Stone1 .", isPractised: true);
        Game.Run(2.05);
        // Each stone moves a quarter of a cell towards the other, the left one to the right and
        // the right one to the left.
        var lean = Controller.UIBoard.CellSize / 4;
        Assert.Equal(lean, View(0).ContentImage.Owner.LocalPosition.X, 1f);
        Assert.Equal(-lean, View(2).ContentImage.Owner.LocalPosition.X, 1f);

        // This moves the wood, not the pair, yet the hint must end and leave both stones in place
        // at full size.
        Drag(1, 3);
        Near.Equal(Vector3.Zero, View(0).ContentImage.Owner.LocalPosition);
        Assert.Equal(UISlot.ItemScale, View(2).ContentImage.Owner.LocalScale.X);
    }

    [Fact]
    public void On_a_full_board_a_spare_item_is_to_be_put_away_or_else_sold()
    {
        LayWithHints("Planter3 Stone5", isPractised: true, withInventory: true);
        Game.Run(3);
        Near.Equal(View(1).ScreenPoint, PointedAt);
        Game.Run(1.5);
        Near.Equal(Scene.Require<MergeInventoryButton>().Owner.ScreenPoint, PointedAt);

        var inventory = Game.Service<InventoryStateManager>().GetInventory();
        while (inventory.HasEmptySlot(MergeSlot.State.Active))
            MergeGame.SpawnResourceOnEmptySlot(inventory, Game.Item("Tool1"));
        // The satchel is full now, so the hint is chosen again and must lead to the item's info
        // button instead.
        Hints.UpdateNextActionHint();
        Game.Run(4.5);
        Near.Equal(View(1).ScreenPoint, PointedAt);
        Game.Click(Game.Cell(1, 0));
        Game.Run(2);
        Near.Equal(Hints.ResourceInfoButtonSmall.ScreenPoint, PointedAt, within: 30);
    }

    [Fact]
    public void With_nothing_to_merge_but_what_a_task_needs_the_source_is_pointed_at()
    {
        LayWithHints(".", isPractised: false);
        var wanted = Game.Service<QuestTaskManager>().GetAllRequiredResources()[0];
        // The only pair is what a task asks for, so merging it is not suggested and the planter in
        // cell 2 is pointed at.
        Game.Lay($"{wanted} {wanted} Planter3 .");
        Game.GoToBoard().Run(1.3);
        Assert.Empty(CellsWith(Hints.FingerPointer));
        Game.Run(0.3);
        Assert.Equal([2], CellsWith(Hints.FingerPointer));
        // This pointer is attached to the cell, unlike the finger that travels among the flying
        // pictures.
        Assert.Empty(InFlight);

        Drag(0, 3);
        Assert.Empty(CellsWith(Hints.FingerPointer));
    }

    private void LayWithHints(string sketch, bool isPractised, bool withInventory = false)
    {
        Lay(sketch);
        if (withInventory)
            Game.RevealInventory();
        RuntimeCondition always = new RuntimeConditionAll(), never = new();
        Hints.showMagnetismHint = Hints.showInventoryHint = isPractised ? always : never;
        Hints.showSourceHint = always;
    }
}
