namespace Quillanor.Game;

/// <summary>One thing that a purchase grants. The shop goes by the exact kind.</summary>
[TagPrefix(nameof(ProductReward))]
public class ProductReward : Asset
{
    public Sprite? thumbnail;

    public virtual int GetAmount() => 1;

    public virtual Sprite? GetThumbnail() => thumbnail;
}

/// <summary>An amount of a currency.</summary>
public sealed class ProductRewardCurrency : ProductReward
{
    public required CurrencyAmount currency;

    public override int GetAmount() => currency.amount;
}

/// <summary>Some items, which wait for their place on the board.</summary>
public sealed class ProductRewardResource : ProductReward
{
    public required ResourceAmount resource;
}

/// <summary>One of the item that is on offer in a slot.</summary>
[ShortForm(nameof(dynamicResourceOfferId))]
public sealed class ProductRewardDynamicResource : ProductReward
{
    public int dynamicResourceOfferId;
}

/// <summary>One of the source that is on offer in a slot.</summary>
[ShortForm(nameof(offerId))]
public sealed class ProductRewardRandomSource : ProductReward
{
    public int offerId;
}

/// <summary>A character who comes to stay in the garden.</summary>
[ShortForm(nameof(characterDefinition))]
public sealed class ProductRewardCharacter : ProductReward
{
    public required CharacterDefinition characterDefinition;
}

/// <summary>A lasting raise of a currency's soft cap.</summary>
public sealed class ProductRewardCurrencySoftMaxAmount : ProductReward
{
    public required CurrencyAmount currencyAmount;
}

/// <summary>A timed raise of a currency's soft cap.</summary>
public sealed class ProductRewardCurrencySoftMaxAmountTemp : ProductReward
{
    public required CurrencyTempBooster currencyTempBooster;
}

/// <summary>A decoration that a quest puts up. Weekly events grant it; the shop does not.</summary>
public sealed class ProductRewardDecoObject : ProductReward
{
    [NameOf(typeof(QuestDefinition))] public string questId = "";
    public Sprite? rewardSprite;
}

/// <summary>Grants nothing.</summary>
public sealed class ProductRewardInstantVideo : ProductReward
{
    public int duration;
}

/// <summary>Grants nothing.</summary>
public sealed class ProductRewardProduction : ProductReward
{
    public double duration;
}
