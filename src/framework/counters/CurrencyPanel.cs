using System.Globalization;

namespace Quillanor.Framework;

/// <summary>
/// The counter of a currency, with the time until its next recharge. It does not follow the wallet by itself but waits
/// for <see cref="SetAmount"/>, so that the number rises only when the flying icons have landed.
/// </summary>
public class CurrencyPanel : PanelBehaviour
{
    private const float CountingInterval = 0.05f;

    private static readonly NumberFormatInfo Grouping = NumberFormatInfo.ReadOnly(new() { NumberGroupSeparator = "." });

    public CurrencyPanelRuntimeSet activePanelSet = CurrencyPanelRuntimeSet.Shared;
    public int currencyId;

    /// <summary>What flying icons aim at.</summary>
    public SceneObject currencyIcon = null!;
    public TextGraphic textAmount = null!;
    public TextGraphic? textTimer;

    protected CurrencyManager currencyManager = null!;
    protected CurrencyDefinition? currencyDefinition;

    private float _timeLastUpdated;
    private long _secondsDisplayed = -1;

    public int amountDisplayed { get; private set; }

    /// <summary>The number that it is counting towards.</summary>
    public int amount { get; private set; }

    /// <summary>A number as counters show it in every language, with a point between the thousands.</summary>
    public static string Format(int number) => number.ToString("N0", Grouping);

    /// <summary>Starts counting towards the wallet's balance.</summary>
    public void SetAmount() => amount = currencyManager.GetAmount(currencyId);

    protected override void OnCreate()
    {
        currencyManager = ServiceContainer.Require<CurrencyManager>();
        currencyManager.onIdleIncome.Add(this, OnIdleIncome);
    }

    protected override void OnEnable()
    {
        activePanelSet.Add(this);
        SetAmount();
    }

    protected override void OnDisable() => activePanelSet.Remove(this);

    protected override void OnStart()
    {
        SetAmount();
        currencyDefinition = currencyManager.FindCurrencyDefinition(currencyId);
        UpdateAmount(forceUpdate: true);
        UpdateTimer();
    }

    protected override void OnStep()
    {
        UpdateAmount(forceUpdate: false);
        UpdateTimer();
    }

    protected virtual void OnIdleIncome() => SetAmount();

    protected virtual void UpdateAmount(bool forceUpdate)
    {
        if (!forceUpdate && GameTime.Now - _timeLastUpdated <= CountingInterval)
            return;

        _timeLastUpdated = GameTime.Now;
        if (forceUpdate || amountDisplayed != amount)
        {
            amountDisplayed = NumberHelper.CountIncremental(amountDisplayed, amount);
            textAmount.Text = Format(amountDisplayed);
        }
    }

    private void UpdateTimer()
    {
        // The state is asked for each time, since loading a save replaces it.
        if (currencyDefinition is not { intervalDuration: > 0 and var interval }
            || currencyManager.currencyDataCollection.FindById(currencyId) is not { } state)
        {
            return;
        }

        var seconds = Math.Max(0, state.lastAddedTimestamp - Clock.UnixSeconds + interval);
        if (seconds != _secondsDisplayed)
            textTimer?.Text = $"{seconds / 60}:{seconds % 60:00}";
        _secondsDisplayed = seconds;
    }
}
