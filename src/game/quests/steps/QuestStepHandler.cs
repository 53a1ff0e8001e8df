using System.Globalization;

namespace Quillanor.Game;

/// <summary>
/// Plays one step of one quest, and is then thrown away. The quest manager fills in the definitions, calls exactly one
/// of the three ways of running, and in normal play waits for <see cref="isFinished"/>.
/// </summary>
public abstract class QuestStepHandler : Component
{
    public QuestDefinition questDefinition = null!;
    public QuestStepDefinition questStepDefinition = null!;
    public QuestStepDefinition? lastQuestStepDefinition;
    public QuestStepDefinition? nextQuestStepDefinition;
    public bool isFinished;
    public bool isDryRun;

    public bool IsFinished
    {
        get => isFinished;
        set => isFinished = value;
    }

    public bool IsDryRun
    {
        get => isDryRun;
        set => isDryRun = value;
    }

    /// <summary>Starts the step in normal play.</summary>
    public virtual void Execute() { }

    /// <summary>Applies the step for a tester who skips its quest.</summary>
    public virtual void ExecuteDryRun() => isDryRun = true;

    /// <summary>After a restart, brings back at once what the step had done and the save file does not keep.</summary>
    public virtual void InstantExecute() { }

    protected void Finish() => isFinished = true;

    /// <summary>A step that lacks something says so and lets the quest go on.</summary>
    protected void GiveUp(string warning)
    {
        Log.Warning(warning);
        Finish();
    }

    protected override void OnLateStep()
    {
        if (isFinished)
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"isfinished: {GameTime.Now}"));
    }
}

/// <summary>The handler of one kind of step.</summary>
public abstract class QuestStepHandler<TStep> : QuestStepHandler where TStep : QuestStepDefinition
{
    protected TStep Definition => (TStep)questStepDefinition;
}
