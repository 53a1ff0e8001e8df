namespace Quillanor.Game;

/// <summary>Met while the game is in a mode.</summary>
[ShortForm(nameof(GameMode))]
public sealed class RuntimeConditionGameMode : RuntimeCondition
{
    public required string GameMode;

    public override bool IsConditionMet() => ServiceContainer.Require<GameModeManager>().CurrentGameModeId == GameMode;
}

/// <summary>Met when the last switch has left a mode.</summary>
[ShortForm(nameof(GameMode))]
public sealed class RuntimeConditionLastGameMode : RuntimeCondition
{
    public required string GameMode;

    public override bool IsConditionMet() => ServiceContainer.Require<GameModeManager>().gameModeIdPrevious == GameMode;
}

/// <summary>Met when all the listed sequences of the tutorial are finished, or else when none of them is.</summary>
public sealed class RuntimeConditionRuntimeStepsState : RuntimeCondition
{
    public List<TutorialStepDefinition> tutorialSteps = [];
    public bool shouldBeFinished;

    public override bool IsConditionMet() => TutorialManager.Instance is { } tutorial
        && tutorialSteps.TrueForAll(step => tutorial.IsStepDefinitionFinished(step) == shouldBeFinished);
}
