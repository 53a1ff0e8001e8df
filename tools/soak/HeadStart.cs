namespace Quillanor.Tools;

/// <summary>Makes in a second the game of a player who has come some way, which playing there would take minutes to do.</summary>
internal static class HeadStart
{
    private const int CellsDugPerQuest = 4;

    /// <param name="share">How much of the story is over, above 0 and up to 1.</param>
    /// <returns>The id of the last quest that was skipped.</returns>
    public static string Give(TestGame game, double share)
    {
        var player = new Player(game);
        while (game.Mode != GameModeIds.Quest)
            player.Act();

        var story = game.SkipStory().Quests.questChapterCollection;
        var quests = story.Where(chapter => !chapter.dontSeeAsContent).SelectMany(chapter => chapter.quests).ToList();
        var skipped = quests[..(int)Math.Ceiling(share * quests.Count)];
        game.SkipPast(skipped[^1].questId);

        var solved = story.SelectMany(chapter => chapter.tasks).Where(task => skipped.Exists(quest => quest == task.solveQuest));
        foreach (var reward in solved.SelectMany(task => task.resourceRewards))
            game.Service<ResourceManager>().Credit(reward);
        DigOut(game.Board, skipped.Count * CellsDugPerQuest);
        return skipped[^1].questId;
    }

    /// <summary>Frees the cells around the middle. What lay there has gone into orders, except for the sources.</summary>
    private static void DigOut(MergeBoard board, int count)
    {
        var middle = new Vector2(board.Size.X - 1, board.Size.Y - 1) / 2;
        var dug = board.Enum()
            .Where(cell => cell.Slot.CurrentState != MergeSlot.State.Active)
            .OrderBy(cell => Vector2.Distance(new Vector2(cell.Pos.X, cell.Pos.Y), middle))
            .Take(count)
            .ToList();
        foreach (var cell in dug)
        {
            if (cell.Slot.Config is NormalResourceConfig { IsSource: true })
                cell.Slot.SetState(MergeSlot.State.Active);
            else
                cell.Slot.Clear();
        }
        dug.ForEach(cell => MergeGame.UnlockAdjoiningSlots(board, board.Size, cell.Pos));
    }
}
