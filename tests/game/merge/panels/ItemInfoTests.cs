/*
 * Checks the popups that explain an item: what it produces, what its next level adds, which source
 * it comes from, and with what chances. Each test starts its own game and reads pictures and texts
 * from the popup on screen, so both their content and their order are compared.
 */
using Quillanor.App;

namespace Quillanor.Tests.Game;

public sealed class ItemInfoTests
{
    /// <summary>
    /// Planter2 gives nothing yet, so its products are hidden while the next level lists four; from
    /// Planter3 on, Flower3 alone is new. An empty string or null means that the section must not
    /// be shown.
    /// </summary>
    [Theory]
    [InlineData("Flower4", "", "", "Planter3")]
    [InlineData("Planter2", "", "Flower1 Flower2 Energy1 Coin1", null)]
    [InlineData("Planter3", "Flower1 Flower2 Energy1 Coin1", "Flower3", null)]
    [InlineData("GemChest1", "Gem2 Gem1 Gem3", "", null)]
    public void An_item_tells_what_it_produces_what_its_next_level_adds_and_where_it_comes_from(
        string item, string products, string added, string? source)
    {
        using var game = TestGame.WithCounters();
        game.OpenPopup(ResourceInfoPopup.Id, new ResourceInfoPopupArgs(game.Item(item)));

        AssertPictures("produce_info", "icon_resource", products);
        AssertPictures("produce_next_level_info", "icon_resource", added);
        AssertPictures("parent_resource_info", "parent_image", source ?? "");

        void AssertPictures(string section, string name, string items)
        {
            Assert.Equal(items != "", game.IsShown(section));
            // Stops here because splitting an empty string yields one empty word, which would be
            // looked up as an item.
            if (items == "")
                return;
            var shown = game.Element(section).GetAllBelow<Image>().Where(image => image.Owner.Name == name);
            Assert.Equal(items.Split(' ').Select(word => game.Item(word).Sprite), shown.Select(image => image.Sprite));
        }
    }

    [Theory]
    [InlineData("en", "At first|65.0%|30.0%|5.0%")]
    [InlineData("de", "Zu Beginn|65,0%|30,0%|5,0%")]
    public void A_source_lists_its_chances_and_marks_what_only_the_first_taps_give(string language, string chances)
    {
        using var game = TestGame.WithCounters(new HarnessOptions { Language = language });
        var chest = game.Item("GemChest1");
        // Gives the first set of spawns a coin that the regular chances do not contain. It must
        // appear under its own heading without a percentage, ahead of the three chances that add
        // up to 100.
        chest.GetLevelConfig().spawnConfig!.Sets[0].Spawns = [new(game.Item("Coin1").resourceConfig, 1)];
        game.OpenPopup(SourceInfoPopup.Id, new ResourceInfoPopupArgs(chest));
        Assert.Equal(chances.Split('|'), game.Texts(game.Element("resource_list")));
    }

    [Fact]
    public void The_popup_of_every_source_fits_on_the_screen()
    {
        using var game = TestGame.WithCounters(new HarnessOptions { Language = "de" });
        var sources = Content.Get<ResourceConfigs>()
            .SelectMany(chain => Enumerable.Range(1, chain.MaxLevel).Select(level => new ResourceData(chain, level)))
            .Where(item => item.GetLevelConfig().IsSpawning);
        foreach (var source in sources)
        {
            // Without the animation the popup is in its final place after two steps, so the
            // measured ribbon is the one the player sees. Closing it before the next round keeps
            // the popups from piling up.
            var args = new ResourceInfoPopupArgs(source) { Animate = false };
            var popup = game.Service<PopupManager>().Show(ResourceInfoPopup.Id, args)!;
            game.Step(2);
            Assert.True(game.Element("ribbon", popup.Owner).Rect!.ScreenArea.Max.Y < Screen.Height, $"{source}");
            game.Click("close");
        }
    }
}
