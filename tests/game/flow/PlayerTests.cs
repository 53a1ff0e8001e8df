/*
 * Checks the player's first login across a restart and the arithmetic of two level tables, the
 * player's own and that of merging.
 */
namespace Quillanor.Tests.Game;

public sealed class PlayerTests
{
    [Fact]
    public void The_first_login_is_that_of_the_very_first_start()
    {
        using var game = TestGame.LoggedIn();
        var first = game.Service<PlayerManager>().GetFirstLogin();
        Assert.InRange(Clock.Now - first, TimeSpan.Zero, TimeSpan.FromSeconds(10));

        game.Reopen(away: TimeSpan.FromDays(3));
        Assert.Equal(first, game.Service<PlayerManager>().GetFirstLogin());
    }

    /// <summary>
    /// From 90, a gain of 5 makes 95, short of level 2's 100, and is not kept at all. A gain of 20
    /// makes 110 and level 2; 200 makes 290, past 250, and level 3.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 90)]
    [InlineData(20, 2, 110)]
    [InlineData(200, 3, 290)]
    public void Experience_counts_only_when_it_reaches_a_level(int gained, int level, int experience)
    {
        using var game = new Harness();
        var player = new PlayerManager { playerData = { experience = 90 } };
        player.playerLevelDefinitions.levels = [new(1, 0), new(2, 100), new(3, 250)];
        player.IncrementExperience(gained);
        Assert.Equal((level, experience), (player.playerData.level, player.playerData.experience));
    }

    /// <summary>
    /// Levels 0 and 1 need nothing, level 2 needs 100 and level 3 100 + 150 = 250. Level 4 lies
    /// beyond the table and adds the last 150 again, which makes 400.
    /// </summary>
    [Fact]
    public void Merge_levels_beyond_the_table_take_as_much_as_its_last()
    {
        var table = new MergeLevelDefiniotions { levels = [new(100, 0), new(150, 0)] };
        Assert.Equal([0, 0, 100, 250, 400], Enumerable.Range(0, 5).Select(table.GetTotalRequiredXPForLevel));
    }
}
