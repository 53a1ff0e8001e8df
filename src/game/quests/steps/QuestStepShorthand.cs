namespace Quillanor.Game;

/// <summary>A short way to write several steps. It has no handler: a quest replaces it by the steps that it stands for.</summary>
public abstract class QuestStepShorthand : QuestStepDefinition
{
    public abstract IEnumerable<QuestStepDefinition> ToSteps();
}
