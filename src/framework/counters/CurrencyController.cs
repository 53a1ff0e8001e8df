namespace Quillanor.Framework;

/// <summary>Pays into and out of the wallet with all that the player sees and hears of it.</summary>
public sealed class CurrencyController : ServiceBehaviour
{
    public CurrencyDefinitions currencyDefinitions = new();

    private bool _didBoosterReminder;

    private static CurrencyManager Wallet => ServiceContainer.Require<CurrencyManager>();
    private static CurrencyPanelManager Panels => ServiceContainer.Require<CurrencyPanelManager>();
    private static PopupManager Popups => ServiceContainer.Require<PopupManager>();
    private static AudioManager Audio => ServiceContainer.Require<AudioManager>();

    public bool HasAmount(CurrencyAmount amount) => Wallet.HasAmount(amount);

    public void CreditAndAnimate(CurrencyAmount amount, CurrencyCause cause)
    {
        if (Credit(amount, cause))
            Panels.AnimatePanelCredit(amount);
    }

    /// <summary>Credits at once, and lets the counters follow when the icons have reached them.</summary>
    /// <param name="startPosition">The <see cref="SceneObject.ScreenPoint"/> of what gave it, or the pointer's position.</param>
    public void CreditAndAnimateFlying(CurrencyAmount amount, CurrencyCause cause, Vector2 startPosition, Vector2 startSize)
    {
        if (Credit(amount, cause))
            Panels.AnimatePanelCreditFlying(amount, startPosition, startSize);
    }

    /// <returns>Whether it was paid. If not, the player has been told what is missing.</returns>
    public bool DebitAndAnimate(CurrencyAmount amount, CurrencyCause cause)
    {
        var isPaid = Wallet.Debit(amount, cause);
        if (isPaid)
            AnimateDebit(amount);
        else
            DoMissingCurrencyDisplay(amount);
        return isPaid;
    }

    /// <summary>Brings the counters up to date after a debit that was made elsewhere.</summary>
    public void AnimateDebit(CurrencyAmount amount) => Panels.AnimatePanelDebit(amount);

    /// <summary>Tells the player that the wallet does not hold this much.</summary>
    public void DoMissingCurrencyDisplay(CurrencyAmount amount)
    {
        if (currencyDefinitions.FindById(amount.currencyId) is not { } definition)
            return;

        var popupId = definition.missingCurrencyPopupId is { Length: > 0 } own ? own : "missing_currency";
        Popups.Show(popupId, new MissingCurrencyPopupArgs(amount.currencyId, Wallet.GetAmount(amount.currencyId), amount.amount));
        Audio.PlaySound("emptyEnergy");
    }

    protected override void OnStart() => Wallet.onEnergyBoosterDurationTick.Add(this, DoEnergyBoosterReminder);

    private static bool Credit(CurrencyAmount amount, CurrencyCause cause)
    {
        if (!Wallet.Credit(amount, cause))
            return false;

        if (amount.currencyId == CurrencyIds.Energy)
            Audio.PlaySound("collectEnergy");
        else if (amount.currencyId == CurrencyIds.Coins)
            Audio.PlaySound("collectCoins");
        return true;
    }

    /// <summary>Once in a run, warns that a booster is in the last tenth of its time.</summary>
    private void DoEnergyBoosterReminder(CurrencyTempBooster booster)
    {
        if (_didBoosterReminder || booster.endTimestamp - Clock.UnixSeconds > booster.initialDuration / 10)
            return;

        _didBoosterReminder = true;
        Popups.Show("energy_booster_reminder");
    }
}
