namespace Quillanor.Game;

/// <summary>A time for which some popups do not open by themselves. It outlasts a restart.</summary>
public sealed class PackageCooldown
{
    /// <summary>Holds back the starter and bonus popups.</summary>
    public static readonly PackageCooldown Premium = new("bonuspackage_popup");

    public static readonly PackageCooldown Character = new("characterpackage_popup");

    private readonly string _taskId;

    private PackageCooldown(string taskId) => _taskId = taskId;

    public bool IsRunning => Tasks.HasTask(_taskId);

    private static ScheduledTaskManager Tasks => ServiceContainer.Require<ScheduledTaskManager>();

    /// <summary>One that is running keeps its end.</summary>
    public void Start(int seconds) => Tasks.AddTask(ScheduledTask.DueIn(_taskId, seconds));
}
