namespace Quillanor.Framework;

/// <summary>The counters that are on the screen.</summary>
public sealed class CurrencyPanelRuntimeSet : RuntimeSet<CurrencyPanel>
{
    /// <summary>The running game's one set.</summary>
    public static CurrencyPanelRuntimeSet Shared => Runtime.Shared<CurrencyPanelRuntimeSet>();

    /// <summary>
    /// How far down the screen the counters that are shown reach, with their timers, or the top of the screen without
    /// any. What floats over the map keeps below this.
    /// </summary>
    public float LowestEdge()
    {
        var lowest = Screen.Height;
        foreach (var panel in Items)
        {
            lowest = Math.Min(lowest, panel.Owner.Rect!.ScreenArea.Min.Y);
            if (panel.textTimer is { Owner.IsActiveInScene: true } timer)
                lowest = Math.Min(lowest, timer.Rect.ScreenArea.Min.Y);
        }
        return lowest;
    }
}

/// <summary>Tells the counters on the screen when to follow the wallet, and sends icons flying to them.</summary>
public sealed class CurrencyPanelManager : ServiceBehaviour
{
    private const int MostIcons = 100;
    private const float LandingSize = 60;

    public CurrencyPanelRuntimeSet activeCurrencyPanels = CurrencyPanelRuntimeSet.Shared;
    public AnimatedSpriteRuntimeSet spritesToAnimate = AnimatedSpriteRuntimeSet.Shared;
    public CurrencyDefinitions currencyDefinitions = new();

    public List<CurrencyPanel> GetPanels(int currencyId) =>
        [.. activeCurrencyPanels.Items.Where(panel => panel.currencyId == currencyId)];

    public void AnimatePanelCredit(CurrencyAmount amount) => Refresh(GetPanels(amount.currencyId));

    public void AnimatePanelDebit(CurrencyAmount amount) => Refresh(GetPanels(amount.currencyId));

    public void AnimateAllPanels() => Refresh(activeCurrencyPanels.Items);

    /// <summary>Sends icons to each counter of a currency, which counts up when the last one has landed.</summary>
    /// <param name="startPosition">The <see cref="SceneObject.ScreenPoint"/> of what gave it, or the pointer's position.</param>
    public void AnimatePanelCreditFlying(CurrencyAmount amount, Vector2 startPosition, Vector2 startSize)
    {
        if (currencyDefinitions.FindById(amount.currencyId)?.icon is not { } icon)
            return;

        // The counters of a screen that was created in this very frame have no places yet.
        Layout.RebuildPending();
        foreach (var panel in GetPanels(amount.currencyId))
        {
            spritesToAnimate.Add(
                startPosition, panel.currencyIcon.ScreenPoint, icon, Math.Min(amount.amount, MostIcons),
                startSize, new Vector2(LandingSize), panel.SetAmount, impulse: true);
        }
    }

    private static void Refresh(IEnumerable<CurrencyPanel> panels)
    {
        foreach (var panel in panels)
            panel.SetAmount();
    }
}
