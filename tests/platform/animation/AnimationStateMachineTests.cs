/*
 * Drives a machine of two states, a looping "rest" and a half-second "open", and checks its
 * transitions, clip events and held pose. The constructor builds the graph and collects the names
 * of reached events in `_events`, while the pose callback of "open" leaves its latest time in
 * `_lidTime`. Tests set parameters first and then let game time run, since a transition is taken
 * during a frame.
 */
namespace Quillanor.Tests.Platform;

public sealed class AnimationStateMachineTests : IDisposable
{
    private readonly Harness _game = new();
    private readonly List<string> _events = [];
    private readonly AnimationStateMachine _machine;
    /// <summary>
    /// Starts at a time that no pose has, so a clip that was never posed cannot pass for one at 0.
    /// </summary>
    private float _lidTime = -1;

    public AnimationStateMachineTests()
    {
        var rest = new AnimationClip("rest", 1) { Events = [new(0, "round")] };
        var open = new AnimationClip("open", 0.5f)
        {
            Pose = time => _lidTime = time,
            Events = [new(0, "begun"), new(0.5f, "ended")],
        };
        // Leaving "open" takes two things at once: the clip must be at its end and "Held" must be
        // false.
        _machine = Scene.Add(new AnimationStateMachine(new AnimationGraph(
            [AnimationParameter.Trigger("Open"), AnimationParameter.Bool("Held")],
            new AnimationLayer(
                [new("rest", rest, Loops: true), new("open", open)],
                [
                    new("open") { From = "rest", Trigger = "Open" },
                    new("rest") { From = "open", AtEnd = true, When = machine => !machine.GetBool("Held") },
                ]))));
        _machine.ClipEventReached.Add(reached => _events.Add(reached.Name));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_loop_announces_its_events_every_round()
    {
        _game.Run(2.5);
        // The event sits at time 0 of a one-second loop, so 2.5 seconds reach it at 0, 1 and 2.
        Assert.Equal(["round", "round", "round"], _events);
    }

    [Fact]
    public void A_clip_plays_once_and_holds_its_last_pose_until_a_transition_opens()
    {
        _machine.SetBool("Held", true);
        _machine.SetTrigger("Open");
        _game.Run(2);
        Assert.Equal(("open", 0.5f), (_machine.StateOf(), _lidTime));
        // No "round" comes first: the trigger was set before the first frame, which leaves "rest"
        // without announcing its event.
        Assert.Equal(["begun", "ended"], _events);

        _machine.SetBool("Held", false);
        _game.Run(0.2);
        Assert.Equal("rest", _machine.StateOf());
    }

    [Fact]
    public void A_trigger_waits_for_a_transition_that_uses_it()
    {
        _machine.SetTrigger("Open");
        _game.Step();
        // Set while "open" is playing, where no transition uses it, the trigger stays set until
        // "rest" is back and then opens a second time.
        _machine.SetTrigger("Open");
        _game.Run(3);
        Assert.Equal(2, _events.Count(name => name == "ended"));
    }

    [Theory]
    [InlineData(true, "open")]
    [InlineData(false, "rest")]
    public void Switching_off_forgets_the_state_unless_it_is_kept(bool kept, string expected)
    {
        _machine.KeepsStateWhileOff = kept;
        _machine.SetTrigger("Open");
        _game.Step();
        _machine.Owner.Active = false;
        Assert.Equal(expected, _machine.StateOf());
    }
}
