using Quillanor.App;

namespace Quillanor.Tests.Game;

/// <summary>The real manager and views on an empty screen, with sequences and targets that a test makes up.</summary>
internal static class TutorialBench
{
    /// <param name="sequences">Asked at every start of the game.</param>
    public static TestGame Teaching(Func<TutorialStepDefinition[]> sequences)
    {
        var game = new TestGame(
            new() { WithTutorial = true }, _ => Content.Get<TutorialStepDefinitionCollection>().tutorialSteps = [.. sequences()]);
        game.RunUntilConsentIsAsked();
        game.Service<PopupManager>().HideAll();
        game.Run(1);
        return game;
    }

    public static TutorialStepDefinition Sequence(string name, params TutorialSubStepDefinition[] steps) =>
        new() { Name = name, subSteps = [.. steps] };

    public static TutorialObjectIdentifier A => Content.Get<TutorialObjectIdentifier>("item_flower_1");
    public static TutorialObjectIdentifier B => Content.Get<TutorialObjectIdentifier>("item_flower_2");
    public static TemplateAsset Finger => Content.Get<TemplateAsset>("dragging_finger");

    /// <summary>A square of 100 pixels around a screen point.</summary>
    public static SceneObject Target(TutorialObjectIdentifier id, float x, float y, params Component[] others) =>
        BareElements.Overlay(Layers.Screens + 1).AddElement(
            "target", Rect.Around(new(x, y), new(100)), [.. others, new TutorialObjectComponent { tutorialObjectId = id }]);

    /// <summary>A step that points at a target with every view but the line, and waits for a tap on it.</summary>
    public static TutorialSubStepDefinition PointingAt(TutorialObjectIdentifier id) => new()
    {
        tutorialTargetId = id,
        pointer = new FollowPointerCenter { targetObjectID = id, pointerGO = Finger },
        withOutgray = true,
        dialogTemplate = Content.Get<TemplateAsset>("note"),
        dialogText = "tutorial_tap_to_continue",
    };

    public static TutorialSubStepDefinition And(this TutorialSubStepDefinition step, Action<TutorialSubStepDefinition> change)
    {
        change(step);
        return step;
    }

    public static bool IsDone(this TestGame game, string name) =>
        game.Tutorial.IsStepDefinitionFinished(new TutorialStepDefinition { Name = name });
}
