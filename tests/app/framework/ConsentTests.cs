/*
 * Plays the consent screen by clicking its own elements, from the moment consent is asked for.
 * Each test launches its own game and runs it up to that moment, so none depends on another.
 * Together they cover when consent counts as given, how a missing tick is pointed out, what stored
 * state still leads to the question, and where the links go.
 */
namespace Quillanor.Tests.App;

public sealed class ConsentTests
{
    [Fact]
    public void Consent_is_recorded_only_with_the_box_checked_and_is_asked_for_once()
    {
        using var game = new TestGame();
        game.RunUntilConsentIsAsked();
        var legal = game.Service<LegalManager>();
        var confirmations = 0;
        legal.onPrivacyConfirmed.Add(() => confirmations++);

        // The button is pressed twice, each time with the box empty: first untouched, then after
        // being ticked and unticked again. Neither press may record anything or leave the legal
        // mode.
        foreach (var name in new[] { "legal_button", "legal_check", "legal_check", "legal_button" })
            game.Click(name);
        Assert.False(legal.HasConfirmedPrivacy() || legal.HasConfirmedTermsOfService());
        Assert.Equal(GameModeIds.Legal, game.Mode);

        game.Click("legal_check");
        // The point is taken while the button is still there, so the second click lands on the
        // same spot whatever the first has set off. Two quick clicks must still give one
        // confirmation.
        var button = Harness.CenterOf(game.Element("legal_button"));
        game.Click(button);
        game.Click(button);
        game.Run(1);
        Assert.Equal(1, confirmations);
        Assert.False(game.IsShown("legal"));

        game.Reopen(crash: true);
        Assert.False(game.IsShown("legal"));
    }

    [Fact]
    public void The_button_pressed_before_the_box_is_ticked_points_at_the_box()
    {
        using var game = new TestGame();
        game.RunUntilConsentIsAsked();
        var box = game.Element("legal_check");

        game.Click("legal_button");
        var widest = 0f;
        // Samples one second of frames, looking before each step. The box must grow past 1.05 at
        // some frame and be back at exactly 1 by the end.
        for (var frame = 0; frame < Harness.FramesPerSecond; frame++, game.Step())
            widest = Math.Max(widest, box.LocalScale.X);

        Assert.Equal((true, 1), (widest > 1.05f, box.LocalScale.X));
    }

    [Fact]
    public void Half_a_consent_is_none()
    {
        using var game = new TestGame(beforeLaunch: _ =>
        {
            Preferences.SetInt("legal.tos", 1);
            Preferences.SetInt("legal.privacy", 2);
        });

        game.RunUntilConsentIsAsked();

        Assert.True(game.CanReach(game.Element("legal_button")));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void The_links_open_the_shipped_documents(string language)
    {
        using var game = new TestGame(new HarnessOptions { Language = language });
        game.RunUntilConsentIsAsked();

        // One click per address, so links that share an address do not add openings, and the order
        // of the text is the order expected below.
        foreach (var link in game.Element("legal_note").Require<Label>().Links.DistinctBy(link => link.Address).ToList())
            game.Click(link.ScreenArea.Center);

        Assert.Equal(["terms.html", "privacy.html"], game.Device.Opened.Select(address => Path.GetFileName(address.LocalPath)));
    }
}
