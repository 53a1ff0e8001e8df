namespace Quillanor.App;

/// <summary>The shop's managers that take some setting up.</summary>
internal static class ShopServices
{
    public static Template Shop() => Template.Of(() => new ShopManager
    {
        shopDefinition = Content.Get<ShopDefinition>(),
        productDefinitions = Content.Get<ProductDefinitions>(),
        productCategoriesShopHint = Content.Get<ProductCategory>("item_offers"),
    });
}
