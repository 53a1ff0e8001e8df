namespace Quillanor.Framework;

/// <param name="amount">The new balance.</param>
public sealed record CurrencyChangeEvent(int currencyId, int amount);

/// <param name="amount">The amount that was asked for, even when a cap has cut it.</param>
public sealed record CurrencyCreditEvent(int currencyId, int amount);

/// <param name="amount">The amount that was taken; after a balance was set outright, that balance.</param>
public sealed record CurrencyDebitEvent(int currencyId, int amount);
