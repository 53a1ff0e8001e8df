namespace Quillanor.Tests.App;

public sealed class ComingBackTests
{
    [Fact]
    public void A_player_finds_the_settings_again_and_the_energy_earned_meanwhile()
    {
        using var game = TestGame.LoggedIn();
        var wallet = game.Service<CurrencyManager>();
        var interval = wallet.FindCurrencyDefinition(CurrencyIds.Energy)!.intervalDuration;
        wallet.SetCurrencyAmount(new CurrencyAmount(CurrencyIds.Energy, 10), new CurrencyCause("test", "spent"));
        Assert.True(game.Service<AudioManager>().audioBackgroundMusic!.IsPlaying);

        var settings = game.Service<SettingsManager>();
        settings.SetValue(SettingsKeys.Language, "German");
        settings.SetSettingEnabled(SettingsKeys.Music, false);
        settings.SetSettingEnabled(SettingsKeys.Sound, false);
        AssertGermanAndSilent();

        game.Reopen(away: TimeSpan.FromSeconds(interval * 3.5));

        AssertGermanAndSilent();
        Assert.Equal(13, game.Service<CurrencyManager>().GetAmount(CurrencyIds.Energy));

        void AssertGermanAndSilent()
        {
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
        using var game = TestGame.LoggedIn();

        game.Reopen();

        Assert.Contains(GameStateManager.LoadFinishedMessage, game.Log.Lines);
        Assert.DoesNotContain(game.Log.Warnings, warning => warning.Contains("could not be read"));
    }
}
