namespace Quillanor.Game;

/// <summary>A demonstration of a reward popup. Collecting closes it and pays nothing.</summary>
public sealed class FakeGamePopup : PopupBehaviour
{
    /// <summary>What the popup shows as its prize.</summary>
    public CurrencyData? currencyData;

    private CurrencyManager? currencyManager;

    public void Collect()
    {
        if (currencyManager != null)
            Hide();
    }

    protected override void OnStart()
    {
        base.OnStart();
        currencyManager = ServiceContainer.Get<CurrencyManager>();
    }
}
