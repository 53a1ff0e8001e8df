/*
 * Fills the popup from the quest in its arguments, counts up the chapter's progress bar, and tells
 * the manager at the first press that the quest is finished. Init only stores the arguments.
 * OnStart looks up the manager before it calls UpdateProgressBar, which needs it for the chapter
 * and its numbers.
 */
namespace Quillanor.Game;

/// <summary>Celebrates a quest and shows how far its chapter has come. A press anywhere finishes the quest.</summary>
public sealed class QuestCompletePopup : PopupBehaviour
{
    public const string Id = "quest_complete";

    /// <summary>The seconds that the bar would take from empty to the chapter's progress.</summary>
    public float duration = 2;

    public ImageFadeComponent flare = null!;
    public Image thumbnail = null!;
    public TextGraphic slug = null!;
    public ProgressBar progressBar = null!;
    public TextGraphic progressLabel = null!;

    private QuestManager? questManager;
    private QuestCompletePopupArgs? completeArgs;
    private bool didComplete;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        if (args is QuestCompletePopupArgs complete)
            completeArgs = complete;
    }

    public void UpdateProgressBar()
    {
        // Ends a count that is still under way, since two would drive the same bar and label.
        StopRoutines();
        if (completeArgs == null || questManager?.GetCurrentChapter() is not { } chapter)
            return;
        questManager.GetChapterProgress(chapter.chapterId, out var start, out var target);
        // The rate is measured from zero, not from start: a target of 0.5 over 2 seconds gives
        // 0.25 a second, so a count from 0.3 takes only 0.8 seconds.
        StartRoutine(progressBar.CountUp(progressLabel, start, target, rate: target / duration));
    }

    protected override void OnStart()
    {
        base.OnStart();
        questManager = ServiceContainer.Get<QuestManager>();
        slug.Text = completeArgs?.questDefinition.slug.Localized() ?? "";
        flare.StartFade(0, 1, duration: 2);
        thumbnail.Sprite = completeArgs?.thumbnail ?? completeArgs?.questDefinition.thumbnail;
        UpdateProgressBar();
    }

    protected override void OnStep()
    {
        if (!Input.PointerPressed || questManager == null || didComplete)
            return;
        // Set before the quest is finished, so that presses while the popup hides don't finish
        // another.
        didComplete = true;
        questManager.FinishQuest();
        Hide();
    }
}
