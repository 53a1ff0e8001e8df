/*
 * Follows a rewarded video from the request to the payout, through the manager, its daily cap and
 * the shop-style button. The constructor adds two lists to the manager's signals, so the tests can
 * read rewards and ad events in the order they came. Show waits for a video and starts it; a test
 * then runs the clock past its end, at about five seconds, or closes it early. The test framework
 * builds the class anew for each test, so each has its own game, which Dispose ends.
 */
using Quillanor.App;
using static Quillanor.Framework.AdEvent.Data;

namespace Quillanor.Tests.App;

public sealed class RewardedVideoTests : IDisposable
{
    private const string Placement = "energy_pack";

    private readonly TestGame _game = TestGame.LoggedIn();
    private readonly List<string> _rewards = [];
    private readonly List<AdEvent.Data> _events = [];

    public RewardedVideoTests()
    {
        Videos.onVideoRewarded.Add(_rewards.Add);
        Videos.onTrackAdEvent.Add(_events.Add);
    }

    /// <summary>
    /// Looked up at each use, so that after Reopen the tests ask the reopened game.
    /// </summary>
    private RewardedVideoManager Videos => _game.Service<RewardedVideoManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_video_watched_to_its_end_is_rewarded_once_on_the_games_thread_and_counted()
    {
        List<int> threads = [];
        Videos.onVideoRewarded.Add(_ => threads.Add(Environment.CurrentManagedThreadId));
        Videos.onTrackAdEvent.Add(_ => threads.Add(Environment.CurrentManagedThreadId));

        Show();
        _game.Step();
        // A second request while the video plays must be ignored: one reward and one Show are
        // expected, and no FailedShow.
        Videos.ShowRewardedVideo(Placement);
        _game.Run(2.5);
        Assert.Contains("Reward in 3 s", _game.Texts());
        // The 20 paused seconds must not count. The video runs 2.5 seconds before the pause and
        // ends within the 3 after it, and the reported duration stays below 5.
        _game.Runtime.SetPaused(true);
        _game.Run(20);
        Assert.Empty(_rewards);
        _game.Runtime.SetPaused(false);
        _game.Run(3);

        Assert.Equal([Placement], _rewards);
        // The reward is reported first, because Show carries the duration and so has to wait until
        // the video is over.
        Assert.Equal([AdAction.RewardReceived, AdAction.Show], _events.Select(each => each.adAction));
        Assert.InRange(_events[1].duration, 4, 5);
        Assert.Equal([Environment.CurrentManagedThreadId], threads.Distinct());
        Assert.False(_game.IsShown("advert"));
        _game.Reopen();
        Assert.Equal("""{"totalWatchedCount":1}""", Videos.Serialize());
    }

    [Fact]
    public void Closing_early_gives_no_reward()
    {
        Show();
        _game.Run(4);

        _game.Click("close", within: _game.Element("advert"));
        _game.Run(3);

        Assert.Empty(_rewards);
        Assert.Equal((AdAction.Show, 0), (Assert.Single(_events).adAction, _events[0].adWatchCount));
        Assert.True(Videos.IsRewardedVideoAvailable(Placement));
    }

    [Fact]
    public void A_placement_is_capped_for_the_rest_of_the_day()
    {
        // One round more than the cap. The last still finds a video available, but showing it
        // fails and gives no reward.
        for (var i = 0; i < DesktopRewardedVideo.DailyCap + 1; i++)
        {
            Show();
            _game.Run(5.5);
        }
        Assert.Equal((DesktopRewardedVideo.DailyCap, AdAction.FailedShow), (_rewards.Count, _events[^1].adAction));

        // The cap outlasts a restart an hour later and leaves other placements free; a further day
        // lifts it.
        _game.Reopen(away: TimeSpan.FromHours(1));
        Assert.Equal((true, false), (Videos.IsRewardedVideoCapped(Placement), Videos.IsRewardedVideoCapped("pop_bubble")));
        _game.Reopen(away: TimeSpan.FromDays(1));
        Assert.False(Videos.IsRewardedVideoCapped(Placement));
    }

    [Fact]
    public void Rewards_that_arrive_together_leave_one_by_one_and_reach_only_their_own_button()
    {
        var (_, payouts) = AddButton();
        IRewardedVideoListener listener = Videos;
        // Both rewards arrive with no frame between them. The manager hands on one at a time, and
        // the first is for another placement, so the button must not pay out yet.
        listener.OnRewarded("pop_bubble");
        listener.OnRewarded(Placement);

        _game.RunUntil(() => _rewards.Count > 0);
        Assert.Equal(["pop_bubble"], _rewards);
        Assert.Empty(payouts);

        _game.Run(0.1);
        Assert.Single(payouts);
    }

    [Fact]
    public void A_button_waits_for_a_video_unless_it_is_instant()
    {
        var (button, payouts) = AddButton();
        _game.Click(button.Owner);
        Assert.Equal((Skin.Grey, true), (button.buttonImage!.Sprite, button.iconLoading!.Active));
        Assert.False(_game.IsShown("advert"));

        // An instant button pays at once, without a video or an ad event.
        button.isInstant = true;
        _game.Click(button.Owner);
        Assert.Single(payouts);
        Assert.Empty(_events);

        button.isInstant = false;
        _game.RunUntil(() => button.isAvailable);
        Assert.Equal((Skin.Green, false), (button.buttonImage.Sprite, button.iconLoading.Active));
        _game.Click(button.Owner);
        _game.Run(5.5);
        // One payout from the instant click and one from the video. The click made while the
        // button was grey added nothing.
        Assert.Equal(2, payouts.Count);
        Assert.DoesNotContain(_events, each => each.adAction == AdAction.FailedShow);
    }

    private void Show()
    {
        // Right after the login no video is ready yet, so a request without this wait could come
        // too early.
        _game.RunUntil(() => Videos.IsRewardedVideoAvailable(Placement));
        Videos.ShowRewardedVideo(Placement);
    }

    private (RewardedVideoButton Button, List<float> Payouts) AddButton()
    {
        List<float> payouts = [];
        var element = Kit.VideoButton(Placement, Kit.Literal("", TextStyle.Button), () => payouts.Add(GameTime.Now));
        Scene.Add(Kit.Overlay("test", Layers.Tester, element));
        _game.Step();
        return (element.Require<RewardedVideoButton>(), payouts);
    }
}
