namespace Quillanor.Game;

/// <summary>A row of item icons: what a task asks for, with a mark on what the board holds, or simply what it pays.</summary>
public sealed class UIMergeQuestRequirementList : UITable<UIMergeQuestRequirementList.Entry>
{
    public const string ImageElement = "requirement_image";
    public const string CheckElement = "requirement_check";

    /// <summary>What a reward that is paid in a currency is worth; rows of wanted items have none.</summary>
    public const string AmountElement = "requirement_amount";

    public Sprite? requirementFulfilledBG;
    public Sprite? requirementNormalBG;

    /// <summary>Without this the icons take no taps and keep the background of their template.</summary>
    public bool addListenerToResourceIcons = true;

    public static void ShowResourceInfo(ResourceData item) =>
        ServiceContainer.Require<PopupManager>().Show(ResourceInfoPopup.Id, new ResourceInfoPopupArgs(item));

    /// <summary>Of an item that is asked for several times, as many icons are marked as there are available.</summary>
    public void Refresh(
        IEnumerable<ResourceData> currentGoalRequiredResources, IReadOnlyDictionary<ResourceData, int> availableRequirements,
        bool addListenerToResourceIcons)
    {
        this.addListenerToResourceIcons = addListenerToResourceIcons;
        var left = availableRequirements.ToDictionary();
        List.set = [.. currentGoalRequiredResources.Select(item => new Entry(Take(item), item.level, item.resourceConfig))];

        bool Take(ResourceData item) => (left[item] = left.GetValueOrDefault(item) - 1) >= 0;
    }

    /// <summary>Shows items that are only to be looked at, such as rewards.</summary>
    public void Show(IEnumerable<ResourceData> items) =>
        Refresh(items, new Dictionary<ResourceData, int>(), addListenerToResourceIcons: false);

    protected override Promise? SetContent(int idx, Entry entry, SceneObject row, Entry oldEntry)
    {
        var item = new ResourceData(entry.resourceConfig, entry.resourceLevel);
        var (root, icon, button) = (row.Require<UIRoot>(), row.Require<MergeQuestRequirementResourceData>(), row.Get<Button>());
        root.RegisterAllChildrenManually();
        root.UISetSprite(ImageElement, item.Sprite);
        root.UIShow(CheckElement, entry.fulfilled);
        root.UISetText(AmountElement, item.GetLevelConfig().currencyReward is { amount: > 0 } worth ? $"{worth.amount}" : "");
        icon.resourceData = item;
        icon.ResetScale();
        button?.Clicked.Clear();
        if (addListenerToResourceIcons)
        {
            button?.Clicked.Add(() => ShowResourceInfo(item));
            row.Require<Image>().Sprite = entry.fulfilled ? requirementFulfilledBG : requirementNormalBG;
            icon.fulfilled = entry.fulfilled;
        }

        return null;
    }

    protected override bool IsContentEntryEqual(Entry a, Entry b) => a == b;

    public sealed record Entry(bool fulfilled, int resourceLevel, ResourceConfigBase resourceConfig);
}
