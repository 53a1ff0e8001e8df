/*
 * Builds the tutorial's four views and the node that reports the player's moves on the board. Each
 * view is a component on a group that fills the screen, and it is driven by a pair of content
 * events, one to update and one to hide. Reports go the other way, from the board controller's
 * signals to the tutorial.
 */
using static Quillanor.App.Kit;
using static Quillanor.Game.TutorialStepDefinition;

namespace Quillanor.App;

internal static partial class TutorialTemplates
{
    /// <summary>The four views, over everything of the game. Only the veil ever stops the pointer.</summary>
    public static Template Views() =>
        new("tutorial", () => Overlay("tutorial", Layers.Tutorial, Outgray(), Dialogs(), TapToContinue(), Arrows()));

    /// <summary>Tells the tutorial what the player does on the board.</summary>
    public static SceneObject BoardReports(MergeController controller)
    {
        // The manager has to be in the scene before the board's reports are built.
        var tutorial = Scene.Require<TutorialManager>();
        // These three signals go straight to the manager. The three below carry only a resource,
        // so each gets a trigger that adds which solve event it stands for.
        controller.onDragStart.Bind(tutorial.TriggerProgrssEventMergeItemDragStart);
        controller.onDragStop.Bind(tutorial.TriggerProgressEventMergeItemDragStop);
        controller.onMoveToInventory.Bind(tutorial.TriggerSolveEventMoveItemToInventory);
        return Node("tutorial_reports").With(
            Trigger(controller.onMergeCompleteResource, TutorialSolveEvents.MergeResource),
            Trigger(controller.onSpawnerSpawnResource, TutorialSolveEvents.GetItemFromSource),
            Trigger(controller.onCollectResource, TutorialSolveEvents.CollectResourceOnMergeField));

        static TutorialSolveEventTrigger Trigger(Signal<ResourceData> source, TutorialSolveEvents solveEvent)
        {
            var trigger = new TutorialSolveEventTrigger { solveEvent = solveEvent };
            source.Bind(trigger.TriggerSolveEvent);
            return trigger;
        }
    }

    private static SceneObject Outgray()
    {
        var view = new TutorialOutgrayComponent
        {
            EventTutorialOutgrayUpdate = Update("outgray"),
            EventTutorialOutgrayHide = Hide("outgray"),
        };
        // The veil is a child of the hole and reaches one screen height past each of its sides, so
        // it moves with the hole and still covers the screen. The Spotlight does the painting, the
        // veil stops the pointer.
        var hole = Group("tutorial_hole", Group("veil").Filling(-Screen.Height).Blocking())
            .With(new Spotlight { Color = Palette.Night.WithAlpha(0.62f) }, new AlphaGroup());
        // Only the hole is hidden. The view sits on the outer group, which stays active.
        return Group("outgray", hole.Hidden().Into(out view.outgrayHole)).Filling().With(view);
    }

    private static SceneObject Dialogs() => Group("dialogs").Filling().With(new TutorialDialogContainer
    {
        EventTutorialDialogUpdate = Update("dialog"),
        EventTutorialDialogHide = Hide("dialog"),
    });

    private static SceneObject TapToContinue()
    {
        var view = new TutorialTapToContinueComponent
        {
            EventTutorialBottomTextUpdate = Update("bottom_text"),
            EventTutorialBottomTextHide = Hide("bottom_text"),
        };
        // The line stands 780 above the bottom edge and, like the hole, is hidden apart from the
        // view that shows it.
        var line = Row(Text("tutorial_tap_to_continue", TextStyle.Outlined with { Size = 42 })).On(Skin.Shade).Padded(48, 16)
            .Called("tutorial_line").At(Anchor.Bottom, 0, 780).Beckoning();
        return Group("bottom_text", line.Hidden().Into(out view.textContainer)).Filling().With(view);
    }

    private static SceneObject Arrows() => Group("arrows").Filling().With(new TutorialArrowComponent
    {
        EventTutorialArrowUpdate = Update("arrow"),
        EventTutorialArrowHide = Hide("arrow"),
    });
}
