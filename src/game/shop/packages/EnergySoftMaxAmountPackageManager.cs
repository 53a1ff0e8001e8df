/*
 * Listens for a currency running short and, once energy has run out often enough, starts the
 * inherited timer and opens the popup. The end time and the popup flag are saved, so a restart
 * does not repeat the offer.
 */
namespace Quillanor.Game;

/// <summary>Offers a lasting raise of the energy cap to a player who keeps running out.</summary>
[SerializableObject("energySoftMaxAmountPackage")]
public sealed class EnergySoftMaxAmountPackageManager : OneTimePackageManager
{
    public required ProductDefinition energySoftMaxAmountPackage;
    public int currencyGoneEmptyNeeded;

    public override ProductDefinition Product => energySoftMaxAmountPackage;

    private static CurrencyManager Wallet => ServiceContainer.Require<CurrencyManager>();

    public void OnMissingCurrencyEvent(CurrencyAmount currencyAmount)
    {
        if (currencyAmount.currencyId != CurrencyIds.Energy || openedPopup || HasStarted || IsPackagePurchased())
            return;
        var timesRunOut = Wallet.CurrenciesGoneEmpty.GetValueOrDefault(CurrencyIds.Energy);
        // A missing count reads as 0. With 3 needed, 2 returns here and 3 goes on.
        if (timesRunOut < currencyGoneEmptyNeeded)
            return;
        UpdatePackageStatus();
        OpenPopup();
    }

    protected override void OnCreate() => Wallet.onMissingCurrency.Add(this, OnMissingCurrencyEvent);
}
