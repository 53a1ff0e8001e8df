namespace Quillanor.Game;

/// <summary>How a delivered task ends, in its popup and in its character's bubble alike.</summary>
internal static class TaskPayout
{
    /// <summary>Sends one reward on its way from a screen point.</summary>
    public delegate void Flight(Vector2 from, Sprite item, Action? onArrival);

    /// <summary>Pays the rewards at once, and plays the solve quest when the last of them has flown.</summary>
    /// <param name="rewardLists">Their children are the icons from which the rewards start, each from its own.</param>
    /// <param name="close">Takes the caller off the screen before the quest begins.</param>
    public static void Begin(TaskDefinition task, IEnumerable<UIRect> rewardLists, Flight fly, Action close)
    {
        var modes = ServiceContainer.Require<GameModeManager>();
        modes.SetGameModeSwitchable(false);

        var icons = rewardLists.SelectMany(list => list.Owner.Children).Where(icon => icon.Active).ToList();
        var rewards = ServiceContainer.Require<QuestTaskManager>().CollectRewards(task);
        foreach (var (index, reward) in rewards.Index())
        {
            var start = icons.ElementAtOrDefault(index)?.ScreenPoint ?? Screen.Center;
            fly(start, reward.Sprite, index == rewards.Count - 1 ? Finish : null);
        }
        if (rewards.Count == 0)
            Finish();

        void Finish()
        {
            close();
            modes.SetGameModeSwitchable(true);
            if (task.solveQuest is { } quest)
                modes.SwitchTo(GameModeIds.Quest, new QuestGameModeArgs(quest.questId));
        }
    }
}
