/*
 * Shows the finished chapter's name and reward beside a closed present, and turns the first press
 * into the payout. Init stores the chapter, OnStart finds the quest manager and fills in the
 * elements, and OnStep waits for the press. That press starts the opening, whose end calls Collect
 * to finish the chapter, pay the reward and hide the popup. Init has to bring the chapter before
 * OnStart runs, or the name and the reward are not filled in.
 */
namespace Quillanor.Game;

/// <summary>The present at the end of a chapter. A tap anywhere opens it, and then the chapter's reward is paid.</summary>
public sealed class ChapterCompletePopup : PopupBehaviour
{
    public const string Id = "chapter_complete";
    public const string OpenTrigger = "PlayOnce";
    public const string HintElement = "tap_to_open";
    public const string ChapterElement = "chapter_name";
    public const string RewardIconElement = "reward_icon";
    public const string RewardAmountElement = "reward_amount";
    /// <summary>
    /// Collect waits for this fixed time, not for the animator, so an opening animation that runs
    /// longer would be cut short by the payout.
    /// </summary>
    public const float OpeningSeconds = 4;

    public Image? flare;
    public Image? present;

    /// <summary>The lid.</summary>
    public Image? presentCup;

    public Sprite? presentOpen;
    public AnimationStateMachine? animator;

    private QuestChapterDefinition? questChapterDefinition;
    private QuestManager? questManager;
    /// <summary>
    /// Set at the first accepted press and not cleared again, so that a press during the opening
    /// can't start a second payout.
    /// </summary>
    private bool didFinish;

    private UIRoot Root => Owner.Require<UIRoot>();

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        if (args is ChapterCompletePopupArgs complete)
            questChapterDefinition = complete.questChapterDefinition;
    }

    public void FadeAllObjectsIn()
    {
        foreach (var part in new[] { flare, present, presentCup })
            part?.TweenAlpha(1, 1);
    }

    public void UpdateFlare() => flare?.Owner.TweenScale(new Vector3(1.1f, 1.1f, 1), 1.5f).Looping(LoopKind.BackAndForth);

    public void PlayPresentAnimation(Action onComplete)
    {
        present?.Sprite = presentOpen;
        animator?.SetTrigger(OpenTrigger);
        new TweenSequence(this).AppendInterval(OpeningSeconds).WhenComplete(onComplete);
    }

    protected override void OnStart()
    {
        base.OnStart();
        questManager = Scene.Find<QuestManager>();
        Root.RegisterAllChildrenManually();
        Root.UIShow(HintElement, true);
        if (questChapterDefinition is { } chapter)
            ShowChapter(chapter);
        FadeAllObjectsIn();
        UpdateFlare();
    }

    protected override void OnStep()
    {
        if (!Input.PointerPressed || questManager == null || didFinish)
            return;
        didFinish = true;
        Root.UIShow(HintElement, false);
        PlayPresentAnimation(Collect);
    }

    private void ShowChapter(QuestChapterDefinition chapter)
    {
        var currency = ServiceContainer.Require<CurrencyController>().currencyDefinitions.FindById(chapter.reward.currencyId);
        Root.UISetText(ChapterElement, chapter.subTitle.Localized());
        // The sprite for many pieces is preferred, then the plain icon. An unknown currency id
        // leaves no sprite and an empty amount, while a known one with 50 shows "+50".
        Root.UISetSprite(RewardIconElement, currency?.spriteMany ?? currency?.icon);
        Root.UISetText(RewardAmountElement, currency == null ? "" : $"+{chapter.reward.amount}");
    }

    private void Collect()
    {
        // The reward is claimed by the id kept since Init, so it doesn't depend on which chapter
        // the manager holds after this call.
        questManager?.FinishChapter();
        if (questChapterDefinition is { } chapter)
            questManager?.CollectChapterReward(chapter.chapterId);
        Hide();
    }
}
