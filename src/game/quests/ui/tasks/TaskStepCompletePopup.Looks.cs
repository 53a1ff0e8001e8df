/*
 * Finds the popup's parts by name below uiRoot, fills them in and animates them. OnStart registers
 * the children first, then calls Enter for the entrance and ShowTask for the task's name, picture
 * and character. When the progress bar has filled, AnimateProgressBar ends with OfferQuest if the
 * target is 1 or more, and with AskForMore otherwise. Hide plays the exit, and the end of the
 * banner's tween calls HideComplete.
 */
namespace Quillanor.Game;

// What the popup shows, and how it comes and goes.
public sealed partial class TaskStepCompletePopup
{
    public const string SkipButtonElement = "skip_quest_button";
    public const string BannerElement = "banner";
    public const string FlareElement = "flare";
    public const string ThumbnailElement = "thumbnail";
    public const string CharacterElement = "character_image";
    public const string FigureHolderElement = "panel_task_finished";
    public const string QuestNameElement = "quest_name_text";
    public const string CastleButtonElement = "button_castle";
    public const string ExplanationElement = "progress_explanation";
    public const string HintElement = "tap_to_continue_text";
    public const string RewardListElement = "task_resources_rewarded_list";
    public const string FillElement = "progress_bar_fill_image";
    public const string RewardsElement = "rewards_panel";

    private const float GrowSeconds = 0.6f;

    /// <summary>
    /// A parent that already holds a figure keeps it, whatever template is passed, so calling this
    /// again adds no second one.
    /// </summary>
    public static void InstantiateFigure(Template figureTemplate, SceneObject parent, string? animName, string? idleAnimName)
    {
        if (parent.GetBelow<Figure>() == null)
            figureTemplate.StandIn(parent, new Vector2(0, 380), scale: 1.2f).DoFigureMoodAnimation(animName, idleAnimName);
    }

    public static void RemoveFigure(SceneObject parent) => parent.GetBelow<Figure>()?.Owner.Destroy();

    public override void Hide()
    {
        // The timer, a tap and the payout can all call this, and a second call would start the
        // exit again.
        if (IsHiding)
            return;
        // Ends the bar's animation and the timer, which could otherwise show the button or the
        // hint during the exit.
        StopRoutines();

        // What is still on its way in gives way.
        progressBar.Owner.KillTweens();
        // The thumbnail's entrance runs until 1.1 seconds after the start (0.5 delay plus 0.6), so
        // an early Hide would have two tweens working on one scale.
        foreach (var name in new[] { BannerElement, FlareElement, ThumbnailElement })
            VisitElements(name, element => element.KillTweens());

        // The banner is gone after 0.9 seconds (0.5 + 0.4), no sooner than the other parts, so
        // HideComplete cuts none of them short. A longer tween elsewhere needs this one to be
        // longer too.
        VisitElements(BannerElement, banner =>
            banner.TweenScaleX(0, 0.4f).Delayed(0.5f).Eased(Ease.InBack).WhenComplete(HideComplete));
        VisitElements(FlareElement, flare => flare.TweenScale(0, GrowSeconds).Delayed(0.3f).Eased(Ease.InBack));
        VisitElements(ThumbnailElement, thumbnail => thumbnail.TweenScale(0, GrowSeconds).Delayed(0.1f).Eased(Ease.InBack));
        uiRoot.VisitComponents<AlphaGroup>(CharacterElement, group => group.TweenAlpha(0, GrowSeconds).Delayed(0.3f));
        progressBar.Owner.TweenScaleX(0, GrowSeconds).Eased(Ease.InBack);
        base.Hide();
    }

    private void Enter()
    {
        VisitElements(BannerElement, banner => banner.TweenScaleX(1, GrowSeconds).From(0).Eased(Ease.OutBack));
        // Here 0 is the scale at which the flare starts; it grows to the one it already has.
        VisitElements(FlareElement, flare => flare.TweenScale(0, GrowSeconds).FromThere().Delayed(0.3f).Eased(Ease.OutBack));
        VisitElements(ThumbnailElement, picture =>
            picture.TweenScale(0, GrowSeconds).FromThere().Delayed(0.5f).Eased(Ease.OutBack));
        progressBar.Owner.TweenScaleX(1, GrowSeconds).From(0).Delayed(0.8f).Eased(Ease.OutBack);
        // These stay hidden until the bar has filled. AnimateProgressBar then shows the hint,
        // except in the guided task, and OfferQuest or AskForMore decides on the other two.
        foreach (var comesLater in new[] { CastleButtonElement, ExplanationElement, HintElement })
            uiRoot.UIShow(comesLater, false);
    }

    private void ShowTask(TaskDefinition task)
    {
        uiRoot.UISetText(QuestNameElement, task.solveQuest?.title.Localized());
        uiRoot.UISetSprite(ThumbnailElement, task.thumbnail);
        if (task.character.questCharacterDefinition is { figureTemplate: { } figure } character)
        {
            var (greeting, idle) = (character.GetFigureAnimNameByMood("happy"), character.GetFigureAnimNameByMood("shy"));
            // The still picture is made transparent, as the figure takes its place.
            uiRoot.UISetSprite(CharacterElement, null, Color.Clear);
            VisitElements(FigureHolderElement, holder => InstantiateFigure(figure, holder, greeting, idle));
        }
        else
        {
            VisitElements(FigureHolderElement, RemoveFigure);
            uiRoot.UISetSprite(CharacterElement, task.character.previewSprite, Color.White);
        }
    }

    /// <summary>
    /// The rewards panel is faded in only if something is left to collect; otherwise its alpha is
    /// not touched.
    /// </summary>
    private void OfferQuest(bool withRewards)
    {
        uiRoot.UISetText(HintElement, "or_tap_to_close".Localized());
        uiRoot.UISetSprite(FillElement, spriteProgressFull);
        uiRoot.UIShow(CastleButtonElement, true);
        VisitElements(CastleButtonElement, button => button.TweenScaleY(1, 0.5f).From(0).Eased(Ease.OutBack));
        if (withRewards)
            uiRoot.VisitComponents<AlphaGroup>(RewardsElement, panel => panel.TweenAlpha(1, GrowSeconds));
    }

    private void AskForMore()
    {
        uiRoot.UISetText(HintElement, "quests_button_continue_bracket".Localized());
        uiRoot.UISetSprite(FillElement, spriteProgress);
        uiRoot.UIShow(ExplanationElement, Tasks.ShouldShowTaskTip());
    }

    private void VisitElements(string name, Action<SceneObject> act) =>
        uiRoot.VisitComponents<UIRect>(name, rect => act(rect.Owner));
}
