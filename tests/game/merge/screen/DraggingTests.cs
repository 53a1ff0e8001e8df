/*
 * Drags items by simulated pointer and checks the board, the markers and the flying pictures. Drag
 * is a complete gesture, while Hold, MoveTo and LetGo split it so that a test can look at the
 * view, or let time pass, with the item in the hand. Hold and LetGo belong together, since the
 * press lasts until the release. Checks made straight after a gesture catch animations under way;
 * AssertSettlesOn then waits for them to land.
 */
namespace Quillanor.Tests.Game;

public sealed class DraggingTests : BoardScenario
{
    /// <summary>
    /// The number is the column that ends up selected: 1 where the drop moved, swapped or merged
    /// something, 0 where the item went back. Split1 on Flower3 is refused because the second half
    /// has no free cell, while LevelUp1 on Flower8 still swaps places although a refusal is shown.
    /// </summary>
    [Theory]
    [InlineData("Flower1 .", ". Flower1", 1, null)]
    [InlineData("Flower1 Tool1", "Tool1 Flower1", 1, null)]
    [InlineData("Flower1 Flower1", ". Flower2", 1, null)]
    [InlineData("Flower1 ~Flower1", ". Flower2", 1, null)]
    [InlineData("Flower1 ~Tool1", "Flower1 ~Tool1", 0, null)]
    [InlineData("@Flower1 Flower1", "Flower1 @Flower1", 1, null)]
    [InlineData("Split1 Split1", ". Split1", 1, null)]
    [InlineData("LevelUp1 Flower2", ". Flower3", 1, null)]
    [InlineData("LevelUp1 Flower8", "Flower8 LevelUp1", 1, "action_not_available")]
    [InlineData("Split1 Flower3", "Split1 Flower3", 0, "board_full")]
    public void A_drop_ends_with_the_board_shown_as_it_is(string before, string after, int selected, string? refusal)
    {
        Lay(before);
        Game.Discover("Flower2", "Flower3");
        Drag(0, 1);

        Assert.Equal(refusal == null ? null : Text(refusal), FloatingTexts.LastOrDefault());
        AssertSettlesOn(after);
        Assert.Equal([selected], CellsWith(Looks.SelectedFX));
        // Both kinds of marker belong to the drag and must not outlive it.
        Assert.Empty(CellsWith(Looks.MergeHover).Concat(CellsWith(Looks.MergePossible)));
    }

    [Fact]
    public void A_merge_pops_uncovers_its_neighbours_and_is_announced()
    {
        // The merge lands in column 1 of the top row. Tool1 beside it and Tool3 below it are
        // uncovered, which makes two unlock effects; Tool2 and Tool4 touch it only at the corners
        // and stay covered.
        Lay("Flower4 Flower4 #Tool1 / #Tool2 #Tool3 #Tool4");
        List<string> heard = [];
        Controller.onMergeComplete.Add(pos => heard.Add($"at {pos.X}"));
        Controller.onMergeCompleteResource.Add(item => heard.Add($"{item}"));
        Controller.onMergeCompleteResourceData.OnEventRaised.Add(item => heard.Add($"asset {item}"));

        Drag(0, 1);

        // The list also fixes the order: position first, then the item, then the event asset.
        Assert.Equal(["at 1", "Flower5", "asset Flower5"], heard);
        Assert.Contains("mergeLevel4", Sounds);
        Assert.Equal(2, CountOf(Looks.UnlockVFX));
        // The pop has only just begun here, so the picture is still small. It has its full size
        // once the board has settled.
        Assert.InRange(View(1).ContentImage.Owner.LocalScale.X, 0, 0.4f);
        AssertSettlesOn(". Flower5 ~Tool1 / #Tool2 ~Tool3 #Tool4");
        Assert.Equal(UISlot.ItemScale, View(1).ContentImage.Owner.LocalScale.X);
        Game.Run(0.5);
        Assert.Empty(Controller.VFXRoot.Children);
    }

    [Fact]
    public void A_merge_survives_a_restart()
    {
        Lay("Flower1 Flower1 .");
        // Nothing asks for a save between the merge and the restart, so the merge itself must have
        // been kept.
        Drag(0, 1);
        Game.Reopen();
        Game.GoToBoard();
        AssertSettlesOn(". Flower2 .");
    }

    [Fact]
    public void An_item_that_is_picked_up_in_the_middle_of_its_pop_has_its_full_size()
    {
        Lay("Flower1 Flower1 Flower2");
        Drag(0, 1);
        Hold(1, over: View(2).ScreenPoint);

        // The cell's own picture is still small from the pop, so the dragged picture must not copy
        // its current scale.
        Assert.Equal(UISlot.ItemScale, Controller.UIBoard.DragImage.Owner.LocalScale.X);
        LetGo();
        AssertSettlesOn(". . Flower3");
    }

    /// <summary>
    /// The first drag moves or swaps, and the second picks up column `landing` and drops it on
    /// column 2. In the second case the swap gives Tool1 Flower1 Tool1, and the Tool1 picked up in
    /// column 0 merges into Tool2.
    /// </summary>
    [Theory]
    [InlineData("Flower1 . Flower1", 1, ". . Flower2")]
    [InlineData("Flower1 Tool1 Tool1", 0, ". Flower1 Tool2")]
    [InlineData("Flower1 Tool1 Tool1", 1, "Tool1 Tool1 Flower1")]
    public void A_dropped_item_can_be_picked_up_again_while_it_is_still_landing(string before, int landing, string after)
    {
        Lay(before);
        Game.Discover("Flower2", "Tool2");
        Drag(0, 1);

        Hold(landing, over: View(2).ScreenPoint);
        Assert.NotEmpty(InFlight);
        // The hand must show what the board already holds in that cell, although the flight there
        // has not ended.
        Assert.Same(Slot(landing).Item.Sprite, Controller.UIBoard.DragImage.Sprite);
        LetGo();

        AssertSettlesOn(after);
    }

