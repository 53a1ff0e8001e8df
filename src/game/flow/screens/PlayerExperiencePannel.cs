namespace Quillanor.Game;

/// <summary>A label that counts its way to a balance. It shows 0 until it hears of the first change.</summary>
public sealed class PlayerExperiencePannel : Component
{
    private const float CountingInterval = 0.05f;

    public required int currencyId;
    public required TextGraphic textAmount;

    private int _amount, _amountDisplayed;
    private float _timeLastUpdated;

    /// <summary>For a template to bind to <see cref="CurrencyManager.onChange"/>.</summary>
    public void OnCurrencyChange(CurrencyChangeEvent change)
    {
        if (change.currencyId == currencyId)
            _amount = change.amount;
    }

    protected override void OnStart() => UpdateAmount(forceUpdate: true);

    protected override void OnStep() => UpdateAmount(forceUpdate: false);

    private void UpdateAmount(bool forceUpdate)
    {
        if (!forceUpdate && (_amountDisplayed == _amount || GameTime.Now - _timeLastUpdated <= CountingInterval))
            return;

        _amountDisplayed = NumberHelper.CountIncremental(_amountDisplayed, _amount);
        textAmount.Text = CurrencyPanel.Format(_amountDisplayed);
        _timeLastUpdated = GameTime.Now;
    }
}
