/*
 * Plays the two weekly events, the ribbon fair and Starfall, from their announcement through the
 * trading of steps and the end reward to their end and return. What is checked is the popup with
 * its four screens, the icon on the map, the widget on the board and the saved record. AwaitEvent
 * stops shortly before a start, and from there the tests either come back later, let the game run,
 * or move the clock alone when frames would blur the moment they look at.
 */
using Quillanor.App;
using static Quillanor.Game.WeeklyEventPopup;
using static Quillanor.Tools.TestGame;

namespace Quillanor.Tests.Game;

public sealed class WeeklyEventTests : IDisposable
{
    /// <summary>
    /// Currency ids of what the two events trade in; the end of one event must clear its own
    /// balance and leave the other.
    /// </summary>
    private const int Ribbons = 5;
    private const int Stars = 6;

    private static readonly TimeSpan Week = TimeSpan.FromDays(7);
    private static readonly string[] Screens = [NotStartedScreen, ActiveScreen, EndRewardScreen, EndedScreen];

    private readonly TestGame _game = OnMap();

    private WeeklyEventManager Events => _game.Events;
    /// <summary>
    /// SingleOrDefault throws if two screens show at once, so each use also checks that they
    /// exclude one another. Null means that none is shown.
    /// </summary>
    private string? ShownScreen => Screens.SingleOrDefault(screen => _game.IsShown(screen));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_fair_is_announced_once_climbed_collected_and_comes_again()
    {
        _game.SkipPast("light_lamppost").After(TimeSpan.FromMinutes(10));
        Assert.Null(Events.GetWeeklyEventDataByEventId(RibbonFair));
        _game.AwaitEvent(RibbonFair);
        Assert.False(_game.IsShown("weeklyEvent1_icon"));

        // AwaitEvent left less than six minutes to the start, so the player returns to an event
        // that is running.
        _game.ComeBack(TimeSpan.FromMinutes(6));
        Assert.Equal(ActiveScreen, ShownScreen);
        Assert.Contains("0/6", TextsOf(ActiveScreen));
        Assert.False(_game.IsShown("event_trade"));
        _game.TradeIn(RibbonFair, steps: 2);
        Assert.Equal((0, 1), (_game.Balance(Ribbons), Waiting("Coin4")));

        _game.ComeBack(TimeSpan.FromDays(1));
        // The popup opened by itself yesterday and must not do so again for the same run; from
        // here on it is opened from the icon.
        Assert.Null(ShownScreen);
        OpenFromMap(RibbonFair);
        // The list runs from the top, so the two steps traded in are the last two entries.
        Assert.Equal([false, false, false, true, true], Rungs());
        _game.TradeIn(RibbonFair, steps: 3);
        // The last step only offers the chest. It is not among the waiting items until it is
        // collected.
        Assert.Equal((EndRewardScreen, 0), (ShownScreen, Waiting("Chest3")));

        _game.ComeBack(TimeSpan.FromDays(1));
        Assert.Contains("Collect", TextsOf("weeklyEvent1_icon"));
        OpenFromMap(RibbonFair);
        var popup = Scene.Require<WeeklyEventPopup>();
        _game.Click("collect");
        // Collects a second time right after the click. The single Chest3 and the count of 1 below
        // show that this adds nothing.
        popup.CollectEndReward();
        _game.Run(0.5);
        Assert.Equal((null, true), (ShownScreen, Scene.Find<ResourceParticle>() != null));
        _game.ComeBack(TimeSpan.FromDays(1));
        Assert.Equal((1, 1), (Waiting("Chest3"), DataOf(RibbonFair).countEventCompleted));
        Assert.False(_game.IsShown("weeklyEvent1_icon"));

        _game.ComeBack(Week);
        Assert.Equal((null, false), (ShownScreen, Events.IsEventActive(RibbonFair)));
        _game.ComeBack(TimeSpan.FromMinutes(6));
        Assert.Equal(ActiveScreen, ShownScreen);
        // The ticks of the first run are gone when the fair comes again.
        Assert.DoesNotContain(true, Rungs());
    }

    [Fact]
    public void Starfall_gives_the_maypole_then_gems_and_then_is_over_for_good()
    {
        _game.AwaitEvent(Starfall).StartEvent(Starfall);
        Win(Starfall);
        _game.SkipStoryUntil(() => _game.IsShown("quest_story"));
        // The decoration must still stand after a restart, and winning it must not have moved the
        // story past its first chapter.
        _game.Reopen();
        _game.SkipStory();
        Assert.True(_game.Decoration("maypole").IsDecorationAssetActive());
        Assert.Equal("chapter_1", _game.Quests.GetCurrentChapter()?.chapterId);

        _game.ComeBack(Week).StartEvent(Starfall);
        Win(Starfall);
        // Later wins cannot give the maypole again, so this one pays in gems.
        Assert.Equal(2, Waiting("Gem4"));

        // A third round is only opened, not played; an hour later the event counts as completed
        // and has lost its icon.
        _game.ComeBack(Week).OpenPopup(_game.Event(Starfall).popupId);
        _game.ComeBack(TimeSpan.FromHours(1));
        Assert.Equal((true, false), (Events.IsEventCompleted(Starfall), _game.IsShown("weeklyEvent2_icon")));
    }

