namespace Quillanor.Game;

/// <summary>Met once the tutorial has let the player off its path, except while it explains something.</summary>
public sealed class RuntimeConditionTutorialAtRest : RuntimeCondition
{
    public override bool IsConditionMet() =>
        TutorialManager.Instance is not { } tutorial || !(tutorial.StableModeActive() || tutorial.IsAnySequenceActive());
}
