using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>Proves that sensible play can go on from wherever a game has been left.</summary>
internal sealed class PlayProof(TestGame game, Diary diary)
{
    private const int SecondsToSettle = 10;

    /// <summary>It must deliver an order or finish a quest; after the story's end, a merge will do.</summary>
    public void Advance()
    {
        var play = Begin("prove that the story goes on");
        var before = play.Progress;
        play.RunUntil(() => play.Progress != before || (game.Quests.IsEndOfContentReached() && play.FirstMerge != null));
    }

    /// <summary>It must get to the board and change it: a quick way to find a hang before a restart cures it.</summary>
    public void Recover()
    {
        var play = Begin("prove that the board can be played");
        var before = BoardNotation.Write(game.Board);
        play.RunUntil(() => game.Mode == GameModeIds.Merge && BoardNotation.Write(game.Board) != before);

        var deadline = game.Played.Add(TimeSpan.FromSeconds(SecondsToSettle));
        while (FindStaleView() is { } stale)
        {
            if (game.Played > deadline)
                throw new InvalidOperationException($"The screen does not catch up with the game: {stale}");
            game.Step();
        }
    }

    private Playthrough Begin(string purpose)
    {
        diary.Note(purpose);
        var play = new Playthrough(game) { OnMove = move => diary.Note(move.Description) };
        play.RunUntil(() => true);
        return play;
    }

    private string? FindStaleView()
    {
        if (game.Mode != GameModeIds.Merge)
            return null;
        if (game.Board.Enum().FirstOrDefault(cell => !IsDrawnAsItIs(cell)) is { } cell)
            return $"the cell {cell.Pos} holds {cell.Slot.Item}";
        return Scene.FindAll<CurrencyPanel>().Find(counter => counter.amount != game.Balance(counter.currencyId)) is { } stale
            ? $"{stale} shows {stale.amount} of {game.Balance(stale.currencyId)}"
            : null;
    }

    private bool IsDrawnAsItIs(PlacedSlot cell)
    {
        var view = game.View(cell.Pos.X, cell.Pos.Y);
        var shown = view.ContentImage.Owner.Active ? view.ContentSprite : null;
        return shown == MergeController.GetSprite(cell.Pos, cell.Slot) && view.ContentGroup.Alpha == 1
            && view.IsDraggable == (!cell.Slot.IsEmpty && MergeGame.CanDrag(cell.Slot));
    }
}
