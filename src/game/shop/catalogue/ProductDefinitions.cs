namespace Quillanor.Game;

/// <summary>The catalogue. Its order is that of every list in the shop.</summary>
public sealed class ProductDefinitions : Asset, IContentRules
{
    /// <summary>The product that the shop's button advertises for as long as it can be bought.</summary>
    public const string WalletId = "com.quorvex.quillanor.wallet1";

    public List<ProductDefinition> items = [];

    public ProductDefinition? FindById(string productId) => items.Find(product => product.productId == productId);

    public List<ProductDefinition> FindAllByCategory(ProductCategory? category) =>
        items.FindAll(product => product.category == category);

    /// <summary>The products with a reward of exactly this kind.</summary>
    public List<ProductDefinition> FindAllByRewardType<T>() where T : ProductReward =>
        items.FindAll(product => product.RewardsOfKind<T>().Any());

    public IEnumerable<string> FindProblems() => items
        .CountBy(product => product.productId)
        .Where(id => id.Value > 1)
        .Select(id => $"the product {id.Key} is listed more than once");
}
