namespace Quillanor.Framework;

/// <summary>A payment that failed.</summary>
public sealed class MissingCurrencyPopupArgs(int currencyId, double leftAmount, double requiredAmount) : PopupArgs
{
    public int CurrencyId => currencyId;
    public double RequiredAmount => requiredAmount;

    /// <summary>The balance at that moment.</summary>
    public double LeftAmount => leftAmount;
}
