/*
 * Draws one slot of the series and passes its taps on. SetData stores the state and redraws, and
 * both property setters go through it. GetCurrencyPrice then decides the look: null stands for a
 * product of the store, with the premium background and a price for the player's country, and any
 * other price gets the normal background.
 */
namespace Quillanor.Game;

/// <summary>One package of a shop event's series, with its rewards and its price.</summary>
public sealed class ShopEventPackage : Component
{
    /// <summary>For a product of the store.</summary>
    public required Sprite premiumBackground;

    public required Sprite normalBackground;

    private ProductDefinition? _product;
    private bool _isPurchasable;
    private Action<ShopEventPackage>? _interactCallback;

    public ProductDefinition? ProductDefinition
    {
        get => _product;
        // Passes the other two stored values back in, so that changing one property keeps the
        // rest.
        set => SetData(_isPurchasable, value, _interactCallback);
    }

    public bool Purchasable
    {
        get => _isPurchasable;
        set => SetData(value, _product, _interactCallback);
    }

    public void SetData(bool purchasable, ProductDefinition? productDefinition, Action<ShopEventPackage>? interactCallback)
    {
        (_isPurchasable, _product, _interactCallback) = (purchasable, productDefinition, interactCallback);
        // A null product is stored but not drawn, so the slot goes on showing the previous one.
        if (productDefinition != null)
            Render(Owner.Require<UIRoot>(), productDefinition);
    }

    /// <summary>
    /// Runs for a locked slot too. The callback receives the slot and has to check Purchasable
    /// itself.
    /// </summary>
    public void OnInteract() => _interactCallback?.Invoke(this);

    private static void RenderPrice(UIRoot root, ProductDefinition product, CurrencyAmount? price)
    {
        // Null and 0 both fail this pattern, so the icon appears only beside an actual amount: 50
        // shows the icon and "50", while 0 shows just the text for "free".
        root.UIShow("price_icon", price is { amount: > 0 });
        if (price is not var (currencyId, amount))
        {
            root.UISetText("price_text", product.FindProductPrice(ServiceContainer.Require<LocaleManager>().Country)?.price);
            return;
        }
        root.UISetSprite("price_icon", ServiceContainer.Require<CurrencyManager>().FindCurrencyDefinition(currencyId)?.icon);
        root.UISetText("price_text", amount > 0 ? $"{amount}" : ServiceContainer.Require<LocalizationManager>().GetLoca("free"));
    }

    private void Render(UIRoot root, ProductDefinition product)
    {
        var price = ServiceContainer.Require<ShopManager>().GetCurrencyPrice(product);
        root.UIShow("lock_icon", !Purchasable);
        root.UISetSprite("thumbnail", product.thumbnail);
        root.UISetSprite("background", price == null ? premiumBackground : normalBackground);
        RenderPrice(root, product, price);
        root.VisitComponents<ThumbnailTextTable>("rewards", table => table.Set(product.productRewards.ConvertAll(
            reward => new ThumbnailTextTable.Entry(reward.GetThumbnail(), $"{reward.GetAmount()}"))));
    }
}
