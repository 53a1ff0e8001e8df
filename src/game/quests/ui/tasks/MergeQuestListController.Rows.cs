/*
 * Fills one row of the task list from an Entry and turns a click on its collect button into a
 * delivery. SetContent decides what to show by whether a step is left, whether the board covers it
 * and whether the shop may be hinted at, and leaves the character and the event badges to
 * ShowCharacter and ShowYield. A row can be filled again for another task, so each element is set
 * in both directions, and what stays on the row, such as a figure or a click handler, is reused or
 * cleared.
 */
namespace Quillanor.Game;

// What a row shows.
public sealed partial class MergeQuestListController
{
    public const string AvatarElement = "avatar_image";
    public const string FigureHolderElement = "slot_display";
    public const string HookElement = "slot_hook";
    public const string CollectButtonElement = "collect_button";
    public const string RewardElement = "resource_reward_container";
    public const string RequirementsElement = "requirement_list";
    public const string QuestButtonElement = "quest_button";
    public const string ThumbnailElement = "quest_thumbnail";
    public const string ShopButtonElement = "shop_button";

    /// <summary>What a step yields for the first and the second weekly event.</summary>
    public static readonly EventBadge LilyBadge = new(WeeklyEventManager.IdOf(1), "lilies_given", "lily_amount");
    public static readonly EventBadge DusterBadge = new(WeeklyEventManager.IdOf(2), "dusters_given", "duster_amount");

    /// <summary>Where a figure stands in its holder.</summary>
    public static readonly Vector2 FigureFeet = new(103, 44);

    /// <summary>A row keeps its figure, and so its animation, for as long as it shows the same character.</summary>
    public static void InstantiateFigure(Template template, SceneObject holder)
    {
        // Inactive figures are searched too, because RemoveFigure only switches them off. The
        // object's name is compared with the template's to tell whether the figure can stay.
        var present = holder.GetBelow<Figure>(includeInactive: true)?.Owner;
        if (present?.Name == template.Name)
        {
            present.Active = true;
            return;
        }

        // Gone at once, so that the holder doesn't have two figures and a later search can't find
        // the old one.
        present?.DestroyNow();
        template.StandIn(holder, FigureFeet, scale: 0.5f);
    }

    public static void RemoveFigure(SceneObject holder) => holder.GetBelow<Figure>()?.Owner.Active = false;

    protected override Promise? SetContent(int idx, Entry entry, SceneObject row, Entry oldEntry)
    {
        var (root, task) = (row.Require<UIRoot>(), entry.Config);
        root.RegisterAllChildrenManually();
        row.Require<MergeQuestListEntryController>().Show(entry);
        ShowCharacter(root, task.character);

        // Null once the id has passed the last step: with three steps, id 3 finds none. The row
        // then swaps its requirements and collect button for the quest button and the thumbnail.
        var step = task.stepsList.ElementAtOrDefault(entry.currentStepId);
        // The exact comparison holds, as the share is a count divided by a count: 4 of 4 gives 1,
        // and 3 of 4 gives 0.75. It is also 1 when no step is left, which is why the collect
        // button asks for a step as well.
        var isCovered = entry.requirementSolvedPercentage == 1;
        var pointsToShop = entry.dynamicResourceOfferData != null
            && ServiceContainer.Require<QuestManager>().IsQuestComplete(showShopHintAfterQuest.questId);
        root.UIShow(HookElement, isCovered);
        root.UIShow(CollectButtonElement, isCovered && step != null);
        root.UIShow(RewardElement, step is { HasReward: true });
        root.UIShow(ShopButtonElement, pointsToShop);
        root.UIShow(RequirementsElement, step != null);
        root.UIShow(QuestButtonElement, step == null);
        root.UIShow(ThumbnailElement, step == null);
        root.UISetSprite(ThumbnailElement, task.thumbnail);
        // A null step hides the badge, whether the event isn't running or the task has no step
        // left.
        ShowYield(root, LilyBadge, entry.showLilies ? step : null);
        ShowYield(root, DusterBadge, entry.showDusters ? step : null);
        root.VisitComponents<UIMergeQuestRequirementList>(RequirementsElement, icons =>
            icons.Refresh(step?.requiredResources ?? [], entry.requirementsAvailableCountMap, addListenerToResourceIcons: true));

        // Asked at the click, because rows move and the list scrolls.
        root.VisitComponents<Button>(CollectButtonElement, button =>
        {
            // Without this, a row that is filled again would gather handlers, and one click would
            // also try to deliver for the tasks it showed before.
            button.Clicked.Clear();
            button.Clicked.Add(() => OnClickSolveTaskStep(task, button.Owner.ScreenPoint));
        });
        return null;
    }

    private static void ShowYield(UIRoot root, EventBadge badge, TaskStep? step)
    {
        root.UIShow(badge.Element, step != null);
        // The yield is worked out from the items the step requires, so a yield of 3 reads "+3".
        if (step != null)
            root.UISetText(badge.AmountElement, $"+{Events.GetYield(badge.EventId, step.requiredResources).amount}");
    }

    private static void ShowCharacter(UIRoot root, CharacterDefinition character)
    {
        if (character.questCharacterDefinition?.figureTemplate is { } figure)
        {
            // The avatar is made transparent rather than hidden, so the other branch has to set it
            // back to white, or a row that once held a figure would show no portrait.
            root.UISetSprite(AvatarElement, null, Color.Clear);
            root.VisitComponents<UIRect>(FigureHolderElement, holder => InstantiateFigure(figure, holder.Owner));
        }
        else
        {
            root.UISetSprite(AvatarElement, character.previewSprite, Color.White);
            root.VisitComponents<UIRect>(FigureHolderElement, holder => RemoveFigure(holder.Owner));
        }
    }

    /// <summary>The elements of a row that belong to one weekly event.</summary>
    public sealed record EventBadge(string EventId, string Element, string AmountElement);
}
