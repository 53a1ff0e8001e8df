/*
 * Drives the settings popup through a whole test game: toggles, language choice, documents, the
 * hidden testers' menu and a plain button line. Most tests get their game from InSettings, which
 * opens the popup, then click elements by name and compare the texts on screen with what was
 * stored or handed to the device. The last test builds its own settings line instead. A test owns
 * its game and disposes it with using, which has to happen even when an assertion fails.
 */
using Quillanor.App;

namespace Quillanor.Tests.Framework;

public sealed class SettingsPopupTests
{
    /// <param name="inOneFrame">Pressed and released between two frames, as a touchpad taps.</param>
    [Theory]
    [InlineData(SettingsKeys.Music, false)]
    [InlineData(SettingsKeys.Sound, false)]
    [InlineData(SettingsKeys.Music, true)]
    [InlineData(SettingsKeys.Sound, true)]
    public void A_toggle_switches_its_setting_and_says_how_it_stands(string key, bool inOneFrame)
    {
        using var game = InSettings();
        Click();
        // The fallback of -1 is neither of the stored values 0 and 1, so a click that wrote
        // nothing would fail here instead of passing as "Off".
        Assert.Equal((0, "Off"), (Preferences.GetInt(key, -1), game.Texts(game.Element(key)).Single()));

        Click();
        Assert.Equal((1, "On"), (Preferences.GetInt(key, -1), game.Texts(game.Element(key)).Single()));

        void Click()
        {
            if (!inOneFrame)
            {
                game.Click(key);
                return;
            }
            // Press and release both arrive before the one Step, so the button sees the whole tap
            // within a single frame. The position is read again for each tap.
            var middle = Harness.CenterOf(game.Element(key));
            game.Runtime.Input.Press(middle);
            game.Runtime.Input.Release(middle);
            game.Step();
        }
    }

    [Fact]
    public void A_chosen_language_is_spoken_at_once_and_after_a_restart()
    {
        using var game = InSettings();
        game.Click("settings_change");
        game.Step();
        game.Click("German");
        Assert.All(["Einstellungen", "Musik", "An", "Deutsch", "Ändern", "Lesen"], text => Assert.Contains(text, game.Texts()));

        game.Click("settings_change");
        // The list is opened a second time to look at its buttons: the language in use is
        // disabled, the other one can be chosen.
        Assert.Equal((true, false), (IsOffered("English"), IsOffered("German")));

        game.Restart();
        game.RunUntilConsentIsAsked();
        Assert.Contains("Einstellungen", game.Texts(game.OpenPopup("settings").Owner));

        bool IsOffered(string language) => game.Element(language).Require<StateButton>().isEnabled;
    }

    [Fact]
    public void On_a_device_in_a_language_that_the_game_lacks_the_one_it_speaks_is_named()
    {
        // There are no French texts to show, so the line must name English, the language that the
        // player actually sees, and not that of the device.
        using var game = InSettings(new HarnessOptions { Language = "fr" });
        Assert.Contains("English", game.Texts());
    }

    [Fact]
    public void The_documents_can_be_read_again()
    {
        using var game = InSettings();
        game.Click("settings_terms");
        game.Click("settings_privacy");
        Assert.Equal(["terms.html", "privacy.html"], game.Device.Opened.Select(address => address.Segments[^1]));
    }

    [Fact]
    public void Where_no_browser_shows_a_document_the_player_is_given_its_address_to_read_and_copy()
    {
        using var game = InSettings();
        game.Device.HasBrowser = false;
        game.Click("settings_terms");
        game.Run(1);

        var popup = Assert.IsType<LinkPopup>(game.Service<PopupManager>().Find(LinkPopup.Id));
        Assert.True(File.Exists(popup.Address), popup.Address);
        Assert.Equal("terms.html", Path.GetFileName(popup.Address));
        // The label carries zero-width spaces that the address lacks. They are taken out for the
        // comparison, while the clipboard below must hold the bare address without them.
        Assert.Equal(popup.Address, game.Texts(game.Element("address")).Single().Replace("\u200B", ""));
        game.Click("link_copy");
        Assert.Equal((popup.Address, "Copied"), (game.Device.Clipboard, game.Texts(game.Element("link_copy")).Single()));
    }

    [Fact]
    public void The_sixth_tap_in_one_visit_opens_the_testers_menu()
    {
        using var game = InSettings();
        var popups = game.Service<PopupManager>();
        popups.popupPrefabs.Insert(0, Kit.Popup<PopupBehaviour>("cheatmenu", _ => []));
        TapEmblem(5);
        // Closing and reopening starts the count again. Ten taps have been made before the menu is
        // checked, but only five in this visit, so it stays shut; the next tap is the sixth and
        // opens it.
        game.Click("close");
        game.Run(1);
        game.OpenPopup("settings");
        TapEmblem(5);
        Assert.False(popups.IsVisible("cheatmenu"));

        TapEmblem(1);
        Assert.True(popups.IsVisible("cheatmenu"));

        void TapEmblem(int times)
        {
            for (var i = 0; i < times; i++)
                game.Click("emblem");
        }
    }

    [Fact]
    public void A_plain_line_is_labelled_and_passes_its_clicks_on()
    {
        using var game = TestGame.WithCounters();
        var (item, clicks) = (new SettingsItemButton { button = new StateButton(), locaKeyButton = "settings_read" }, 0);
        item.onClick.Add(() => clicks++);
        // Into writes the new label into item.button, so that button must exist before this line.
        // The label starts empty, and the "Read" asserted below comes from locaKeyButton.
        var face = Kit.FaceButton(Skin.Gold, Kit.Literal("", TextStyle.Button).Into(out item.button.textLabel));
        Scene.Add(Kit.Overlay("page", Layers.Popups, face.Into(out item.button.button).With(item.button, item)));
        game.Step();
        game.Click(face);

        Assert.Equal((1, "Read"), (clicks, item.button.textLabel!.Text));
    }

    /// <summary>
    /// Returns a running game with the popup open; the caller must dispose it.
    /// </summary>
    private static TestGame InSettings(HarnessOptions? options = null)
    {
        var game = TestGame.WithCounters(options);
        game.OpenPopup("settings");
        return game;
    }
}
