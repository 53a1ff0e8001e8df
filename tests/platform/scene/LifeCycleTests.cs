/*
 * Checks how components live in a scene: the order of their callbacks, switching on and off,
 * destruction, errors, routines, scene loading and signal listeners. Most tests add Probe
 * components, which write each callback into a list, then advance the harness and compare that
 * list with the expected order. Activation calls back at once, whereas start and step wait for a
 * frame. Destroy also waits for a frame, while DestroyNow takes effect immediately.
 */
namespace Quillanor.Tests.Platform;

public sealed class LifeCycleTests : IDisposable
{
    private readonly Harness _game = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_component_lives_through_its_steps_in_order()
    {
        var probe = Scene.Add(new Probe("a", _calls));
        _game.Step();
        probe.Owner.Destroy();
        Assert.True(probe.IsAlive());
        // Destroy is only a request: the probe gets one more step and late step before it is
        // disabled and destroyed. The second frame shows that nothing follows.
        _game.Step(2);

        Assert.Equal("a:create a:enable a:start a:step a:late a:step a:late a:disable a:destroy", string.Join(' ', _calls));
        Assert.False(probe.IsAlive());
        Assert.Null(Scene.Find<Probe>(includeInactive: true));
    }

    [Fact]
    public void Nothing_runs_until_an_object_is_active_in_the_scene()
    {
        var parent = new SceneObject("parent") { Active = false };
        var child = new SceneObject("child");
        child.SetParent(parent);
        child.Add(new Probe("a", _calls));
        Scene.Add(parent);
        _game.Step();
        Assert.Empty(_calls);

        // Three switches before any frame give one create, two enables and a disable between them;
        // start comes once, with the next step.
        parent.Active = true;
        parent.Active = false;
        parent.Active = true;
        _game.Step();
        Assert.Equal("a:create a:enable a:disable a:enable a:start a:step a:late", string.Join(' ', _calls));
    }

    [Fact]
    public void The_running_components_that_are_collected_follow_every_change()
    {
        var (first, second) = (Scene.Add(new Probe("a", _calls)), Scene.Add(new Probe("b", _calls)));
        List<Probe> running = [];
        Probe[] Collected()
        {
            Scene.CollectRunning(running);
            // The copy keeps each result apart from the shared list, which the next call refills.
            return [.. running];
        }

        Assert.Equal([first, second], Collected());
        first.Enabled = false;
        Assert.Equal([second], Collected());
        running.Add(first); // the caller's list is its own to change
        second.Owner.Active = false;
        // The first probe is disabled and the second has its object off. The entry added by hand
        // must vanish too, so collecting replaces the list's content and does not add to it.
        Assert.Empty(Collected());
        (first.Enabled, second.Owner.Active) = (true, true);
        var third = Scene.Add(new Probe("c", _calls));
        Assert.Equal([first, second, third], Collected());
        third.Owner.Destroy();
        // A destroyed object is collected until a frame has carried the request out, hence this
        // step.
        _game.Step();
        Assert.Equal([first, second], Collected());
    }

    [Fact]
    public void An_error_in_one_step_is_logged_and_the_frame_goes_on()
    {
        // The throwing probe is added first, so the second one's step shows that the loop went on
        // past the error.
        Scene.Add(new Probe("a", _calls) { Stepped = () => throw new InvalidOperationException("broken") });
        Scene.Add(new Probe("b", _calls));
        _game.Runtime.Step(0.01f);

        Assert.Contains("b:step", _calls);
        Assert.Contains("broken", Assert.Single(_game.Log.TakeErrors()));
    }

    [Fact]
    public void Routines_end_when_their_object_is_switched_off_and_delayed_calls_do_not()
    {
        // The probe gets a list of its own, so _calls holds only what the routine and the repeated
        // call write.
        var probe = Scene.Add(new Probe("a", []));
        probe.StartRoutine(Outer());
        // Ticks fall at 1.5 and 2.5 seconds, both while the object is off. It is destroyed at 3,
        // so the tick due at 3.5 never comes.
        probe.CallEvery(1, () => _calls.Add("tick"), firstAfter: 1.5f);
        _game.Run(1);
        probe.Owner.Active = false;
        _game.Run(2);
        probe.Owner.DestroyNow();
        _game.Run(2);
        Assert.Equal(["begun", "inner", "tick", "tick"], _calls);

        IEnumerable<Wait> Outer()
        {
            _calls.Add("begun");
            yield return Wait.For([Wait.Seconds(1)]);
            _calls.Add("inner");
            // The object is switched off while the routine waits here, which ends it before the
            // last entry.
            yield return Wait.Frame;
            _calls.Add("too late");
        }
    }

    [Fact]
    public void A_loaded_scene_replaces_the_old_one_only_when_it_may()
    {
        var old = Scene.Add(new Probe("old", []));
        Scene.Define("next", () => [Template.Of(() => new Probe("new", _calls))]);
        var load = Scene.Load("next");
        // Holding activation back lets the load reach Ready while the old scene stays alive; one
        // step after permission is given, the new one has replaced it and started.
        load.MayActivate = false;
        _game.Run(1);
        Assert.Equal((SceneLoad.Ready, true), (load.Progress, old.IsAlive()));

        load.MayActivate = true;
        _game.Step();
        Assert.Equal((true, false), (load.IsDone, old.IsAlive()));
        Assert.Contains("new:start", _calls);
    }

    [Fact]
    public void A_listener_goes_with_its_owner_and_a_bound_one_survives_clearing()
    {
        var (signal, owner) = (new Signal(), Scene.Add(new Probe("a", [])));
        signal.Bind(() => _calls.Add("bound"));
        signal.Add(() => _calls.Add("added"));
        // Clearing removes the added listener but not the bound one. The owned listener is added
        // afterwards, so only the loss of its owner can remove it.
        signal.Clear();
        signal.Add(owner, () => _calls.Add("owned"));
        signal.Raise();
        owner.Owner.DestroyNow();
        signal.Raise();
        Assert.Equal(["bound", "owned", "bound"], _calls);
    }

    /// <summary>
    /// Writes each life-cycle callback as "name:step" into the caller's list, so several probes can
    /// share one list and show their order relative to each other.
    /// </summary>
    private sealed class Probe(string name, List<string> calls) : Component
    {
        public Action? Stepped { get; init; }

        protected override void OnCreate() => calls.Add($"{name}:create");
        protected override void OnEnable() => calls.Add($"{name}:enable");
        protected override void OnStart() => calls.Add($"{name}:start");
        protected override void OnLateStep() => calls.Add($"{name}:late");
        protected override void OnDisable() => calls.Add($"{name}:disable");
        protected override void OnDestroy() => calls.Add($"{name}:destroy");

        protected override void OnStep()
        {
            // The entry is written before the hook runs, so a hook that throws still leaves a
            // trace of the step.
            calls.Add($"{name}:step");
            Stepped?.Invoke();
        }
    }
}
