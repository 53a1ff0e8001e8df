namespace Quillanor.Game;

/// <summary>A time for which some popups do not open by themselves. It outlasts a restart.</summary>
public sealed class PackageCooldown
{
    /// <summary>Holds back the starter and bonus popups.</summary>
    public static readonly PackageCooldown Premium = new("bonuspackage_popup", 5 * 3600);

    public static readonly PackageCooldown Character = new("characterpackage_popup", 3 * 3600);

    private readonly string _taskId;

    private PackageCooldown(string taskId, int length) => (_taskId, Length) = (taskId, length);

    /// <summary>How long it runs at most, in seconds.</summary>
    public int Length { get; }

    public bool IsRunning => Mended() != null;

    private static ScheduledTaskManager Tasks => ServiceContainer.Require<ScheduledTaskManager>();

    /// <summary>Shortens every cooldown that a clock, since put right, made longer than it can be.</summary>
    public static void AcceptClock()
    {
        foreach (var cooldown in (PackageCooldown[])[Premium, Character])
            cooldown.Mended();
    }

    /// <summary>One that is running keeps its end.</summary>
    /// <param name="seconds">Less than the whole length.</param>
    public void Start(int? seconds = null)
    {
        if (!IsRunning)
            Tasks.AddTask(ScheduledTask.DueIn(_taskId, Math.Min(seconds ?? Length, Length)));
    }

    /// <summary>The running one, which never lasts longer than the length from now, whatever a wrong clock made of it.</summary>
    private ScheduledTask? Mended()
    {
        var task = Tasks.FindTask(_taskId);
        task?.LastAtMost(Length);
        return task;
    }
}
