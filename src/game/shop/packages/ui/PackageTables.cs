namespace Quillanor.Game;

/// <summary>A tile for each product of the current bonus group. Its rows carry a <see cref="UIRoot"/>.</summary>
public sealed class UITableBonusPackages : UITable<UITableBonusPackages.Entry>
{
    protected override void OnStart() => List.set = ServiceContainer.Require<BonusPackageManager>()
        .GetCurrentBonusPackageGroup()?.bonusPackages.ConvertAll(each => new Entry(each)) ?? [];

    protected override Promise? SetContent(int idx, Entry entry, SceneObject row, Entry oldEntry)
    {
        row.Require<ShopItem>().Present(entry.productDefinition);
        PackageContents.UpdateUIEntries(row.Require<UIRoot>(), entry.productDefinition);
        return null;
    }

    protected override bool IsContentEntryEqual(Entry a, Entry b) => a == b;

    public sealed record Entry(ProductDefinition productDefinition);
}

/// <summary>A tile for each of this week's visitors, who stands in it in person.</summary>
public sealed class UITableCharacterPackage : UITable<UITableCharacterPackage.Entry>
{
    /// <summary>The object in a row on which the visitor stands.</summary>
    public const string BodyWrapper = "3DDeerWrapper";

    protected override void OnStart() => List.set = ServiceContainer.Require<CharacterPackageManager>()
        .GetCurrentCharacterPackageGroup()?.characterPackages.ConvertAll(each => new Entry(each)) ?? [];

    protected override Promise? SetContent(int idx, Entry entry, SceneObject row, Entry oldEntry)
    {
        row.Require<ShopItem>().Present(entry.ProductDefinition);
        var visitor = entry.ProductDefinition.RewardsOfKind<ProductRewardCharacter>().FirstOrDefault()?.characterDefinition;
        if (row.FindChildByNameDeep(BodyWrapper) is { } wrapper)
            visitor?.template3DBody?.Create(wrapper);
        return null;
    }

    protected override bool IsContentEntryEqual(Entry a, Entry b) => a == b;

    public sealed record Entry(ProductDefinition ProductDefinition);
}
