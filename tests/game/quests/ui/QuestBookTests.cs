/*
 * Plays the quest book through a running game: a chapter of five quests, a to e, is brought to
 * some point, the book is opened, and texts, balances and game mode are read back. xUnit creates a
 * new instance for each test, so the game in the field starts fresh and Dispose ends it. Tests
 * first set progress or balance and then call Open, which leaves the book on screen.
 */
using static Quillanor.Tests.Game.Stories;

namespace Quillanor.Tests.Game;

public sealed class QuestBookTests : IDisposable
{
    private readonly TestGame _game = Stories.Game(() =>
        [Chapter(1, [.. "abcde".Select(id => Quest($"{id}", Pause()).InBook().With(quest => quest.title = $"Quest {id}"))])]);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_book_lists_three_quests_and_counts_up_to_the_progress_of_the_chapter()
    {
        _game.SkipPast("a");

        Open();
        // One quest of five is 20%, but the figure is not there on opening: it counts up during
        // the next two seconds.
        Assert.DoesNotContain("20%", _game.Texts());
        _game.Run(2);

        Assert.Contains("20%", _game.Texts());
        // Quest e is also still to do, yet the page stops after three entries of title and price.
        Assert.Equal(["Next up", "Quest b", "10", "Quest c", "10", "Quest d", "10"], _game.Texts(_game.Element("quest_page")));
    }

    [Fact]
    public void A_double_click_buys_a_quest_once()
    {
        _game.SetBalance(CurrencyIds.Coins, 25);
        Open();
        // The point is taken once, so the second click lands there even if the button has gone. At
        // a price of 10, a balance of 25 could pay twice, so the 15 left proves a single purchase.
        var buy = Harness.CenterOf(_game.Element("buy"));

        _game.Click(buy);
        _game.Click(buy);
        _game.Run(1);

        Assert.Equal(("a", 15), (_game.Quests.ActiveQuestDefinition?.questId, _game.Balance(CurrencyIds.Coins)));
        Assert.False(_game.Service<PopupManager>().IsAnyPopupVisible);
    }

    [Fact]
    public void A_quest_that_is_too_dear_leads_to_the_board()
    {
        // One coin short of the price of 10; the balance must still be 9 at the end.
        _game.SetBalance(CurrencyIds.Coins, 9);
        Open();

        _game.Click("buy");
        _game.Run(1);
        _game.Click("quest_too_dear_button");
        _game.Run(1);

        Assert.Equal((GameModeIds.Merge, 9), (_game.Mode, _game.Balance(CurrencyIds.Coins)));
        Assert.False(_game.Service<PopupManager>().IsAnyPopupVisible);
    }

    [Fact]
    public void After_the_last_quest_the_story_says_goodbye_and_the_book_is_empty()
    {
        _game.SkipToEnd().Run(1);
        _game.Click("story_end_button");
        _game.Run(1);

        Open();

        var empty = _game.Service<LocalizationManager>().GetLoca("questbook_page_empty");
        Assert.Equal(["Next up", empty], _game.Texts(_game.Element("quest_page")));
    }

    [Fact]
    public void The_quests_button_leaves_the_board_for_the_book_and_relays_hear_of_it()
    {
        _game.GoToBoard();
        List<string> heard = [];
        foreach (var mode in new[] { "", GameModeIds.Main, GameModeIds.Quest })
            Scene.Add(new GameModeChangeCallback { newGameModeId = mode }).onGameModeChanged.Add(() => heard.Add(mode));
        var button = Scene.Add(new QuestsAvailableButtonComponent());
        _game.Step();

        button.OnClick();

        // The relay with an empty id hears the change as well as the one for the mode entered,
        // while the one for Quest stays silent.
        Assert.Equal(["", GameModeIds.Main], heard);
        Assert.True(_game.Service<PopupManager>().IsVisible(QuestBookPopup.Id));
    }

    private void Open()
    {
        _game.Run(1);
        _game.Click("quest_book");
        _game.Run(1);
    }
}
