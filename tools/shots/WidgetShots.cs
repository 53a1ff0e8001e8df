/*
 * Sets up games with counters for pictures of the settings popups, of currency on its way to the
 * counters and of floating texts. Each method builds its own game, triggers what is to be seen and
 * then runs it for a short while. The length of that last run decides which moment is pictured, so
 * changing it changes the shot.
 */
using Quillanor.App;

namespace Quillanor.Tools;

/// <summary>The settings, the counters and what flies to them.</summary>
public sealed class WidgetShots : IShotList
{
    private static readonly CurrencyCause Cause = new("tester", "shots");

    public IEnumerable<Shot> Shots =>
    [
        new("popup-settings", options => Settings(options, thenClick: "settings_music")),
        new("popup-settings-languages", options => Settings(options, thenClick: "settings_change")),
        new($"popup-{LinkPopup.Id}", NoBrowser),
        new("flying-icons", FlyingIcons) { HasLanguage = false },
        new("floating-texts", FloatingTexts),
    ];

    private static TestGame Settings(HarnessOptions options, string thenClick)
    {
        var game = TestGame.WithCounters(options);
        game.OpenPopup("settings");
        game.Click(thenClick);
        game.Run(1);
        return game;
    }

    /// <summary>The terms, asked for where nothing can show them.</summary>
    private static TestGame NoBrowser(HarnessOptions options)
    {
        var game = TestGame.WithCounters(options);
        // This has to come before the click on the terms, since that click is what meets the
        // missing browser.
        game.Device.HasBrowser = false;
        game.OpenPopup("settings");
        game.Click("settings_terms");
        game.Run(1);
        return game;
    }

    private static TestGame FlyingIcons(HarnessOptions options)
    {
        var game = TestGame.WithCounters(options);
        var currencies = game.Service<CurrencyController>();
        currencies.CreditAndAnimate(new CurrencyAmount(CurrencyIds.Coins, 124_900), Cause);
        game.Run(3);
        currencies.CreditAndAnimateFlying(new(CurrencyIds.Energy, 25), Cause, new Vector2(760, 500), new Vector2(40));
        game.Run(0.5);
        // The energy was credited half a second of play before this, so the picture catches it 1
        // second after its credit and the coins 0.5 seconds after theirs.
        currencies.CreditAndAnimateFlying(new(CurrencyIds.Coins, 40), Cause, new Vector2(320, 700), new Vector2(40));
        game.Run(0.5);
        return game;
    }

    private static TestGame FloatingTexts(HarnessOptions options)
    {
        var game = TestGame.WithCounters(options);
        Float(new Vector2(1070, 1300), "advert_capped", "refusal_text");
        Float(new Vector2(10, 900), "update_title", "notice_text");
        Scene.Require<CurrencyAmountParticleSystem>().Spawn(new Vector2(540, 500), new CurrencyAmount(CurrencyIds.Premium, 1500));
        // No run separates the three spawns, so the picture shows them all at the same age of 0.3
        // seconds.
        game.Run(0.3);
        return game;

        void Float(Vector2 point, string key, string style) => Scene.Require<FloatingTextSpawner>().Spawn(
            point, game.Service<LocalizationManager>().GetLoca(key), Content.Get<TextFormattingDefinition>(style));
    }
}
