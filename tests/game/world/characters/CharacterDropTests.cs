/*
 * Follows the gifts that characters hold out on the map, from their appearance through restarts to
 * collection. Each test creates its own game, and HasGiftAfterReopening restarts it after a given
 * absence, skips the story and waits 11 seconds before looking for the icon over one character.
 * DropOf reads the stored gift behind that icon and fails unless there is exactly one for fern.
 */
namespace Quillanor.Tests.Game;

public sealed class CharacterDropTests
{
    [Fact]
    public void Nobody_has_a_gift_before_visitors_can_come()
    {
        using var game = TestGame.OnMap();
        game.Discover("Flower1");
        game.Reopen();
        game.Run(11);
        Assert.False(game.IsShown("decoDrop_icon"));
    }

    [Fact]
    public void A_gift_waits_across_a_restart_is_given_once_and_comes_again_the_next_day()
    {
        using var game = TestGame.WithGiftFrom("fern");
        var chain = DropOf(game).ResourceConfig!.ResourceId;
        Assert.True(HasGiftAfterReopening(game, away: TimeSpan.Zero));
        // The restart must bring back the same gift and not draw another, so its resource is
        // compared with the one noted before.
        Assert.Equal(chain, DropOf(game).ResourceConfig!.ResourceId);

        var before = Count();
        game.OpenGift(game.Character("fern"));
        game.Click("collect");
        // The second click comes while the popup may still be closing and must not add a second
        // item.
        game.Click("collect");
        game.RunUntil(() => !game.Service<PopupManager>().IsVisible(PopupCharacterResourceDrop.Id));
        Assert.Equal(before + 1, Count());
        Assert.False(game.IsShown("decoDrop_icon", game.Character("fern").Owner));

        // Reopening without an absence keeps the gift spent; a day away brings the next one.
        Assert.False(HasGiftAfterReopening(game, away: TimeSpan.Zero));
        Assert.True(HasGiftAfterReopening(game, away: TimeSpan.FromDays(1)));

        int Count() =>
            game.Service<ResourceManager>().GetAvailableResources().Count(item => item.resourceConfig.ResourceId == chain);
    }

    [Fact]
    public void A_resident_has_its_gift_although_it_is_on_the_map_before_the_save_is_read()
    {
        using var game = TestGame.WithGiftFrom("fern");
        Assert.True(HasGiftAfterReopening(game, away: TimeSpan.Zero, giver: "juniper"));
    }

    private static CharacterPackageManager.CharacterResourceDrop DropOf(TestGame game) =>
        Assert.Single(game.Service<CharacterPackageManager>().CharacterResourceDrops, drop => drop.CharacterId == "fern");

    private static bool HasGiftAfterReopening(TestGame game, TimeSpan away, string giver = "fern")
    {
        game.Reopen(away);
        game.SkipStory().Run(11);
        return game.IsShown("decoDrop_icon", game.Character(giver).Owner);
    }
}
