using System.Collections;

namespace Quillanor.Framework;

/// <summary>What a currency is. For both caps, 0 or less means none.</summary>
public sealed class CurrencyDefinition
{
    public int currencyId;

    /// <summary>The key of its name's text, its name in analytics, and the section of the shop that sells it.</summary>
    [TextKey]
    public string name = "";

    public string code = "";
    public Sprite? icon;

    /// <summary>A pile of it, for rewards.</summary>
    public Sprite? spriteMany;

    [AtLeast(0)]
    public int defaultAmount;

    /// <summary>The cap on every ordinary credit.</summary>
    public int maxAmount;

    /// <summary>The cap on what recharges by itself, before any raise.</summary>
    public int softMaxAmount;

    [AtLeast(0)]
    public int intervalAddAmount;

    /// <summary>Seconds between recharges; 0 for a currency that does not recharge.</summary>
    public int intervalDuration;

    /// <summary>How many free recharges the player gets in the whole game.</summary>
    public int freeRecharges;

    public int freeRechargeAmount;
    public int adRechargeAmount;

    /// <summary>The popup for a payment that fails; empty for the general one.</summary>
    public string missingCurrencyPopupId = "";
}

/// <summary>All currencies.</summary>
public sealed class CurrencyDefinitions : Asset, IEnumerable<CurrencyDefinition>, IContentRules
{
    public List<CurrencyDefinition> items = [];

    public CurrencyDefinition? FindById(int currencyId) => items.Find(each => each.currencyId == currencyId);

    public IEnumerable<string> FindProblems()
    {
        foreach (var id in new[] { CurrencyIds.Coins, CurrencyIds.Energy, CurrencyIds.Premium }.Where(id => FindById(id) == null))
            yield return $"The game cannot do without currency {id}.";
        foreach (var (id, _) in items.CountBy(each => each.currencyId).Where(count => count.Value > 1))
            yield return $"Currency {id} is defined more than once.";
    }

    public IEnumerator<CurrencyDefinition> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
