/*
 * Checks when SessionManager counts a new session and which start time it keeps. The tests move
 * the focus, the input and the clock of a rig by hand, then read the count and the start back.
 * GameStateManager is told to persist "session", the key under which the load test plants its
 * records. xUnit builds the class anew for a test case, so no count carries over.
 */
namespace Quillanor.Tests.Framework;

public sealed class SessionTests : IDisposable
{
    private readonly ServiceRig _game = new(() => [new SessionManager(), new GameStateManager { persistTypes = ["session"] }]);

    private static SessionManager Sessions => Scene.Require<SessionManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_players_session_begins_with_the_first_press()
    {
        Assert.Equal("""{"lastActive":0,"sessionStart":0}""", Sessions.Serialize());

        _game.Press(Key.Escape);

        Assert.Equal((1, Clock.Now), (Sessions.GetSessionCount(), Sessions.GetLastSessionStart()));
        Assert.Matches("""^{"lastActive":-\d+,"sessionStart":-\d+}$""", Sessions.Serialize());
    }

    [Theory]
    [InlineData(600, 1)]
    [InlineData(601, 2)]
    public void Only_a_pause_beyond_the_threshold_begins_another(int seconds, int sessions)
    {
        // The limit is exclusive: 600 seconds away leaves one session, 601 makes two.
        _game.Runtime.SetFocus(false);
        _game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        _game.Runtime.SetFocus(true);

        Assert.Equal(sessions, Sessions.GetSessionCount());
    }

    [Fact]
    public void A_held_finger_counts_when_it_comes_and_when_it_goes()
    {
        _game.Runtime.Input.Press(Screen.Center);
        _game.Step();
        _game.Clock.Advance(TimeSpan.FromHours(1));
        _game.Step();
        Assert.Equal(1, Sessions.GetSessionCount());

        // The hour passed with the finger down and counted for nothing by itself; the release is
        // the next activity, 3600 seconds after the press, so it begins session two.
        _game.Runtime.Input.Release(Screen.Center);
        _game.Step();
        Assert.Equal(2, Sessions.GetSessionCount());
    }

    [Theory]
    [InlineData("""{"lastActive":0,"sessionStart":0}""")]
    [InlineData("""{"lastActive":9223372036854775807}""")]
    public void A_load_begins_one_session_whatever_the_record_says(string record)
    {
        _game.RestartOn(ServiceRig.SaveOf("session", record));
        // Taken before the click, so the comparison shows that the load set the start and that the
        // click began nothing further.
        var loadedAt = Clock.Now;
        _game.Click(Screen.Center);

        Assert.Equal((1, loadedAt), (Sessions.GetSessionCount(), Sessions.GetLastSessionStart()));
    }
}
