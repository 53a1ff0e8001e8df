/*
 * Checks the offers that come and go with time: the booster offer on the map, the special offer
 * beside the tasks on the board, and the reminder that an energy booster is about to end. The
 * tests begin in a session that starts after an hour away, and After moves them to just before or
 * just past a limit. The card of the special offer looks at the clock and the pointer once a
 * second, so the tests often run 1.1 seconds before they check it.
 */
using static System.TimeSpan;
using static Quillanor.Framework.CurrencyIds;

namespace Quillanor.Tests.Game;

public sealed class SessionOfferTests : IDisposable
{
    private readonly TestGame _game = TestGame.OnMap().ComeBack(FromHours(1));

    private bool HasBoosterOffer => _game.IsShown("boosterOffer_icon");
    private bool HasSpecialOffer => _game.IsShown("special_offer");
    private SpecialResourceOffer Special => _game.Controller.Owner.Require<SpecialResourceOffer>();

    public void Dispose() => _game.Dispose();

    /// <summary>Takes the pointer off the row of tasks, where the card waits for it to go before it comes or goes.</summary>
    private void LookAway() => _game.Runtime.Input.Move(Screen.Center);

    /// <summary>
    /// The first session waits eight minutes and the next one fifteen. An offer lasts twenty, so a
    /// countdown seen just after it appears begins with 19:5.
    /// </summary>
    [Fact]
    public void The_booster_offer_comes_once_in_a_session_and_the_sessions_take_turns_at_the_delay()
    {
        _game.After(FromMinutes(7));
        Assert.False(HasBoosterOffer);
        _game.After(FromMinutes(1));
        Assert.StartsWith("19:5", _game.Texts(_game.Element("boosterOffer_icon"))[0]);
        _game.After(FromMinutes(20)).After(FromMinutes(20));
        Assert.False(HasBoosterOffer);

        // After the long pause this begins a new session within the running game, and with it the
        // longer delay.
        _game.Service<SessionManager>().UpdateLastActive();
        _game.After(FromMinutes(14));
        Assert.False(HasBoosterOffer);
        _game.After(FromMinutes(1));
        Assert.True(HasBoosterOffer);

        _game.ComeBack(Zero);
        Assert.False(HasBoosterOffer);
    }

    [Fact]
    public void Buying_the_booster_ends_the_offer_and_the_next_session_sells_it_again()
    {
        for (var bought = 1; bought <= 2; bought++)
        {
            // Leaves one product to choose from, so the test knows what is on sale. It is set in
            // each pass because the game is come back to in between.
            _game.Service<BoosterOfferManager>().availableProducts = [_game.Product("elixir_bargain")];
            _game.After(FromMinutes(8)).Click("boosterOffer_icon");
            _game.Run(1);
            _game.Buy("elixir_bargain");

            Assert.False(_game.CanReach(_game.Element("buy")));
            // One purchase brings two boosts, so the second pass expects four.
            Assert.Equal(2 * bought, _game.Service<ResourceManager>().GetAmount("SourceBoost", 1));
            Assert.False(HasBoosterOffer);
            _game.ComeBack(Zero);
        }
    }

    [Fact]
    public void The_special_offer_sells_what_a_task_lacks_twice_in_a_session()
    {
        _game.GoToBoard().After(FromMinutes(4));
        Assert.False(HasSpecialOffer);

        _game.After(FromMinutes(1)).SetBalance(Premium, 100);
        var item = Special.CurrentRewardResource;
        // Ten percent off in whole numbers, rounded down: a cost of 25 would become 22.
        var price = item.resourceConfig.GetBubblePopPremiumCost(item.level).amount * 9 / 10;
        Assert.Contains(item, _game.Service<QuestTaskManager>().GetAllRequiredResources());
        Assert.Contains($"{price}", _game.Texts(_game.Element("special_offer")));
        for (var i = 0; i < 2; i++)
        {
            _game.Click("special_offer");
            _game.Run(1.1);
        }
        // The card waits for the pointer to leave before it goes, and the clicks left the pointer
        // on it.
        LookAway();
        _game.Run(1.1);

        Assert.Equal(100 - 2 * price, _game.Balance(Premium));
        Assert.Equal(2, _game.Service<ResourceManager>().GetAmount(item.resourceConfig.ResourceId, item.level));
        Assert.False(HasSpecialOffer);

        // The two sales used up this session's offer; a new session brings another after the same
        // five minutes.
        _game.After(FromMinutes(11)).Service<SessionManager>().UpdateLastActive();
        _game.After(FromMinutes(5));
        Assert.True(HasSpecialOffer);
    }

