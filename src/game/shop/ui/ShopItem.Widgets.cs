/*
 * Fills a shop tile's widgets from its product and the shop's current state. UpdateAll is the way
 * in: it reads the price and the limit, decides whether the tile is active at all, and only then
 * calls the Show methods, one for each group of widgets. It relies on the managers that OnCreate
 * fetches, so it must not run with a product before that.
 */
namespace Quillanor.Game;

// How a tile looks.
public sealed partial class ShopItem
{
    public Image? imageThumbnail;
    public Image? imageBackground;
    public TextGraphic? textTitle;

    /// <summary>Its parent is hidden when there is no description.</summary>
    public TextGraphic? textDescription;

    public Image? iconDescription;
    public SceneObject? soldOutOverlay;
    public SceneObject? highlightedObject;

    /// <summary>Its parent is shown only for a limit above 1.</summary>
    public TextGraphic? textLeftCharges;

    /// <summary>The ribbon, with a text inside.</summary>
    public SceneObject? specialTextContent;

    /// <summary>Shown when there is an item to tell about.</summary>
    public SceneObject? infoButton;

    /// <summary>The button for currency.</summary>
    public ShopButton? shopButton;

    /// <summary>The button for the store.</summary>
    public ShopButton? shopButtonIAP;

    public void UpdateAll()
    {
        // Without a product the tile is left as it is, neither filled nor hidden.
        if (productDefinition is not { } product)
            return;

        // The price comes first: reading it may end a period, and so lift the limit.
        var price = shopManager.GetCurrencyPrice(product);
        var isSoldOut = shopManager.HasReachedPurchaseLimit(product.productId);

        // Set both ways, so a tile hidden by an earlier call comes back once its product is in
        // stock again. A sold-out product stays visible under its overlay unless
        // hideIfHasReachedPurchaseLimit is set.
        Owner.Active = shopManager.IsInStock(product) && !(isSoldOut && product.hideIfHasReachedPurchaseLimit);
        if (!Owner.Active)
            return;

        ShowPictures(product);
        ShowPurchasesLeft(product);
        ShowTexts(product);
        ShowCurrencyButton(product, price, isSoldOut);
        ShowStoreButton(product);
        soldOutOverlay?.Active = isSoldOut;
        infoButton?.Active = FirstItem != null;
        ShowHighlight(product);
    }

    private void ShowPictures(ProductDefinition product)
    {
        // The product's own thumbnail wins over the one found for its first reward.
        Show(imageThumbnail, product.thumbnail ?? shopManager.GetThumbnail(product.productRewards.FirstOrDefault()));
        Show(imageBackground, product.background);
        Show(iconDescription, product.productIcon);

        // Without a picture the icon would keep its room and push the description aside.
        iconDescription?.Owner.Active = iconDescription.Sprite != null;

        // With no sprite to show, the image keeps the one it has, such as the template's default.
        static void Show(Image? image, Sprite? sprite) => image?.Sprite = sprite ?? image.Sprite;
    }

    private void ShowPurchasesLeft(ProductDefinition product)
    {
        // For a limit of 3, one purchase left gives "amount_left" with 1, and none left gives
        // "sold_out". For a limit of 1 the text is written too, but its parent is hidden.
        var left = shopManager.GetPurchasesLeftUntilLimit(product.productId);
        textLeftCharges?.Owner.Parent?.Active = product.purchaseLimit > 1;
        textLeftCharges?.Text =
            left > 0 ? localizationManager.GetLoca("amount_left", left) : localizationManager.GetLoca("sold_out");
    }

    private void ShowTexts(ProductDefinition product)
    {
        specialTextContent?.Active = product.specialText.Length > 0;
        specialTextContent?.GetBelow<TextGraphic>()?.Text = localizationManager.GetLoca(product.specialText);
        // The ribbon does not depend on the language's entry and is therefore set above. Without
        // an entry, title and description keep the text they have.
        if (product.FindProductMeta(localizationManager.language) is not { } meta)
            return;

        textTitle?.Text = localizationManager.GetLoca(meta.title);
        textDescription?.Owner.Parent?.Active = meta.description.Length > 0;
        textDescription?.Text = localizationManager.GetLoca(meta.description);
    }

    private void ShowCurrencyButton(ProductDefinition product, CurrencyAmount? price, bool isSoldOut)
    {
        shopButton?.Owner.Active = price != null;
        // The pattern fails only for a null price, and otherwise splits it into currency and
        // amount.
        if (shopButton == null || price is not var (currencyId, amount))
            return;

        // The order matters: a sold-out product with its own text shows that even at a price of 0.
        // Otherwise 0 reads as "free". A null caption means that the number is shown, so a
        // sold-out product at 50 without such a text still reads "50", on a disabled button.
        var caption = isSoldOut && product.limitReachedButtonText.Length > 0 ? product.limitReachedButtonText
            : amount <= 0 ? "free"
            : null;
        shopButton.price = caption == null ? $"{amount}" : localizationManager.GetLoca(caption);
        // The currency's icon belongs to a number and would make no sense beside words.
        shopButton.icon?.Owner.Active = caption == null;
        shopButton.icon?.Sprite = ServiceContainer.Require<CurrencyManager>().FindCurrencyDefinition(currencyId)?.icon;
        shopButton.isEnabled = !isSoldOut;
        shopButton.tutorialObjectId = product.tutorialObjectId;
    }

    private void ShowStoreButton(ProductDefinition product)
    {
        var row = product.FindProductPrice(ServiceContainer.Require<LocaleManager>().Country);
        // Needs both a price for the player's country and the shop's consent. Without a price row
        // the text is emptied too, so that no earlier price lingers.
        shopButtonIAP?.Owner.Active = row != null && shopManager.CanPurchaseProduct(product.productId, isIAP: true);
        shopButtonIAP?.price = row?.price ?? "";
        shopButtonIAP?.tutorialObjectId = product.tutorialObjectId;
    }

    private void ShowHighlight(ProductDefinition product)
    {
        // While no offer is wanted, the highlight keeps the state it has.
        if (shopManager.highlightedDynamicResourceOffer is not { } wanted)
            return;
        var item = shopManager.FindOfferedItem(product.RewardsOfKind<ProductRewardDynamicResource>().LastOrDefault());
        // Resource and level must both match: if level 4 is wanted, a tile with level 3 of the
        // same resource stays unlit.
        highlightedObject?.Active = item?.resourceConfig.ResourceId == wanted.resourceId && item?.level == wanted.resourceLevel;
    }
}
