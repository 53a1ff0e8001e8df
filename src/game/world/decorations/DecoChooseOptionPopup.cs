/*
 * Previews a decoration's variants directly on the map and hands the choice to a subscriber. Init
 * copies the arguments and must run before OnStart, which builds one slot per selectable variant
 * only if a decoration is already set. A slot click reaches Select, which changes the decoration
 * at once; Submit merely raises the choice, while Cancel puts back the variant remembered at
 * opening.
 */
namespace Quillanor.Game;

public sealed class DecoChooseOptionPopupArgs : PopupArgs
{
    public DecorationAsset? decorationAsset;
    public Action<int>? onSubmit;
    public Action? onCancel;
    public Action<int>? onSelect;
    public bool hideCancelButton;
}

/// <summary>Tries the looks of a decoration on the map. Whoever takes the choice hides the popup.</summary>
public sealed class DecoChooseOptionPopup : PopupBehaviour
{
    public const string Id = "deco_choose_option";

    public readonly Signal<int> onSubmit = new();
    public readonly Signal onCancel = new();
    public readonly Signal<int> onSelect = new();
    public readonly List<DecoChooseOptionSlot> slots = [];

    public SceneObject container = null!;
    public BaseButton buttonCancel = null!;
    public BaseButton buttonSubmit = null!;
    public Template slotTemplate = null!;
    public DecorationAsset? decorationAsset;
    public int selectedVariantId;
    public int backupVariantId;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        if (args is not DecoChooseOptionPopupArgs choice)
            return;
        decorationAsset = choice.decorationAsset;
        // Previews overwrite the decoration's own variantId, so the one current at opening is kept
        // for Cancel. Without a decoration both are 0.
        selectedVariantId = backupVariantId = decorationAsset?.variantId ?? 0;
        if (choice.hideCancelButton)
            buttonCancel.Owner.Active = false;
        if (choice.onSubmit != null)
            onSubmit.Add(choice.onSubmit);
        if (choice.onCancel != null)
            onCancel.Add(choice.onCancel);
        if (choice.onSelect != null)
            onSelect.Add(choice.onSelect);
    }

    public void Select(int variantId)
    {
        if (!decorationAsset.IsAlive())
            return;
        selectedVariantId = variantId;
        decorationAsset.ShowVariant(variantId);
        decorationAsset.PlayChangeAnimation(null);
        buttonSubmit.Owner.Active = true;
        // No slots exist yet when BuildSlots preselects, so this marks nothing then; the new slots
        // take their mark from the decoration's variantId.
        slots.ForEach(slot => slot.isSelected = slot.variantId == variantId);
        onSelect.Raise(variantId);
    }

    /// <summary>
    /// Leaves the popup open, since a subscriber may refuse the choice, as when the price is not
    /// paid.
    /// </summary>
    public void Submit() => onSubmit.Raise(selectedVariantId);

    public void Cancel()
    {
        // A choice that has been taken stays, whatever happens while the popup slides away.
        if (IsHiding)
            return;
        if (decorationAsset.IsAlive())
            decorationAsset.ShowVariant(backupVariantId);
        Hide();
    }

    public void GameModeChange(GameModeChangeEvent change)
    {
        if (change.gameModeIdCurrent == GameModeIds.Merge)
            Cancel();
    }

    public void OnShowPopup(ShowPopupEvent shown)
    {
        if (shown.popupId == PopupShop.Id)
            Cancel();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ServiceContainer.Require<GameModeManager>().onChange.Add(this, GameModeChange);
        ServiceContainer.Require<PopupManager>().onShowPopup.Add(this, OnShowPopup);
        if (decorationAsset.IsAlive())
            BuildSlots(decorationAsset);
    }

    private void BuildSlots(DecorationAsset decoration)
    {
        var selectable = Enumerable.Range(0, decoration.decorationVariants.Count).Where(decoration.IsVariantSelectable).ToList();
        // Only a decoration whose confirmed variant is 0 gets a preselection: if just 1 and 2 are
        // selectable, 1 is shown at once and 0 stays the backup. The unlock check has to come
        // before Select, because the first reading of LastSubmittedVariant fixes the current
        // variant as the confirmed one.
        if (!decoration.IsDecorationAssetUnlocked() && selectable is [var first, ..])
            Select(first);

        var price = ServiceContainer.Require<DecorationManager>().ReplaceDecorationCosts;
        var currency = ServiceContainer.Require<CurrencyManager>().currencyDefinitions.FindById(price.currencyId);
        foreach (var index in selectable)
        {
            var slot = slotTemplate.Create(container).Require<DecoChooseOptionSlot>();
            slot.variantId = index;
            slot.isSelected = index == decoration.variantId;
            slot.imageThumbnail.Sprite = decoration.FindVariant(index)?.thumbnail;
            // With 2 confirmed, 1 and 3 show a price while 0 and 2 are free. Nothing costs until a
            // variant above 0 is confirmed.
            slot.costs.Active = decoration.HasToPayForDecorationVariant(index);
            slot.costsImg.Sprite = currency?.icon;
            slot.costsText.Text = $"{price.amount}";
            slot.onClick.Add(Select);
            slots.Add(slot);
        }
    }
}
