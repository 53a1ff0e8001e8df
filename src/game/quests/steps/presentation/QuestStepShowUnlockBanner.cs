/*
 * Shows the unlock banner popup for a quest and finishes without waiting for it. Normal and
 * instant execution both go through ShowBanner and differ in the animation flag and in who
 * finishes: only Execute calls Finish itself.
 */
namespace Quillanor.Game;

/// <summary>Announces a quest. The banner plays on by itself.</summary>
[ShortForm(nameof(questDefinition))]
public sealed class QuestStepShowUnlockBanner : QuestStepDefinition
{
    public QuestDefinition? questDefinition;
}

public sealed class QuestStepShowUnlockBannerHandler : QuestStepHandler<QuestStepShowUnlockBanner>
{
    private PopupManager? popupManager;

    public override void Execute()
    {
        ShowBanner(animate: true);
        Finish();
    }

    public override void InstantExecute() => ShowBanner(animate: false);

    protected override void OnCreate() => popupManager = ServiceContainer.Get<PopupManager>();

    /// <summary>
    /// Does nothing without a popup manager; a null quest is passed on, as the arguments accept
    /// one.
    /// </summary>
    private void ShowBanner(bool animate) =>
        popupManager?.Show(
            QuestUnlockBannerPopup.Id, new QuestUnlockBannerPopupArgs(Definition.questDefinition) { Animate = animate });
}
