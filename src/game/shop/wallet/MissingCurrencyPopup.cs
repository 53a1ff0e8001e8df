/*
 * Takes a currency and its shortfall from the arguments in Init and writes them into the popup's
 * title, icon and amount in OnStart. A tap on the shop button leads to the section named after the
 * currency and closes the popup.
 */
using System.Globalization;

namespace Quillanor.Game;

/// <summary>Tells how much of a currency is missing, and leads to where the shop sells it.</summary>
public sealed class MissingCurrencyPopup : PopupBehaviour
{
    private int _currencyId;
    private double _currencyAmountMissing;

    private CurrencyDefinition? Currency => ServiceContainer.Require<CurrencyManager>().FindCurrencyDefinition(_currencyId);

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        // A price of 50 with 20 left gives a shortfall of 30.
        if (args is MissingCurrencyPopupArgs missing)
            (_currencyId, _currencyAmountMissing) = (missing.CurrencyId, missing.RequiredAmount - missing.LeftAmount);
    }

    public void OnClickShop()
    {
        PopupShop.ShowSection(Currency?.name ?? "");
        Hide();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // For an unknown currency the widgets keep what they hold.
        if (Currency is not { } currency)
            return;

        var (root, texts) = (Owner.Require<UIRoot>(), ServiceContainer.Require<LocalizationManager>());
        root.UISetText("title", texts.GetLoca("currency_missing", texts.GetLoca(currency.name)));
        root.UISetSprite("currency_icon", currency.icon);
        // The invariant culture writes 1234.5 with a point and without group separators, whatever
        // the device's culture.
        root.UISetText("currency_amount", _currencyAmountMissing.ToString(CultureInfo.InvariantCulture));
    }
}
