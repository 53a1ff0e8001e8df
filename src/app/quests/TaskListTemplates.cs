using static Quillanor.App.Kit;
using static Quillanor.Game.MergeQuestListController;

namespace Quillanor.App;

/// <summary>The tasks above the board: each character beside a card with what it asks for.</summary>
internal static class TaskListTemplates
{
    private const float Height = 256;
    private const float IconSize = 96;

    private static readonly Skin Wanted = Skin.Flat("wanted", Color.FromRgb(0xF8ECCD), radius: 22);
    private static readonly Skin Found = Skin.Flat("found", Color.FromRgb(0xD3F0AE), radius: 22);

    private static ResourceDataEvent ItemMerged => Content.Get<ResourceDataEvent>("item_merged");

    public static SceneObject List(MergeController controller)
    {
        var rows = Row().Called("task_list").Spaced(10).Padded(8, 0).High(Height).With(new MergeQuestListController
        {
            mergeController = controller,
            showShopHintAfterQuest = Content.Get<QuestDefinition>("mend_gate"),
            ContentTemplate = new Template("task_entry", Entry),
        });
        return Scroll(Axis.Horizontal, width: 0, Height, rows).Growing();
    }

    private static SceneObject Entry()
    {
        var entry = new MergeQuestListEntryController { onMergeComplete = ItemMerged };
        return Row(Character(entry), Card(entry)).Spaced(-12).High(Height).Aligned(Anchor.BottomLeft).With(new UIRoot(), entry);
    }

    /// <summary>The figure stands behind the board, which hides its legs.</summary>
    private static SceneObject Character(MergeQuestListEntryController entry)
    {
        const float Scale = 0.8f;
        var holder = new Vector2(0, -40) - FigureFeet * Scale;
        return Group(
                "task_character",
                Group("holder").Keyed(FigureHolderElement).Scaled(Scale).At(Anchor.Bottom, holder.X, holder.Y),
                IconField(AvatarElement, 190).Docked(Anchor.Bottom))
            .Sized(160, Height - 10).Pressable(entry.OnClickCharacter);
    }

    private static SceneObject Card(MergeQuestListEntryController entry)
    {
        var give = TopButton(Skin.Green, "task_give").Keyed(CollectButtonElement).With(new TutorialObjectComponent());
        var icons = new UIMergeQuestRequirementList
        {
            ContentTemplate = new Template("requirement_icon", Requirement),
            requirementFulfilledBG = Found,
            requirementNormalBG = Wanted,
        };
        return Row(
                Row().Keyed(RequirementsElement).Spaced(6).High(IconSize).With(icons),
                IconField(ThumbnailElement, 0).Sized(130, IconSize),
                Twinkle(170, 200, count: 5).Keyed(HookElement).At(Anchor.Top).Floating(),
                give.Into(out entry.tutorialObjectComponent),
                TopButton(Skin.Gold, "task_start", entry.OnClickQuestButton).Keyed(QuestButtonElement),
                IconButton("ui/shop", entry.OnClickShopButton, TapSize).Keyed(ShopButtonElement).At(Anchor.Top, -8, 38).Floating(),
                Group("reward", Icon("ui/gift", 62).Keyed("resource_reward_icon")).Keyed(RewardElement).At(Anchor.TopRight, -12, -4).Floating())
            .Called("task_card").On(Skin.Card).Padded(20, 22);
    }

    private static SceneObject TopButton(Skin skin, string key, Action? onClick = null) =>
        Panel(skin, 176, 100, Text(key, TextStyle.Button with { Size = 40, Outline = 5 }).Filling(10, 4, 10, 20))
            .Pressable(onClick).At(Anchor.Top, 0, 34).Floating().With(new Pulse());

    private static SceneObject Requirement() => Panel(
            Wanted, IconSize, IconSize,
            IconField(UIMergeQuestRequirementList.ImageElement, IconSize - 4),
            Icon("ui/check", 46).Keyed(UIMergeQuestRequirementList.CheckElement).At(Anchor.BottomRight, -14, 12))
        .Pressable().With(new UIRoot(), new MergeQuestRequirementResourceData { onMergeComplete = ItemMerged });
}
