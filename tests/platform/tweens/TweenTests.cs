/*
 * Checks the easing curves, single tweens and tween sequences by running time in the harness and
 * comparing positions and callbacks. Most tests move one shared object and read its X, while Noted
 * records when a tween completes and when it ends. Those are two different events: a killed tween
 * ends without completing, unless completion is asked for, and one whose target is destroyed
 * reports neither. Sequences place tweens on a common timeline, which can itself be eased, looped
 * or killed.
 */
namespace Quillanor.Tests.Platform;

public sealed class TweenTests : IDisposable
{
    private readonly Harness _game = new();
    /// <summary>
    /// Field initialisers run in the order written, so the harness already exists when this one
    /// adds to the scene.
    /// </summary>
    private readonly SceneObject _thing = Scene.Add(new SceneObject("thing"));
    private readonly List<string> _calls = [];

    private float X => _thing.Position.X;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The expected values follow from the usual formulas: InOutCubic at 0.75 is 1 - 4 × 0.25³ =
    /// 0.9375, and InExpo at 0.9 is 2 to the power -1 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.InSine, 0.5f, 0.2929f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InExpo, 0.9f, 0.5f)]
    [InlineData(Ease.OutCirc, 0.2f, 0.6f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    [InlineData(Ease.OutBack, 0.58f, 1.1f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1172f)]
    [InlineData(Ease.Flash, 0.4f, 0.8f)]
    public void The_curves_are_the_standard_ones(Ease ease, float time, float expected) =>
        Assert.Equal(expected, ease.At(time), tolerance: 1e-3);

    /// <summary>
    /// Going through the enum's values brings a newly added curve under this check by itself. A
    /// step of a thousandth in time may change the value by at most 0.05.
    /// </summary>
    [Fact]
    public void No_curve_leaps() => Assert.All(Enum.GetValues<Ease>(), ease =>
        Assert.InRange(Enumerable.Range(0, 1000).Max(i => Math.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f))), 0, 0.05));

    [Fact]
    public void The_start_is_read_after_the_delay_and_the_goal_is_reached_on_time()
    {
        Noted("move", _thing.TweenPositionX(10, 1).Delayed(1));
        _game.Run(0.5);
        _thing.Position = new Vector3(2, 0, 0);
        _game.Run(1);
        // The object was moved to 2 during the delay, so the tween covers 8. Half its time has
        // passed, and the default ease gives 1 - 0.5² = 0.75 there.
        Assert.Equal(2 + 8 * 0.75, X, tolerance: 1e-3);
        Assert.Empty(_calls);

        _game.Run(0.5);
        Assert.Equal(10, X);
        Assert.Equal(["move complete", "move ended"], _calls);
    }

    [Fact]
    public void A_tween_from_elsewhere_jumps_there_before_its_delay_and_comes_back()
    {
        _thing.Position = new Vector3(5, 0, 0);
        // The relative goal is 5 + 200 = 205. FromThere makes that the start, taken at once and
        // held through the delay, and the old position becomes the goal.
        _thing.TweenPositionX(200, 1).Relative().FromThere().Delayed(1);
        Assert.Equal(205, X);
        _game.Run(2);
        Assert.Equal(5, X);
    }

    [Theory]
    [InlineData(LoopKind.Restart, 2, 10)]
    [InlineData(LoopKind.BackAndForth, 8, 0)]
    [InlineData(LoopKind.Incremental, 12, 40)]
    public void Loops_go_on_by_their_kind(LoopKind kind, float inSecondPass, float atEnd)
    {
        _thing.TweenPositionX(10, 1).Eased(Ease.Linear).Looping(kind, passes: 4);
        // This is 0.2 into the second pass: a restart stands at 2, the way back at 10 - 2 = 8, and
        // an incremental loop at 10 + 2 = 12. After four passes they rest at 10, 0 and 4 × 10.
        _game.Run(1.2);
        Assert.Equal(inSecondPass, X, tolerance: 1e-3);
        _game.Run(5);
        Assert.Equal(atEnd, X);
    }