    [Fact]
    public void Tasks_yield_for_running_events_and_the_board_leads_to_the_next_step()
    {
        _game.AwaitEvent(Starfall).StartEvent(Starfall);
        var task = _game.Service<QuestTaskManager>().GetActiveTasks()[0];
        // The number of items the step requires is also the number of event items it yields, as
        // the label and the final count confirm.
        var wanted = task.stepsList[0].requiredResources.Count;
        _game.Lay("Ribbon3 .");
        _game.GoToBoard().Run(1);
        Assert.Contains($"+{wanted}", TextsOf("task_list"));
        Assert.True(_game.IsShown("lilies_given") && _game.IsShown("dusters_given"));

        _game.Use(0, 0);
        // The widget shows the full balance of 7 against the 6 needed, while the popup stops at
        // 6/6. Trading leaves 1, and the next step asks for 10, hence 1/10.
        Assert.Equal(["7/6"], TextsOf("weeklyEvent1_widget"));
        _game.Click(WeeklyEventMergeComponent.ContentElement, _game.Element("weeklyEvent1_widget"));
        _game.Run(1);
        Assert.Contains("6/6", TextsOf(ActiveScreen));
        _game.Click("event_trade");
        Assert.Equal(["1/10"], TextsOf("weeklyEvent1_widget"));

        // Marks Starfall as finished without playing it, so the task may yield ribbons but no
        // stars.
        DataOf(Starfall).collectedEndReward = true;
        _game.Service<QuestTaskManager>().FinishCurrentTaskStep(task.TaskId);
        Assert.Equal((wanted, 0), (Waiting("Ribbon2"), Waiting("Star2")));
        Assert.Empty(TextsOf("weeklyEvent2_widget"));
    }

    [Fact]
    public void The_end_under_an_open_popup_takes_the_events_things_off_the_board_and_nothing_else()
    {
        _game.AwaitEvent(RibbonFair).StartEvent(RibbonFair);
        _game.Lay("Ribbon1 Star1 Flower1");
        _game.GoToBoard().OpenPopup("ribbon_fair");
        _game.TradeIn(RibbonFair, steps: 1);
        var inventory = _game.Service<InventoryStateManager>().GetInventory().GetSlot(default);
        // Ribbons now lie in the inventory, among the waiting items, in the wallet and on the
        // board, and the end has to clear these four places. The star, the flower and the star
        // balance are there to show that nothing else goes.
        inventory.Set(_game.Item("Ribbon4"));
        _game.Service<ResourceManager>().Credit(_game.Item("Ribbon2"));
        _game.SetBalance(Ribbons, 4);
        _game.SetBalance(Stars, 4);
        Assert.True(ShowsRibbons());

        // Stops three seconds short and then runs, so that the end comes while the popup and the
        // board are being updated.
        _game.After(Events.GetEventTimeRemaining(RibbonFair) - TimeSpan.FromSeconds(3)).Run(3);

        Assert.Contains("What a fair! I’ll be finding ribbons for days.", TextsOf(EndedScreen));
        Assert.Equal((". Star1 Flower1", true, 0), (_game.BoardText, inventory.IsEmpty, Waiting("Ribbon2")));
        Assert.Equal((0, 4), (_game.Balance(Ribbons), _game.Balance(Stars)));
        Assert.False(ShowsRibbons());

        // Looks through the pictures under the board's screen by sprite name; an image without a
        // sprite does not count.
        static bool ShowsRibbons() => Scene.Require<MergeScreen>().Owner.GetAllBelow<Image>()
            .Exists(image => image.Sprite?.Name.Contains("ribbon") == true);
    }

    [Fact]
    public void A_popup_that_is_left_open_follows_the_event_through_its_start_and_past_its_end()
    {
        _game.AwaitEvent(RibbonFair).OpenPopup("ribbon_fair");
        Assert.Equal(NotStartedScreen, ShownScreen);
        // Before the start this method gives the time until the start, and during the event the
        // time until the end. Running 5 seconds from 3.5 before it crosses the start with the
        // popup open.
        _game.After(Events.GetEventTimeRemaining(RibbonFair) - TimeSpan.FromSeconds(3.5)).Run(5);
        Assert.Equal(ActiveScreen, ShownScreen);

        _game.TradeIn(RibbonFair, steps: 5);
        _game.After(Week);
        // The closing words depend on progress: after five steps they differ from those the
        // previous test sees after one.
        Assert.Contains("So close to the grand prize! Next time it’s yours.", TextsOf(EndedScreen));
    }

    [Fact]
    public void The_announcement_waits_for_the_story_and_comes_on_the_way_to_the_board()
    {
        _game.AwaitEvent(RibbonFair);
        // Only the clock moves here. With frames in between, the popup could open before the story
        // begins.
        _game.Clock.Advance(TimeSpan.FromMinutes(6));
        _game.StartQuest("open_court");
        _game.Run(1);
        Assert.Null(ShownScreen);

        _game.SkipStory().Service<PopupManager>().HideAll();
        _game.GoToBoard().Run(1);
        Assert.Equal(ActiveScreen, ShownScreen);
    }

