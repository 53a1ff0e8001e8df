/*
 * Builds the scrolling strip of tasks above the merge board. List makes the row with its
 * controller, which gets Entry as the template for its tasks; an entry joins a character to a
 * card, and the card's own list makes its icons from Requirement. The controllers reach most parts
 * by the element keys given here, so a part that loses its key is lost to them. Clicks go straight
 * to the entry's methods.
 */
using static Quillanor.App.Kit;
using static Quillanor.Game.MergeQuestListController;

namespace Quillanor.App;

/// <summary>The tasks above the board: each character beside a card with what it asks for.</summary>
internal static class TaskListTemplates
{
    private const float Height = MergeScreenTemplates.StripHeight;
    /// <summary>
    /// Sets the requirement panels, the height of their row and that of the thumbnail, which
    /// therefore stay level.
    /// </summary>
    private const float IconSize = 96;
    private const float RoomForTail = 30;

    /// <summary>
    /// Wanted is both the skin with which a requirement is built and the one its list uses for what
    /// is still missing; Found marks what is fulfilled.
    /// </summary>
    private static readonly Skin Wanted = Skin.Flat("wanted", Color.FromRgb(0xF8ECCD), radius: 22);
    private static readonly Skin Found = Skin.Flat("found", Color.FromRgb(0xD3F0AE), radius: 22);
    private static readonly Skin Badge = new("badge", Color.White, Palette.Cream, radius: 22) { Outline = 4 };

    /// <summary>
    /// Entries and requirements both take the event of this name, so one merge is heard by both.
    /// </summary>
    private static ResourceDataEvent ItemMerged => Content.Get<ResourceDataEvent>("item_merged");

    public static SceneObject List(MergeController controller)
    {
        // The row starts empty. The definition "task1" must exist and have a solveQuest, as the
        // exclamation mark only quiets the compiler and checks nothing at run time.
        var rows = Row().Called("task_list").Spaced(10).Padded(RoomForTail, 0).High(Height).With(new MergeQuestListController
        {
            mergeController = controller,
            showShopHintAfterQuest = Content.Get<TaskDefinition>("task1").solveQuest!,
            ContentTemplate = new Template("task_entry", Entry),
        });
        // The width of 0 is no real size: Growing lets the strip take the room that its parent
        // leaves.
        return ScrollWithArrows(Axis.Horizontal, width: 0, Height, rows).Growing();
    }

    private static SceneObject Entry()
    {
        // Comes first because character and card bind their clicks to it. It is attached last,
        // when the parts that it looks after exist. Each row has its own.
        var entry = new MergeQuestListEntryController { onMergeComplete = ItemMerged };
        return Row(Character(entry), Card(entry)).Spaced(-2).High(Height).Aligned(Anchor.BottomLeft).With(new UIRoot(), entry);
    }

    /// <summary>The figure stands behind the board, which hides its legs.</summary>
    private static SceneObject Character(MergeQuestListEntryController entry)
    {
        const float Scale = 0.77f;
        // Moves the holder so that the figure's feet, not its origin, come to stand 40 below the
        // group's bottom edge. The feet shrink with the figure, hence the factor: feet at (0,
        // -100) would give -40 + 77 = 37 for the holder, and 37 - 77 = -40 for the feet.
        var holder = new Vector2(0, -40) - FigureFeet * Scale;
        return Group(
                "task_character",
                Group("holder").Keyed(FigureHolderElement).Scaled(Scale).At(Anchor.Bottom, holder.X, holder.Y),
                IconField(AvatarElement, 190).Wide(154).Docked(Anchor.Bottom),
                Column(Yield(LilyBadge), Yield(DusterBadge)).Spaced(2).Docked(Anchor.BottomLeft, 0, 4))
            .Sized(154, Height - 10).Pressable(entry.OnClickCharacter);
    }

    /// <summary>
    /// Needs the WeeklyEventManager in the container when an entry is built. The yield is asked for
    /// with an empty list and serves only for its item's picture; the amount is a keyed label,
    /// filled later.
    /// </summary>
    private static SceneObject Yield(EventBadge badge) => Row(
            Icon(ServiceContainer.Require<WeeklyEventManager>().GetYield(badge.EventId, []).Item.Sprite, 42),
            LabelField(badge.AmountElement, TextStyle.Strong with { Size = 28 }))
        .Spaced(0).Padded(12, 2).On(Badge).Keyed(badge.Element);

    private static SceneObject Card(MergeQuestListEntryController entry)
    {
        // Swaps the backgrounds of the icons as requirements are met. It is attached to the keyed
        // row below, and puts its copies of the template there.
        var icons = new UIMergeQuestRequirementList
        {
            ContentTemplate = new Template("requirement_icon", Requirement),
            requirementFulfilledBG = Found,
            requirementNormalBG = Wanted,
        };
        // The shop's button has its place on the card, after what it sells.
        return Row(
                Row().Keyed(RequirementsElement).Spaced(6).High(IconSize).With(icons),
                IconField(ThumbnailElement, 0).Sized(130, IconSize),
                IconButton("ui/shop", entry.OnClickShopButton, TapSize).Keyed(ShopButtonElement),
                Hook(entry).At(Anchor.Top, 0, 34).Floating(),
                Group("reward", Icon("ui/gift", 62).Keyed("resource_reward_icon")).Keyed(RewardElement)
                    .At(Anchor.BottomLeft, -4, 34).Floating())
            .Called("task_card").TutorialTarget("task_card").On(Skin.Card).Padded(20, 22);
    }

    /// <summary>Holds the button of a task that waits for the player, and draws the eye to it.</summary>
    private static SceneObject Hook(MergeQuestListEntryController entry) => Group(
            "hook",
            Twinkle(210, 110, count: 5),
            HookButton(Skin.Green, "task_give").Keyed(CollectButtonElement)
                .With(new TutorialObjectComponent()).Into(out entry.tutorialObjectComponent),
            HookButton(Skin.Gold, "task_start", entry.OnClickQuestButton).Keyed(QuestButtonElement)
                .TutorialTarget("button_start_quest"))
        .Keyed(HookElement).Beckoning();

    /// <summary>
    /// Without onClick no action is bound here. The give button is made that way and is known by
    /// its CollectButtonElement key, while the start button brings its action along.
    /// </summary>
    private static SceneObject HookButton(Skin skin, string key, Action? onClick = null) =>
        Panel(skin, 166, 100, Text(key, TextStyle.Button with { Size = 40, Outline = 5 }).Filling(10, 4, 10, 20))
            .Pressable(onClick);

    /// <summary>
    /// The picture is 4 smaller than the panel, 92 in 96, which leaves a rim of 2 where the wanted
    /// or found colour shows. Each icon carries its own resource data, apart from that of the
    /// entry.
    /// </summary>
    private static SceneObject Requirement() => Panel(
            Wanted, IconSize, IconSize,
            IconField(UIMergeQuestRequirementList.ImageElement, IconSize - 4),
            Icon("ui/check", 46).Keyed(UIMergeQuestRequirementList.CheckElement).At(Anchor.BottomRight, -14, 12))
        .Pressable().With(new UIRoot(), new MergeQuestRequirementResourceData { onMergeComplete = ItemMerged });
}
