/*
 * Creates the tutorial's manager and looks up the events that link it to the views. Manager and
 * views ask for them by the same short view name, so a name changed on one side only would cut
 * that view off.
 */
namespace Quillanor.App;

/// <summary>The tutorial's manager and its views, which share nothing but the events in the content.</summary>
internal static partial class TutorialTemplates
{
    public static Template Manager() => Template.Of(() => new TutorialManager
    {
        tutorialStepStableMode = Content.Get<RuntimeCondition>("stable_mode_over"),
        tutorialStepDefinitionCollection = Content.Get<TutorialStepDefinitionCollection>(),
        EventTutorialArrowUpdate = Update("arrow"),
        EventTutorialArrowHide = Hide("arrow"),
        EventTutorialOutgrayUpdate = Update("outgray"),
        EventTutorialOutgrayHide = Hide("outgray"),
        EventTutorialDialogUpdate = Update("dialog"),
        EventTutorialDialogHide = Hide("dialog"),
        EventTutorialBottomTextUpdate = Update("bottom_text"),
        EventTutorialBottomTextHide = Hide("bottom_text"),
    });

    /// <summary>
    /// The name is put together from the view: "arrow" gives tutorial_arrow_update here and
    /// tutorial_arrow_hide below.
    /// </summary>
    private static GameEventTutorialSubSetDefinition Update(string view) =>
        Content.Get<GameEventTutorialSubSetDefinition>($"tutorial_{view}_update");

    private static EventAsset Hide(string view) => Content.Get<EventAsset>($"tutorial_{view}_hide");
}
