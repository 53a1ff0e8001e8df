namespace Quillanor.Tools;

// Doing without the tutorial, and doing as it says.
public sealed partial class TestGame
{
    private const string TapLine = "tutorial_line";
    private const int LongestTutorialInSeconds = 400;

    public TutorialManager Tutorial
    {
        get
        {
            Runtime.MakeCurrent();
            return Scene.Require<TutorialManager>();
        }
    }

    /// <summary>The id of the sequence that is running.</summary>
    public string? Lesson => Tutorial.tutorialStepDefinitionCollection.FirstOrDefault(Tutorial.IsStepDefinitionActive)?.StepId;

    /// <summary>The tutorial shows an arrow or asks for a tap.</summary>
    public bool IsTutorialWaiting => IsShown(TapLine) || ShownPointer != null;

    private Pointer? ShownPointer => Scene.Find<TutorialArrowComponent>()?.ShownPointer;

    /// <summary>Makes the one drag or tap that the tutorial shows now, and tells whether it shows any.</summary>
    public bool FollowTutorial()
    {
        if (!IsTutorialWaiting)
            return false;
        if (ShownPointer is DragPointer drag && drag.GetRequiredObjects() is [var from, var to])
            Drag(from.ScreenArea.Center, to.ScreenArea.Center);
        else
            Click(ShownPointer?.GetBounds().Center ?? CenterOf(Element(TapLine)));
        return true;
    }

    /// <summary>Follows the tutorial, a step a second, until a condition holds, past the story and any popups.</summary>
    /// <param name="otherwise">Makes a move of the player's own, whenever no lesson runs and nothing is in the way.</param>
    public TestGame FollowTutorialUntil(Func<bool> condition, Action? otherwise = null)
    {
        for (var seconds = 0; !condition(); seconds++)
        {
            if (seconds == LongestTutorialInSeconds)
                throw new TimeoutException($"The tutorial leads nowhere in the mode {Mode}, at {Lesson ?? "no lesson"}.");
            if (Mode == GameModeIds.Quest)
                SkipStoryUntil(() => Mode != GameModeIds.Quest || condition());
            else if (!FollowTutorial() && Lesson == null && !TryClick("button_castle") && !TryClosePopup())
                otherwise?.Invoke();
            for (var frame = 0; frame < FramesPerSecond && !condition(); frame++)
                Step();
        }
        return this;
    }

    /// <summary>Presses the close button of the topmost popup, or else taps beside it. Tells whether there was one.</summary>
    public bool TryClosePopup()
    {
        if (Service<PopupManager>().popups is not [.., var top])
            return false;
        if (IsShown("close", top.Owner) && Element("close", top.Owner) is var close && CanReach(close))
            Click(close);
        else
            Click(new Vector2(Screen.Width / 2, Screen.Height - 1));
        return true;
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
