/*
 * Refills one currency, which is energy unless the arguments name another. OnStart chooses the
 * buttons to show. Free and video refills go through PayOut, which credits the amount, lets it fly
 * from the matching button and hides the popup. The premium refill is sold through the shop
 * instead, and its result arrives here as a collect event.
 */
namespace Quillanor.Game;

/// <summary>Offers a refill: for free while the player has free ones left, and then for a video or for gems.</summary>
public sealed class EnergyPopup : PopupBehaviour
{
    public const string Id = "energy";
    public const string VideoPlacement = "energy_pack";

    public SceneObject buttonFreeRecharge = null!;
    public SceneObject buttonAdRecharge = null!;

    /// <summary>Its first text is the price.</summary>
    public SceneObject? buttonPremiumRecharge;

    public TextGraphic buttonAdAmount = null!;

    /// <summary>Sells the refill for gems.</summary>
    public ShopItem shopItem = null!;

    private int _currencyId = CurrencyIds.Energy;
    private CurrencyManager _currencyManager = null!;
    private ShopManager _shopManager = null!;

    private bool HasFreeRecharge => _currencyManager.GetFreeRechargesLeft(_currencyId) > 0;

    public override void Init(PopupArgs? args)
    {
        base.Init(args);
        // Other arguments, or none, leave energy as the currency.
        if (args is MissingCurrencyPopupArgs missing)
            _currencyId = missing.CurrencyId;
    }

    public void OnClickFree()
    {
        // Both tests come before the counter goes up, so that no free refill is used up when there
        // is no definition to take the amount from.
        if (!HasFreeRecharge || _currencyManager.FindCurrencyDefinition(_currencyId) is not { } currency)
            return;
        _currencyManager.IncreaseFreeRechargesUsed(_currencyId);
        PayOut(currency.freeRechargeAmount, new CurrencyCause("gameplay", "freeCurrencyPack"), buttonFreeRecharge);
    }

    public void PayoutVideoReward() =>
        PayOut(_currencyManager.GetAdRechargeAmount(_currencyId),
            new CurrencyCause("rewardedAd", "currencyPack"), buttonAdRecharge);

    protected override void OnCreate()
    {
        _currencyManager = ServiceContainer.Require<CurrencyManager>();
        _shopManager = ServiceContainer.Require<ShopManager>();
        _shopManager.onShopCollect.Add(this, OnShopCollect);
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateButtons();
    }

    private void UpdateButtons()
    {
        // Without a product or a currency price, the button keeps the text it has.
        if (shopItem.productDefinition is { } refill && _shopManager.GetCurrencyPrice(refill) is { } price)
            buttonPremiumRecharge?.GetBelow<TextGraphic>()?.Text = $"{price.amount}";

        var isCapped = ServiceContainer.Require<RewardedVideoManager>().IsRewardedVideoCapped(VideoPlacement);
        // With 2 free refills left only the free button shows. With 0 left the premium button
        // shows, if there is one, and the video button too unless its placement is capped.
        buttonFreeRecharge.Active = HasFreeRecharge;
        buttonAdRecharge.Active = !HasFreeRecharge && !isCapped;
        buttonPremiumRecharge?.Active = !HasFreeRecharge;
        buttonAdAmount.Text = $"{_currencyManager.GetAdRechargeAmount(_currencyId)}";
    }

    private void PayOut(int amount, CurrencyCause cause, SceneObject from)
    {
        ServiceContainer.Require<CurrencyController>()
            .CreditAndAnimateFlying(new CurrencyAmount(_currencyId, amount), cause, from.ScreenPoint, PurchaseFlight.IconSize);
        // The buttons are chosen only in OnStart, so closing the popup here spares a second update
        // after the free count has changed.
        Hide();
    }

    private void OnShopCollect(ShopCollectEvent collected)
    {
        // Without the premium button there is no point for the currencies to leave from, so the
        // popup neither launches them nor closes.
        if (buttonPremiumRecharge == null)
            return;
        // Only currencies are launched, as this popup has no particle system for items.
        PurchaseFlight.LaunchCurrencies(collected, buttonPremiumRecharge.ScreenPoint);
        Hide();
    }
}
