using System.Collections;

namespace Quillanor.Game;

/// <summary>The sequences of the tutorial. Of those that could start, the first in the list does.</summary>
public sealed class TutorialStepDefinitionCollection : Asset, IEnumerable<TutorialStepDefinition>
{
    public List<TutorialStepDefinition?> tutorialSteps = [];

    /// <summary>Without the empty entries.</summary>
    public IEnumerable<TutorialStepDefinition> TutorialSteps => tutorialSteps.OfType<TutorialStepDefinition>();

    public IEnumerator<TutorialStepDefinition> GetEnumerator() => TutorialSteps.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>One sequence of the tutorial: when it runs, what it shows, and what the player must do to be done with it.</summary>
public sealed class TutorialStepDefinition : Asset, IContentRules
{
    public string stepId = "";
    public TutorialStepDefinition? requiredStep;

    /// <summary>The mode in which it starts, or empty for any. It goes on in every mode that is not disabled.</summary>
    public string gameModeId = "";

    public List<string> disabledGameModes = [];

    /// <summary>Finishes the sequence at once, whichever step it is in.</summary>
    public TutorialSolveEvents solveEvent;

    /// <summary>The item that the solve event must carry, if any.</summary>
    public ResourceData solveConditionResource;

    public List<TutorialSubStepDefinition> subSteps = [];
    public List<RuntimeCondition> RunConditions = [];
    public bool FirstStepPartOfStartCondition = true;
    public bool hideCharacterBubblesOnStart;

    public enum TutorialSolveEvents
    {
        None,
        MergeResource,
        CollectMergeQuestReward,
        AddRewardToMergeBoard,
        GetItemFromSource,
        MoveItemToInventory,
        CollectResourceOnMergeField,
    }

    public string StepId => stepId.Length > 0 ? stepId : Name;

    public IEnumerable<string> FindProblems()
    {
        HashSet<TutorialStepDefinition> earlier = [];
        for (var step = requiredStep; step != null && earlier.Add(step); step = step.requiredStep)
        {
            if (step == this)
                yield return "the sequence requires itself";
        }
        var endsOtherwise = solveEvent != TutorialSolveEvents.None || RunConditions.Count > 0;
        if (!endsOtherwise && subSteps.Exists(step => !step.CanFinishByItself))
            yield return "a step never finishes, and neither a solve event nor a run condition ends the sequence";
    }
}

/// <summary>Something that the player did, which may finish a whole sequence.</summary>
public sealed record TutorialSolveEvent(
    TutorialStepDefinition.TutorialSolveEvents solveEvent, ResourceData solveResourceData = default)
{
    public long frame { get; } = GameTime.Frame;
}