    [Fact]
    public void The_special_offer_outlasts_a_failed_payment_and_a_trip_to_the_map_but_not_its_time()
    {
        _game.GoToBoard().After(FromMinutes(5)).SetBalance(Premium, 0);
        _game.Click("special_offer");
        Assert.True(_game.IsShown("missing_currency"));
        _game.Service<PopupManager>().HideAll();

        _game.After(FromMinutes(1)).ReturnToMap();
        _game.GoToBoard().SetBalance(Premium, 100);
        // The offer lasts two minutes and its clock runs on at the map, so after one minute a
        // little under sixty seconds are left.
        Assert.Matches(@"^5\ds$", _game.Texts(_game.Element("timeleft_text"))[0]);

        // The card is still on the screen, since it looks only once a second.
        _game.Clock.Advance(FromMinutes(1));
        // The wallet holds 100 gems by now, so a purchase that takes none was refused for its time
        // and not for want of money.
        Special.PurchaseOffer();
        LookAway();
        _game.Run(3);
        Assert.Equal(100, _game.Balance(Premium));
        Assert.False(HasSpecialOffer);
    }

    /// <summary>
    /// A half goes to the even neighbour, so 3.5 becomes 4 but 2.5 becomes 2, the same as 2.4.
    /// </summary>
    [Theory]
    [InlineData(3.5, "4s")]
    [InlineData(2.5, "2s")]
    [InlineData(2.4, "2s")]
    public void The_special_offer_counts_whole_seconds_and_a_half_goes_to_the_even_one(double secondsLeft, string text)
    {
        _game.GoToBoard().After(FromMinutes(5));
        Assert.True(HasSpecialOffer);

        // Each switching on looks at once: first to begin an offer anew, then a while before its end.
        Special.Enabled = false;
        Special.Reset();
        // Taken just before the offer begins, with no frame between, so the difference to endTime
        // is the full length of the offer. Moving the clock by that less secondsLeft leaves
        // exactly the time under test.
        var start = Clock.Now;
        Special.Enabled = true;
        Special.Enabled = false;
        _game.Clock.Advance(Special.endTime.GetTime(start) - start - FromSeconds(secondsLeft));
        Special.Enabled = true;

        Assert.Equal([text], _game.Texts(_game.Element("timeleft_text")));
    }

    [Fact]
    public void The_card_stays_while_a_pointer_rests_on_the_tasks_beside_it_so_that_they_do_not_move()
    {
        _game.GoToBoard().After(FromMinutes(5));
        var tasks = _game.Element("task_list");
        var (shown, at) = (HasSpecialOffer, tasks.ScreenPoint);

        _game.Runtime.Input.Move(Harness.CenterOf(tasks));
        // Three minutes are more than the offer's two, so only the resting pointer keeps the card.
        // Were it to go, the task list would move under the pointer.
        _game.After(FromMinutes(3)).Run(1.1);
        Assert.Equal((true, true, at), (shown, HasSpecialOffer, tasks.ScreenPoint));

        LookAway();
        _game.Run(1.1);
        Assert.False(HasSpecialOffer);
    }

    [Fact]
    public void The_reminder_comes_on_the_boosters_last_day_and_leads_to_the_next_one()
    {
        _game.OpenShop();
        _game.Buy("energy_booster");
        _game.ComeBack(FromDays(6));
        Assert.False(_game.IsShown("energy_booster_reminder"));

        // Six days and eight hours fall within the booster's last day, while six days alone do
        // not.
        _game.After(FromHours(8)).Run(1);
        _game.Click("to_shop");
        _game.Run(1.5);

        Assert.False(_game.IsShown("energy_booster_reminder"));
        Assert.True(_game.CanReach(_game.Element("buy", _game.Tile("energy_booster"))));
    }

    [Fact]
    public void A_booster_that_ended_while_the_player_was_away_is_gone_without_a_reminder()
    {
        _game.OpenShop();
        _game.Buy("energy_booster");
        // By the eighth day the booster has run out, so on return it must be removed without
        // offering a reminder that comes too late.
        _game.ComeBack(FromDays(8));

        Assert.False(_game.IsShown("energy_booster_reminder"));
        Assert.Empty(_game.Service<CurrencyManager>().currencySoftMaxTempBoosters);
    }
}
