namespace Quillanor.Tools;

/// <summary>
/// Proves that every item a task asks for can be made from sources that the player is sure to have by then.
/// Only the opening of the board and the story's own rewards count: no chest, no shop and no luck.
/// </summary>
public sealed class SupplyProof(QuestChapterCollection story, PlayOrder order, MergeConfig board)
{
    private readonly List<ResourceData> _opening = PlayOpening(board);

    public IEnumerable<(Asset Where, string Why)> FindProblems() =>
        from task in story.SelectMany(chapter => chapter.tasks)
        from step in task.stepsList.Index()
        let owned = _opening.Concat(RewardsBefore(task)).Concat(StepRewards(task.stepsList.Take(step.Index))).ToList()
        from item in step.Item.requiredResources.Distinct()
        where !CanMake(item, owned)
        select ((Asset)task, $"\"{task.Name}\" asks for {item}, but the player is not sure to have a source of it by then");

    private static bool CanMake(ResourceData item, IEnumerable<ResourceData> owned) => owned
        .Where(piece => ChainCheck.IsLastingSource(piece.resourceConfig))
        .GroupBy(piece => piece.resourceConfig)
        .Any(pieces => LevelsFrom(MergedLevel(pieces), pieces.Key).All(level => Yields(pieces.Key, level, item)));

    /// <summary>The level that the pieces of one chain reach when they are all merged.</summary>
    private static int MergedLevel(IEnumerable<ResourceData> pieces) => int.Log2(pieces.Sum(piece => 1 << (piece.level - 1))) + 1;

    /// <summary>The player may have been lucky and merged further, and there is no way back.</summary>
    private static IEnumerable<int> LevelsFrom(int level, ResourceConfigBase source) =>
        Enumerable.Range(1, source.MaxLevel).Skip(source.ClampLevel(level) - 1);

    private static bool Yields(ResourceConfigBase source, int level, ResourceData item) => ChainCheck
        .LastingProducts(source, level)
        .Any(product => product.resourceConfig == item.resourceConfig && product.level <= item.level);

    private static IEnumerable<ResourceData> StepRewards(IEnumerable<TaskStep> steps) =>
        steps.Where(step => step.HasReward).Select(step => step.resourceReward);

    /// <summary>
    /// The free items of a new board, once the buried pieces of its first sources are dug out. A buried source that already
    /// works is a bonus, which the player may never get round to.
    /// </summary>
    private static List<ResourceData> PlayOpening(MergeConfig board)
    {
        var buried = board.slotDefinitions.Index().ToDictionary(
            cell => new Vector2Int(cell.Index % board.boardSize.X, cell.Index / board.boardSize.X), cell => cell.Item.resource);
        var open = buried.Keys.Where(at => buried[at].initialState == MergeSlot.State.Active).ToList();
        var owned = open.Select(at => buried[at]).Where(item => !item.IsNone).ToList();
        open.ForEach(at => buried.Remove(at));

        while (buried.Keys.Where(at => IsWithinReach(at) && HasTwin(buried[at])).ToList() is [var next, ..])
        {
            var item = buried[next];
            if (owned.Remove(new ResourceData(item.resourceConfig, item.level)))
                owned.Add(new ResourceData(item.resourceConfig, item.level + 1));
            buried.Remove(next);
            open.Add(next);
        }
        return owned;

        bool IsWithinReach(Vector2Int at) => buried[at].initialState == MergeSlot.State.Inactive
            || open.Exists(other => Math.Abs(other.X - at.X) + Math.Abs(other.Y - at.Y) == 1);

        bool HasTwin(ResourceData item) =>
            !item.IsNone && (CanMake(item, owned) || (!item.GetLevelConfig().IsSpawning && owned.Exists(twin => twin == item)));
    }

    private IEnumerable<ResourceData> RewardsBefore(TaskDefinition task)
    {
        var gates = task.solveQuest == null ? task.Prerequisites : [task.solveQuest];
        var played = story.Quests.Where(quest => gates.Any(gate => order.IsBefore(quest, gate)))
            .Union(task.Prerequisites).ToList();
        var solved = story.SelectMany(chapter => chapter.tasks)
            .Where(other => other.solveQuest is { } quest && played.Contains(quest));
        return played.Where(quest => quest.unlockOnComplete.Count > 0).SelectMany(quest => quest.rewardsOnUnlock)
            .Concat(solved.SelectMany(other => other.resourceRewards.Concat(StepRewards(other.stepsList))));
    }
}
