/*
 * Fills a package's elements from its product, with the texts of the current language and one
 * picture and amount for each reward.
 */
namespace Quillanor.Game;

/// <summary>Describes a product of several rewards. Its tile shows the price.</summary>
internal static class PackageContents
{
    public static void UpdateUIEntries(UIRoot root, ProductDefinition product)
    {
        var texts = ServiceContainer.Require<LocalizationManager>();
        // Without texts for this language, an empty ProductMeta stands in, so the titles below can
        // still be read.
        var meta = product.FindProductMeta(texts.language) ?? new ProductMeta();
        root.UISetSprite("thumbnail", product.thumbnail);
        root.UISetText("header", texts.GetLoca(meta.title));
        root.UISetText("description", texts.GetLoca(meta.description));

        foreach (var (index, reward) in ServiceContainer.Require<ShopManager>().GetRewardInfos(product.productRewards).Index())
        {
            // Element names count from 1, so the reward at index 0 fills "reward_image1" and
            // "reward_text1".
            root.UISetSprite($"reward_image{index + 1}", reward.Sprite);
            root.UISetText($"reward_text{index + 1}", $"{reward.Amount}");
        }
    }
}
