/*
 * Plays on the map, closes and reopens the game, and checks what survived. The first test changes
 * settings through the buttons and compares the same state before and after reopening, while the
 * second looks for trouble in the log.
 */
namespace Quillanor.Tests.App;

public sealed class ComingBackTests
{
    [Fact]
    public void A_player_finds_the_settings_again_and_the_energy_earned_meanwhile()
    {
        using var game = TestGame.OnMap();
        var wallet = game.Service<CurrencyManager>();
        var interval = wallet.FindCurrencyDefinition(CurrencyIds.Energy)!.intervalDuration;
        wallet.SetCurrencyAmount(new CurrencyAmount(CurrencyIds.Energy, 10), new CurrencyCause("test", "spent"));
        // Earning counts from this moment, so the time away alone decides the gain.
        wallet.currencyDataCollection.FindById(CurrencyIds.Energy)!.lastAddedTimestamp = DateTimeHelper.GetUnixTimestamp();
        Assert.True(game.Service<AudioManager>().audioBackgroundMusic!.IsPlaying);

        foreach (var button in new[] { "gear", "settings_music", "settings_sound", "settings_change", "German" })
        {
            game.Click(button);
            game.Run(1);
        }
        AssertGermanAndSilent();

        // Three and a half intervals earn three whole ones, 10 + 3 = 13, and the half leaves room
        // for time passing in the test.
        game.Reopen(away: TimeSpan.FromSeconds(interval * 3.5));
        game.SkipStory().Run(1);

        AssertGermanAndSilent();
        Assert.Contains("13", game.Texts(within: game.Element("counters")));

        void AssertGermanAndSilent()
        {
            // Fetched on each call, since this runs on both sides of the reopening.
            var audio = game.Service<AudioManager>();
            audio.PlaySound("click");
            Assert.Equal(new PlayedClip(new AudioClip("sounds/click"), Volume: 0), AudioMixer.Current.Played.Last());
            Assert.False(audio.audioBackgroundMusic!.IsPlaying);
            Assert.Equal("Münzen", game.Service<LocalizationManager>().GetLoca("coins"));
        }
    }

    [Fact]
    public void Every_record_that_the_game_writes_reads_back()
    {
        using var game = TestGame.OnMap();

        game.Reopen();

        // Without this, a load that never ran would pass too, having logged no warnings.
        Assert.Contains(GameStateManager.LoadFinishedMessage, game.Log.Lines);
        Assert.DoesNotContain(game.Log.Warnings, warning => warning.Contains("could not be read"));
    }
}
