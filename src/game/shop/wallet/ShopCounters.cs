namespace Quillanor.Game;

/// <summary>A counter that, when tapped, opens the shop where its currency is sold.</summary>
public abstract class ShopCurrencyPanel : CurrencyPanel, IClickHandler
{
    public required RuntimeCondition shopAvailable;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (currencyDefinition == null || !shopAvailable.IsConditionMet())
            return;
        ServiceContainer.Get<AudioManager>()?.PlaySound("click");
        PopupShop.ShowSection(currencyDefinition.name);
    }
}

/// <summary>The counter of coins.</summary>
public sealed class CoinsPanel : ShopCurrencyPanel
{
    public CoinsPanel() => currencyId = CurrencyIds.Coins;
}

/// <summary>The counter of energy.</summary>
public sealed class EnergyPanel : ShopCurrencyPanel
{
    public EnergyPanel() => currencyId = CurrencyIds.Energy;
}

/// <summary>The counter of gems.</summary>
public sealed class PremiumPanel : ShopCurrencyPanel
{
    public PremiumPanel() => currencyId = CurrencyIds.Premium;
}
