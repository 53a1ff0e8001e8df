/*
 * Builds the row of currency counters from one shared layout. Counters makes a panel component for
 * each currency, and Counter looks up the currency, lays out the parts, hands them to the panel
 * through Into and attaches it.
 */
using static Quillanor.App.Kit;

namespace Quillanor.App;

/// <summary>The counters of the three currencies that every player has.</summary>
public static class CounterTemplates
{
    /// <summary>Energy with its timer, coins and gems. The row takes the top 170 pixels of its parent.</summary>
    public static SceneObject Counters() => Row(
            Counter("energy_counter", new EnergyPanel { shopAvailable = ShopTemplates.Available })
                .TutorialTarget("energy_counter"),
            Counter("coins_counter", new CoinsPanel { shopAvailable = ShopTemplates.Available }),
            Counter("premium_counter", new PremiumPanel { shopAvailable = ShopTemplates.Available }))
        .Called("counters").Spaced(14).Docked(Anchor.Top, 0, -28);

    /// <summary>
    /// The panel must come with its currencyId set, and that currency must be defined, because its
    /// icon is read at once.
    /// </summary>
    private static SceneObject Counter(string name, CurrencyPanel panel)
    {
        var currency = Content.Get<CurrencyDefinitions>().FindById(panel.currencyId)!;
        panel.panelId = name;
        var counter = Group(
                name,
                Panel(Skin.Counter, 284, 88).Docked(Anchor.Right, 0, -3),
                Icon(currency.icon, 100).Docked(Anchor.Left).Into(out panel.currencyIcon),
                Literal("", TextStyle.Heading with { Size = 42 }).Sized(156, 64).At(12, 1).Called("amount")
                    .With<Label>(label => label.Wraps = false).Into(out panel.textAmount),
                Panel(Skin.GreenDisc, 66, 66, Icon("ui/plus", 42)).Docked(Anchor.Right, -6).Called("plus"))
            .Sized(330, 100).With(panel);
        // Only a currency with an interval gets a timer label; for the others textTimer is not
        // assigned here, so panel code must not count on it.
        return currency.intervalDuration > 0 ? counter.Holding(Timer(panel)) : counter;
    }

    private static SceneObject Timer(CurrencyPanel panel) =>
        Literal("", TextStyle.Outlined).Sized(160, 48).At(12, -68).Called("timer").Into(out panel.textTimer);
}
