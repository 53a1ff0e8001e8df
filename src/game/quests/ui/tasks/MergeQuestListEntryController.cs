/*
 * Show stores a task, its current step and a shop offer, and the other methods read them when
 * something happens. While the row is enabled it listens to the merge event, and a merged item
 * that the current step requires starts the happy animation of the figure below it. Taps open
 * popups through the shared PopupManager.
 */
namespace Quillanor.Game;

/// <summary>A row of the task list: it answers taps, and its character is glad when a wanted item is merged.</summary>
public sealed class MergeQuestListEntryController : Component
{
    public TutorialObjectComponent? tutorialObjectComponent;
    public ResourceDataEvent? onMergeComplete;

    private int currentStepId;
    private DynamicResourceOfferData? dynamicResourceOfferData;

    public TaskDefinition? taskDefinition { get; private set; }

    private static PopupManager Popups => ServiceContainer.Require<PopupManager>();

    /// <summary>Rows are used again for other tasks, so the tutorial's mark is set anew each time too.</summary>
    public void Show(MergeQuestListController.Entry entry)
    {
        (taskDefinition, currentStepId) = (entry.Config, entry.currentStepId);
        dynamicResourceOfferData = entry.dynamicResourceOfferData;
        tutorialObjectComponent?.tutorialObjectId = entry.Config.tutorialObjectIdentifier;
    }

    public void OnClickCharacter()
    {
        if (taskDefinition is not { } task)
            return;
        // A task that names its own popup opens that one, without arguments; an empty name leads
        // to the task's progress popup.
        if (task.openPopupOnClickTaskCharacter.Length > 0)
            Popups.Show(task.openPopupOnClickTaskCharacter);
        else
            Popups.Show(TaskStepCompletePopup.Id, new TaskStepCompletePopupArgs(task));
    }

    public void OnClickQuestButton() => OnClickCharacter();

    public void OnClickShopButton() =>
        Popups.Show(PopupShop.Id, new ShopPopupArgs(UISection.InstantOffers, dynamicResourceOfferData));

    public void CheckForAnimation(ResourceData mergedResourceData)
    {
        // The step id is an index from 0. With three steps, an id of 3 finds nothing, so the
        // wanted list is empty and no merge starts the animation.
        var wanted = taskDefinition?.stepsList.ElementAtOrDefault(currentStepId)?.requiredResources ?? [];
        if (!wanted.Contains(mergedResourceData) || taskDefinition?.character.questCharacterDefinition is not { } character)
            return;
        if (Owner.GetBelow<Figure>() is { } figure)
            figure.DoFigureMoodAnimation(character.GetFigureAnimNameByMood("happy"), character.GetFigureAnimNameNeutral());
    }

    protected override void OnEnable() => onMergeComplete?.OnEventRaised.Add(CheckForAnimation);

    protected override void OnDisable() => onMergeComplete?.OnEventRaised.Remove(CheckForAnimation);
}
