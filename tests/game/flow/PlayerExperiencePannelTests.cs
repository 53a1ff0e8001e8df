/*
 * Binds an experience panel to the wallet's changes and follows its label as it counts up to the
 * new balance, while credits in another currency leave it at 0.
 */
using Quillanor.App;

namespace Quillanor.Tests.Game;

public sealed class PlayerExperiencePannelTests
{
    [Fact]
    public void The_label_counts_towards_the_balance_of_its_own_currency()
    {
        using var game = TestGame.WithCounters();
        var (wallet, label) = (game.Service<CurrencyManager>(), new Label());
        var panel = Scene.Add(new PlayerExperiencePannel { currencyId = CurrencyIds.Coins, textAmount = label });
        panel.Owner.Add(label);
        var cause = new CurrencyCause("test", "test");
        wallet.onChange.Bind(panel.OnCurrencyChange);
        wallet.Credit(new CurrencyAmount(CurrencyIds.Premium, 5), cause);
        game.Run(0.5);
        Assert.Equal("0", label.Text);

        // Credits only what is missing, so the balance becomes 10,050 whatever the game started
        // with.
        wallet.Credit(new CurrencyAmount(CurrencyIds.Coins, 10_050 - wallet.GetAmount(CurrencyIds.Coins)), cause);
        game.Run(0.2);
        // After 0.2 seconds the label must still be counting; a jump straight to the end would
        // fail here.
        Assert.NotEqual("10.050", label.Text);
        game.RunUntil(() => label.Text == "10.050", seconds: 3);
    }
}
