/*
 * Holds the task and the open state that the task bubbles share. Derived bubbles call Open before
 * PopUp, so the task is in place when the delayed fill-in reads it. Hiding ends the open state but
 * keeps the task.
 */
namespace Quillanor.Game;

/// <summary>A bubble that tells of a character's task.</summary>
public abstract class CharacterBubbleTaskBase : CharacterBubbleDialogBase
{
    public const string ThumbnailElement = "task_thumbnail";
    public const string RewardListElement = "task_resources_required_list";
    public const string RewardCaptionElement = "bottom_text";

    /// <summary>
    /// Raised on each open and hide, even when IsActive stays the same, as when OnCreate hides the
    /// bubble.
    /// </summary>
    public readonly Signal onChangeVisibility = new();

    /// <summary>Hidden while the tutorial leads the player.</summary>
    public SceneObject? closeButton;

    public bool IsActive { get; private set; }
    public TaskDefinition? taskDefinition { get; private set; }
    public QuestTaskState? taskState { get; private set; }

    /// <summary>None when there is no tutorial.</summary>
    protected static bool? IsStableModeActive => TutorialManager.Instance?.StableModeActive();

    public override void Hide(bool animate)
    {
        // Comes before the base call, so IsActive is already false while the bubble is still
        // shrinking.
        SetActive(false);
        base.Hide(animate);
    }

    protected void Open(TaskDefinition task, QuestTaskState state)
    {
        SetActive(true);
        (taskDefinition, taskState) = (task, state);
        if (IsStableModeActive is { } isStable)
            closeButton?.Active = !isStable;
    }

    protected void FillInCommonElements()
    {
        GrowIn(ThumbnailElement, delay: 0.2f);
        GrowIn(ButtonElement, delay: 0.2f);
        Root.UISetSprite(ThumbnailElement, taskDefinition?.thumbnail);
    }

    private void SetActive(bool isActive)
    {
        IsActive = isActive;
        onChangeVisibility.Raise();
    }
}
