namespace Quillanor.Framework;

/// <summary>So much of one currency.</summary>
public record struct CurrencyAmount(int currencyId, int amount)
{
    public int currencyId = currencyId;
    public int amount = amount;
}

/// <summary>Why a balance changes, as analytics is told.</summary>
/// <param name="causeType">The area, such as "merge" or "shop".</param>
/// <param name="causeId">The reason within that area.</param>
public readonly record struct CurrencyCause(string causeType, string causeId);

/// <summary>The currencies that the rules know by name. Content defines these and may add more.</summary>
public static class CurrencyIds
{
    public const int Coins = 1;
    public const int Energy = 3;
    public const int Premium = 4;
}
