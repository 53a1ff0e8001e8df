using Quillanor.App;

namespace Quillanor.Tools;

// The way to each lesson of the shipped tutorial.
public sealed partial class TestGame
{
    /// <summary>A new player's game on the map, just after the intro.</summary>
    public static TestGame Beginner(HarnessOptions? options = null) => OnMap((options ?? new()) with { WithTutorial = true });

    public bool HasLearned(string lesson)
    {
        Runtime.MakeCurrent();
        return Tutorial.IsStepDefinitionFinished(Content.Get<TutorialStepDefinition>(lesson));
    }

    /// <summary>Plays as a beginner does, until a lesson shows what it wants.</summary>
    public TestGame LearnUntil(string lesson) => FollowTutorialUntil(() => Lesson == lesson && IsTutorialWaiting, DoTheObvious);

    /// <summary>Presses the button that leads on, or else makes the move that the board's hints would suggest.</summary>
    public void DoTheObvious()
    {
        string[] waysOn = ["collect_button", "quest_button", "button_task", "PlayButton"];
        if (waysOn.Any(TryClick) || Mode != GameModeIds.Merge)
            return;

        var wanted = Service<QuestTaskManager>().GetAllRequiredResources();
        if (Board.GetMergeablePairPos(wanted) is var (from, to))
            Drag(Cell(from.X, from.Y), Cell(to.X, to.Y));
        else if (Board.GetPosSourceWithHighestPriority(wanted) is { } source && Board.HasEmptySlot(MergeSlot.State.Active))
            Use(source.X, source.Y);
        else if (Board.GetPosNotRequired(wanted, onlySellable: true) is { } spare && !Board.HasEmptySlot(MergeSlot.State.Active))
            ClearAway(spare);
    }

    /// <summary>Puts an item on the board's free cells, or on the first few of them, and shows the board.</summary>
    public void FillBoard(string item, int count = int.MaxValue)
    {
        foreach (var cell in MergeGame.GetSlotsByState(Board, MergeSlot.State.Active).Where(c => c.Slot.IsEmpty).Take(count))
            cell.Slot.Place(Item(item));
        GoToBoard();
    }

    private void ClearAway(Vector2Int cell)
    {
        Click(Cell(cell.X, cell.Y));
        Step();
        if (TutorialObjectComponent.GetAllById(Content.Get<TutorialObjectIdentifier>("button_sell")) is [var sell, ..])
            Click(sell.Owner);
    }

    /// <summary>Clicks an element if it is shown and nothing is in the way.</summary>
    public bool TryClick(string name)
    {
        if (!IsShown(name) || !CanReach(Element(name)))
            return false;
        Click(name);
        return true;
    }
}
