namespace Quillanor.Tools;

// Doing without the tutorial, and doing as it says.
public sealed partial class TestGame
{
    public TutorialManager Tutorial
    {
        get
        {
            Runtime.MakeCurrent();
            return Scene.Require<TutorialManager>();
        }
    }

    /// <summary>Waits for the save to be loaded, and then counts every sequence as finished.</summary>
    private sealed class TutorialSkipper : Component
    {
        protected override void OnCreate() => Owner.SurvivesSceneChange = true;

        protected override void OnLateStep()
        {
            if (TutorialManager.Instance is not { } tutorial || !ServiceContainer.Require<GameStateManager>().IsLoaded)
                return;
            foreach (var sequence in tutorial.tutorialStepDefinitionCollection)
                tutorial.Skip(sequence);
            Owner.Destroy();
        }
    }
}
