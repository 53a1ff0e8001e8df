/*
 * Drives the cheat menu through a running game on the map and compares balances, preferences,
 * quest flags and open rooms before and after. The first two tests click the entries as a tester
 * would, while the last calls the menu's reset methods directly to check that rewards already
 * collected stay collected.
 */
using static Quillanor.Framework.CurrencyIds;

namespace Quillanor.Tests.Game;

public sealed class CheatMenuTests
{
    [Fact]
    public void The_entries_credit_switch_and_copy()
    {
        using var game = TestGame.OnMap();
        for (var taps = 0; taps < 4; taps++)
            game.Click("enable_cheats");
        game.Click("show_cheats");
        game.Step();
        // The order matches the expected gains below. Four add entries are clicked but five
        // balances are watched, and the last two must each grow by 100.
        int[] currencies = [Coins, Energy, Premium, 5, 6];
        var before = currencies.Select(game.Balance).ToList();
        // Planted so that its absence later shows that a click removed it, not that it was never
        // there.
        Preferences.SetString("merge_game_state", "old");

        foreach (var entry in new[] { "add_coin", "add_energy", "add_gem", "add_ribbon", "cheats_copy", "cheats_reset_board" })
            game.Click(entry);

        Assert.Equal([2000, 200, 2000, 100, 100], currencies.Select((id, index) => game.Balance(id) - before[index]));
        Assert.Contains(game.Device.Clipboard, game.Texts());
        Assert.Matches("^[0-9a-f]{32}$", game.Device.Clipboard);
        Assert.False(Preferences.Has("merge_game_state"));
        // The first click must switch skipping on and the second off, with the flag and the
        // visible tick agreeing each time.
        foreach (var isOn in new[] { true, false })
        {
            game.Click("cheats_skip");
            Assert.Equal((isOn, isOn), (game.Service<QuestTaskManager>().skipQuestsAllowed, game.IsShown("skip_tick")));
        }
        game.Click("close");
        Assert.False(game.Service<PopupManager>().IsAnyPopupVisible);
    }

    [Fact]
    public void The_map_is_put_to_the_start_of_any_chapter_or_quest_and_reset_again()
    {
        using var game = TestGame.OnMap();
        var (map, story) = (Scene.Require<WorldMapManager>(), game.Quests.questChapterCollection);
        var menu = (CheatMenuPopup)game.OpenPopup(CheatMenuPopup.Id);
        game.Click("cheats_story");
        game.Step();

        game.Click(menu.panelTabs.GetAllBelow<CheatMenuChapterItem>()[1].Owner);
        game.Step();
        Assert.Equal(story.chapters[1].quests.Count, Scene.FindAll<CheatMenuQuestItem>().Count);
        game.Click("cheat_chapter");
        game.Run(1);
        Assert.Equal((true, false), (map.IsRoomOpen("court"), map.IsRoomOpen("pond")));

        // Going from the second chapter back to the fifth quest of the first must close the court
        // again, so the jump also works backwards.
        game.Click(menu.panelTabs.GetAllBelow<CheatMenuChapterItem>()[0].Owner);
        game.Step();
        game.Click(Scene.FindAll<CheatMenuQuestItem>()[4].Owner);
        game.Run(1);
        Assert.Equal((true, false), (map.IsRoomOpen("gate"), map.IsRoomOpen("court")));

        game.Click("settings_back");
        game.Click("cheats_reset_all");
        game.Run(1);
        Assert.False(map.IsRoomOpen("gate"));
    }

    [Fact]
    public void A_reset_leaves_the_story_where_it_is_so_no_task_pays_twice()
    {
        using var game = TestGame.OnMap();
        var tasks = game.Service<QuestTaskManager>();
        // A task without rewards would also give an empty result at the end and so prove nothing.
        var task = game.Quests.GetCurrentChapter()!.tasks.First(each => each.resourceRewards.Count > 0);
        tasks.CollectRewards(task);
        var menu = (CheatMenuPopup)game.OpenPopup(CheatMenuPopup.Id);

        menu.ResetQuest("intro");
        menu.ResetAll();
        game.Run(1);

        Assert.True(game.Quests.IsQuestComplete("intro"));
        Assert.Empty(tasks.CollectRewards(task));
    }
}