    [Theory]
    [InlineData(false, 7.5f, "move ended")]
    [InlineData(true, 10, "move complete, move ended")]
    public void Killing_by_target_ends_its_tweens_once_and_spares_the_others(bool complete, float x, string calls)
    {
        var move = Noted("move", _thing.TweenPositionX(10, 1));
        // The fade's target is the added component and not the object, so killing the object's
        // tweens leaves it running.
        var fade = _thing.Add<AlphaGroup>().TweenAlpha(0, 5);
        _game.Run(0.5);
        _thing.KillTweens(complete);
        // Killing an ended tween again does nothing, even with completion asked for: X stays at
        // 7.5 in the first case and no callback repeats.
        move.Kill(complete: true);
        _game.Run(1);

        Assert.Equal(x, X, tolerance: 1e-3);
        Assert.Equal((calls, false, true), (string.Join(", ", _calls), move.IsRunning, fade.IsRunning));
    }

    [Fact]
    public void A_tween_goes_on_while_its_target_is_off_and_ends_silently_with_it()
    {
        var move = Noted("move", _thing.TweenPositionX(10, 1));
        _thing.Active = false;
        _game.Run(0.5);
        _thing.DestroyNow();
        _game.Run(1);

        Assert.Equal(7.5, X, tolerance: 1e-3);
        Assert.False(move.IsRunning);
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_failing_tween_is_killed_and_the_others_go_on()
    {
        // The setter throws on its first use. Two steps with only one logged error show that the
        // tween was killed and not tried again.
        Noted("bad", Tween.Value(_thing, () => 0, _ => throw new InvalidOperationException("broken"), 1f, 1));
        _thing.TweenPositionX(10, 0.2f);
        _game.Runtime.Step(0.1f);
        _game.Runtime.Step(0.1f);

        Assert.Single(_game.Log.TakeErrors());
        Assert.Equal((10, "bad ended"), (X, Assert.Single(_calls)));
    }

    [Fact]
    public void Jumps_and_punches_reach_their_peak_and_land_exactly()
    {
        _thing.TweenJump(new Vector3(8, 0, 0), height: 3, jumps: 2, duration: 4);
        _thing.TweenPunchScale(new Vector3(0.2f, 0.2f, 0), duration: 4, vibrations: 1, elasticity: 0.2f);
        // Each of the two jumps takes 2 seconds and covers 4, so after one second the first is at
        // its peak, at X 2 and height 3. The single punch is at its full 0.2 then as well.
        _game.Run(1);
        Near.Equal(new Vector3(2, 3, 0), _thing.Position);
        Near.Equal(new Vector3(1.2f, 1.2f, 1), _thing.LocalScale);
        _game.Run(3);
        Assert.Equal((new Vector3(8, 0, 0), Vector3.One), (_thing.Position, _thing.LocalScale));
    }

    [Fact]
    public void A_sequence_plays_its_parts_in_order_even_within_one_long_frame()
    {
        // The timeline is X to 1 until 0.1 with Y joined until 0.05, the call at 0.1, a pause
        // until 0.2, then X by 2 more until 0.3. The insert at 0.15 falls in the pause although it
        // is written last. One step of 0.3 must still run these in time order, so the call sees X
        // at exactly 1.
        Noted("all", new TweenSequence(_thing))
            .Append(_thing.TweenPositionX(1, 0.1f))
            .Join(Noted("joined", _thing.TweenPositionY(1, 0.05f)))
            .Append(Call(() => _calls.Add($"x is {X}")))
            .AppendInterval(0.1f)
            .Append(_thing.TweenPositionX(2, 0.1f).Relative())
            .Insert(0.15f, Call(() => _calls.Add("inserted")));
        _game.Runtime.Step(0.3f);

        Assert.Equal(["joined complete", "joined ended", "x is 1", "inserted", "all complete", "all ended"], _calls);
        Assert.Equal(new Vector3(3, 1, 0), _thing.Position);
    }

    [Fact]
    public void A_looping_sequence_repeats_from_its_first_values_and_the_later_of_two_parts_decides()
    {
        // The parts overlap from 0.5 to 1, and the one that starts later decides although it is
        // added first, so each pass ends at -10. At 2.2 the third pass is 0.2 old and X is 2,
        // which shows that it began at 0 again and not at -10.
        new TweenSequence(_thing)
            .Insert(0.5f, _thing.TweenPositionX(-10, 0.5f).Eased(Ease.Linear))
            .Insert(0, _thing.TweenPositionX(10, 1).Eased(Ease.Linear))
            .Append(Call(() => _calls.Add($"{X}")))
            .Looping();
        _game.Run(2.2);
        Assert.Equal(2, X, tolerance: 1e-3);
        Assert.Equal(["-10", "-10"], _calls);
    }

    [Fact]
    public void An_ease_and_a_way_back_apply_to_a_whole_sequence()
    {
        new TweenSequence(_thing)
            .Append(_thing.TweenPositionX(4, 0.5f).Eased(Ease.Linear))
            .Append(_thing.TweenPositionX(12, 0.5f).Eased(Ease.Linear))
            .Eased(Ease.InQuad)
            .Looping(LoopKind.BackAndForth);

        Assert.All([2, 12, 2, 0, 2], expected =>
        {
            _game.Run(0.5);
            Assert.Equal(expected, X, tolerance: 1e-3);
        });
    }

    [Fact]
    public void A_killed_part_leaves_a_gap_and_a_killed_sequence_ends_the_parts_still_to_come()
    {
        var other = Scene.Add(new SceneObject("other"));
        // The first part is killed before time runs, yet its second stays in the timeline. At 1.5
        // the second part is therefore only half done, at 0.75. Killing the sequence ends the
        // running part and the one not yet begun, and neither completes.
        var sequence = new TweenSequence(null)
            .Append(Noted("first", other.TweenPositionX(1, 1)))
            .Append(Noted("second", _thing.TweenPositionX(1, 1)))
            .Append(Call(() => _calls.Add("never")))
            .Append(Noted("third", _thing.TweenPositionX(2, 1)));
        other.KillTweens();
        _game.Run(1.5);
        sequence.Kill();
        _game.Run(2);

        Assert.Equal(["first ended", "second ended", "third ended"], _calls);
        Assert.Equal(0, other.Position.X);
        Assert.Equal(0.75, X, tolerance: 1e-3);
    }

    [Fact]
    public void A_call_may_kill_its_own_sequence_and_start_another_tween()
    {
        Noted("all", new TweenSequence(_thing))
            .Append(Call(() =>
            {
                // The sequence is killed from inside its own call, so the X move after it never
                // begins. The Y tween is created after the kill and is left to finish.
                _thing.KillTweens();
                _thing.TweenPositionY(1, 0.5f);
            }))
            .Append(_thing.TweenPositionX(10, 0.01f));
        _game.Run(1);
        Assert.Equal((Vector3.UnitY, "all ended"), (_thing.Position, Assert.Single(_calls)));
    }

    /// <summary>
    /// An empty sequence takes no time, so it completes as soon as it is reached and works as a
    /// plain call in a timeline. The action hangs on completion, so killing it runs nothing.
    /// </summary>
    private static TweenSequence Call(Action action) => new TweenSequence(null).WhenComplete(action);

    /// <summary>
    /// Returns the tween in its own type, so that a sequence passed in can still be chained with
    /// Append. When both callbacks come, complete precedes ended.
    /// </summary>
    private T Noted<T>(string name, T tween) where T : Tween =>
        tween.WhenComplete(() => _calls.Add($"{name} complete")).WhenEnded(() => _calls.Add($"{name} ended"));
}