    /// <summary>
    /// At the exact start the event is not yet active, and at the exact end it is neither active
    /// nor over; one tick later the state changes. Both times are counted from now, so the second
    /// one includes the wait for the start.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(0, 1, true, false)]
    [InlineData(1, 0, false, false)]
    [InlineData(1, 1, false, true)]
    public void The_window_holds_neither_its_start_nor_its_end(int edge, int ticksLater, bool isActive, bool isOver)
    {
        _game.AwaitEvent(RibbonFair);
        var until = edge == 0
            ? Events.GetTimeRemainingTillEventStarts(RibbonFair)
            : Events.GetTimeRemainingActiveEvent(RibbonFair);
        _game.Clock.Advance(until + TimeSpan.FromTicks(ticksLater));
        Assert.Equal((isActive, isOver), (Events.IsEventActive(RibbonFair), Events.IsEventOver(RibbonFair)));
    }

    [Fact]
    public void The_record_is_written_as_it_was_read_and_outlasts_an_unreadable_one()
    {
        const string Saved = """
            {"weeklyEventDataList":[{"eventId":"weeklyEvent2","reachedSteps":3,"startWaitingForEvent":-8584000000000000000,
            "countEventCompleted":1,"popupAutoOpened":1,"collectedEndReward":false}]}
            """;
        // The broken text and the empty object come after the good record, and neither may clear
        // what it brought in.
        foreach (var text in (string[])[Saved, "{broken", "{}"])
            Events.Deserialize(new SavedRecord("weekly_event_manager", text));
        Assert.Equal(Saved.ReplaceLineEndings(""), Events.Serialize());
    }

    [Fact]
    public void The_host_stands_in_its_holder_once_however_often_it_is_drawn_and_comes_back_when_removed()
    {
        var popup = (WeeklyEventPopup)_game.AwaitEvent(RibbonFair).OpenPopup(_game.Event(RibbonFair).popupId);
        var holder = _game.Element(WeeklyEventHost.Element, popup.Owner);
        popup.Render();
        Assert.Single(holder.GetAllBelow<Figure>());

        WeeklyEventHost.DestroyFigure(holder);
        // The removal shows only once a frame has passed, so without this step the figure would
        // still be found.
        _game.Step();
        Assert.Empty(holder.GetAllBelow<Figure>());

        popup.Render();
        Assert.Single(holder.GetAllBelow<Figure>());
    }

    [Fact]
    public void The_drop_icon_leads_to_its_bubble_and_goes_with_it()
    {
        _game.Discover("Flower1");
        _game.SkipPast("wake_flowerbed").ComeBack(TimeSpan.FromMinutes(5));
        // Moves the camera away so that the bubble is off the screen, or the click on the icon
        // would prove nothing.
        Scene.Require<WorldMapCameraMain>().MoveToPosition(new Vector3(10, 0, 10), teleport: true, duration: 0);
        _game.Run(1);
        var bubble = Scene.Require<DecorationDropBubble>().Owner;
        Assert.False(Screen.Area.Contains(bubble.ScreenPoint));

        _game.Click("decoDrop_icon");
        _game.Run(1.5);
        Assert.True(Screen.Area.Contains(bubble.ScreenPoint));
        Scene.Require<DecorationResourceDropController>().UpdateCollect();
        Assert.False(_game.IsShown("decoDrop_icon"));
    }

    /// <summary>
    /// Gives the record the manager itself uses, so a test can change it. There is none before the
    /// event is first awaited.
    /// </summary>
    private WeeklyEventData DataOf(string eventId) => Events.GetWeeklyEventDataByEventId(eventId)!;

    private List<string> TextsOf(string element) => _game.Texts(_game.Element(element));

    /// <summary>
    /// Counts entries of exactly this item and level, so the same thing granted twice counts as
    /// two.
    /// </summary>
    private int Waiting(string item) => _game.Service<ResourceManager>().GetAvailableResources().Count(_game.Item(item).Equals);

    /// <summary>Which rungs of the ladder are ticked, from the top.</summary>
    private List<bool> Rungs() =>
        [.. _game.Element("progressBar_steps").Children.Select(rung => _game.IsShown("ProgressFill", rung))];

    /// <summary>
    /// An open popup is put away first so that the icon can be clicked. The icon's name is made
    /// from the event id.
    /// </summary>
    private void OpenFromMap(string eventId)
    {
        _game.Service<PopupManager>().HideAll();
        _game.Run(1.1);
        _game.Click($"{eventId}_icon");
        _game.Run(1);
    }

    private void Win(string eventId)
    {
        OpenFromMap(eventId);
        // One trade more than the listed steps; the last one brings up the end reward, without
        // which there is nothing to collect.
        _game.TradeIn(eventId, _game.Event(eventId).steps.Count + 1);
        _game.Click("collect");
    }
}