    [Fact]
    public void A_booster_marks_its_targets_and_the_rest_of_its_pile_flies_home()
    {
        Lay("Split1 Flower3 Flower1 ~Tool3 Tool2 .", board => board.Slots[0, 0].StackAmount = 3);
        Hold(0, over: View(1).ScreenPoint);
        // Flower3 and Tool2 can be split. Flower1 and the grey Tool3 get no marker.
        Assert.Equal([1, 4], CellsWith(Looks.MergePossible));
        Assert.Equal([1], CellsWith(Looks.MergeHover));

        LetGo();
        Assert.Equal(1, CountOf(Looks.SplitVFX));
        // One flight is the second Flower2 on its way to the free cell 5, the other the two
        // boosters left of the pile of three.
        Assert.Equal(2, InFlight.Count());
        Game.Run(0.4);
        Assert.Equal(1, CountOf(Looks.BoosterStarVFX));
        AssertSettlesOn("Split1 Flower2 Flower1 ~Tool3 Tool2 Flower2");
        Assert.Equal(["2"], Game.Texts(Game.Cell(0, 0)));
    }

    [Fact]
    public void The_hover_marker_follows_the_pointer_and_comes_back_from_its_fade()
    {
        Lay("Flower1 Flower1 Tool1");
        Hold(0, over: View(1).ScreenPoint);
        // Targets are marked ahead for a booster, not for an ordinary item.
        Assert.Empty(CellsWith(Looks.MergePossible));
        MoveTo(View(2).ScreenPoint);
        Game.Run(0.2);
        // The pointer returns while the marker is still fading, and the board is redrawn as well.
        // The marker must be fully visible again, and the cell the item came from must stay dimmed
        // because the drag goes on.
        MoveTo(View(1).ScreenPoint);
        Controller.ResetUI();
        Game.Run(0.5);
        Assert.Equal(1, View(1).GetSceneObject(Looks.MergeHover)!.Require<AlphaGroup>().Alpha);
        Assert.Equal(View(0).DragAlpha, View(0).ContentGroup.Alpha);

        // This point is off the board, so the item goes home and nothing stays selected.
        MoveTo(new Vector2(5, 1000));
        LetGo();
        AssertSettlesOn("Flower1 Flower1 Tool1");
        Assert.Null(Selected);
        Assert.Empty(CellsWith(Looks.MergeHover));
    }

    [Fact]
    public void A_grey_item_stays_where_it_is_and_says_so()
    {
        Lay("~Flower1 .");
        Hold(0, over: View(0).ScreenPoint + new Vector2(40, 0));
        Assert.False(Controller.UIBoard.IsDragging);
        LetGo();
        Assert.Equal([Text("Locked")], FloatingTexts);
    }

    [Fact]
    public void A_bubble_flies_with_its_skin_and_may_burst_in_the_hand()
    {
        Lay("@Flower5 .");
        Drag(0, 1);
        Assert.True(Game.IsShown(Looks.BubbleIcon.Name, within: Assert.Single(InFlight)));
        Game.Run(0.4);

        Hold(1, over: View(0).ScreenPoint);
        Assert.Equal([Looks.BubbleIcon], Controller.UIBoard.DragImageContainerObjects.Keys);
        // The bubble bursts while it is held, so the dragged picture must turn into the coin and
        // lose its bubble skin. Letting go then drops the coin.
        Pass(seconds: 60);
        Assert.Same(Game.Item("Coin1").Sprite, Controller.UIBoard.DragImage.Sprite);
        Assert.Empty(Controller.UIBoard.DragImageContainerObjects);
        LetGo();
        AssertSettlesOn("Coin1 .");
    }

    [Fact]
    public void A_booster_that_runs_out_in_the_hand_ends_the_drag()
    {
        Lay("SourceBoost1 Flower1");
        // The booster is started before it is picked up, so its time runs out during the hold and
        // its cell empties.
        Game.Use(0, 0);
        Hold(0, over: View(1).ScreenPoint);
        Pass(seconds: 120);
        Assert.False(Controller.UIBoard.IsDragging);
        LetGo();
        AssertSettlesOn(". Flower1");
    }

    [Theory]
    [InlineData("Flower2", false, ".", null)]
    [InlineData("@Flower2", false, "@Flower2", "action_not_available")]
    [InlineData("Flower2", true, "Flower2", "merge_inventory_full")]
    public void The_satchel_takes_free_items_while_it_has_room(string item, bool isFull, string left, string? refusal)
    {
        Lay(item);
        Game.RevealInventory();
        var inventory = Game.Service<InventoryStateManager>().GetInventory();
        // Filling stops when no active slot is empty, whatever the size of the satchel.
        while (isFull && inventory.HasEmptySlot(MergeSlot.State.Active))
            MergeGame.SpawnResourceOnEmptySlot(inventory, Game.Item("Tool1"));
        var moves = 0;
        Controller.onMoveToInventory.Add(() => moves++);

        Game.Drag(Game.Cell(0, 0), Scene.Require<MergeInventoryButton>().Owner);

        Assert.Equal(refusal == null ? null : Text(refusal), FloatingTexts.SingleOrDefault());
        AssertSettlesOn(left);
        Assert.Equal(refusal == null ? 1 : 0, moves);
        // The event and the satchel's contents must agree: one Flower2 after a success, none after
        // a refusal.
        Assert.Equal(moves, MergeGame.CountResourcesOnBoard(inventory, Game.Item("Flower2")));
    }
}
