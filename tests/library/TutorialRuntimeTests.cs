/*
 * Checks the runtime that picks a tutorial sequence, walks through its steps and remembers which
 * sequences are finished. A test adds sequences and then calls Update with the facts that hold for
 * that one update. Conditions and steps answer from the shared set of facts, and steps write their
 * switching on and off to the shared call list. Update returns that list as text, so each
 * assertion shows what a single update did, in order. Finished sequences are kept in Flags under
 * the id followed by "_finished".
 */
namespace Quillanor.Tests.Library;

public sealed class TutorialRuntimeTests : IDisposable
{
    private readonly Harness _game = new();
    private readonly Flags _flags = [];
    private readonly TutorialRuntime _tutorial;

    /// <summary>What holds just now, such as "a done". Conditions and steps answer from it.</summary>
    private readonly HashSet<string> _facts = [];
    private readonly List<string> _calls = [];

    public TutorialRuntimeTests()
    {
        _tutorial = new TutorialRuntime(_flags);
        // During the event the sequence must already count as finished and still be the active
        // one; otherwise a different text spoils the expected calls.
        _tutorial.OnSequenceFinished += id =>
            _calls.Add(_tutorial.IsFinished(id) && _tutorial.IsSequenceActive(id) ? $"{id} finished" : "told at the wrong time");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Steps_run_in_order_and_the_next_sequence_follows_at_once()
    {
        Add("first", steps: "x");
        Add("second", steps: "c");
        // Adding "first" again replaces its steps but keeps its place ahead of "second".
        Add("first", steps: "a b");
        // The first update merely chooses the sequence. Its first step is switched on by the next
        // one.
        Assert.Equal("", Update());
        Assert.Equal("a on", Update());
        // The finished step is switched off even though the next may not begin yet; no step is on
        // until the bar is gone.
        Assert.Equal("a off", Update("a done", "b barred"));
        Assert.Equal("b on", Update());
        Assert.Equal("b off, first finished", Update("b done"));
        Assert.Equal((true, true), (_flags["first_finished"], _tutorial.IsSequenceActive("second")));
    }

    /// <summary>
    /// The first reason comes from the running step, the second from the sequence's own run
    /// condition. Both switch the step off, set no flag and lead back to step a.
    /// </summary>
    [Theory]
    [InlineData("b canceled")]
    [InlineData("cannot run")]
    public void A_canceled_sequence_is_not_finished_and_begins_anew(string reason)
    {
        Add("tour", steps: "a b");
        Update();
        Update();
        Assert.Equal("a off, b on", Update("a done"));
        Assert.Equal("b off", Update(reason));
        Assert.Equal("a on", Update());
        Assert.Empty(_flags);
    }

    [Fact]
    public void An_early_finish_closes_the_running_step_for_good()
    {
        Add("tour", steps: "a b");
        Update();
        Update();
        // The event comes before the running step is switched off. The flag then keeps the
        // sequence from starting again.
        Assert.Equal("tour finished, a off", Update("is known"));
        Assert.Equal(("", false), (Update(), _tutorial.IsActiveSequenceSet()));
    }

    [Fact]
    public void A_first_step_that_is_part_of_the_start_must_hold_until_it_is_over()
    {
        // With no first step to ask, this sequence cannot start, and the one after it gets its
        // turn.
        Add("empty", steps: "", firstStepCounts: true);
        Add("tour", steps: "a b", firstStepCounts: true);
        Update("a barred");
        Update("cannot start");
        Assert.False(_tutorial.IsActiveSequenceSet());
        Update();
        Assert.Equal("a on", Update());
        // While the first step runs, its condition must go on holding, so barring it cancels the
        // sequence.
        Assert.Equal("a off", Update("a barred"));

        Update();
        Update();
        // Being done outweighs being barred in the same update: the sequence moves on to b and is
        // not canceled.
        Assert.Equal("a off, b on", Update("a done", "a barred"));
        Assert.True(_tutorial.IsSequenceActive("tour"));
    }

    [Fact]
    public void A_flag_that_the_host_sets_or_clears_counts_from_the_next_update()
    {
        Add("tour", steps: "a");
        _flags.Set("tour_finished", true);
        Assert.Equal(("", false), (Update(), _tutorial.IsActiveSequenceSet()));
        // Clearing the flag makes the sequence available again, so the runtime must notice the
        // change and not rely on what it read before.
        _flags.Set("tour_finished", false);
        Update();
        Assert.Equal((true, false), (_tutorial.IsSequenceActive("tour"), _tutorial.IsFinished("tour")));
    }

    /// <summary>
    /// The conditions look into the facts when they are asked, not when the sequence is added. An
    /// empty text for the steps gives a sequence without any.
    /// </summary>
    private void Add(string id, string steps, bool firstStepCounts = false) => _tutorial.AddSequence(
        id,
        startCondition: new Asked(() => !_facts.Contains("cannot start")),
        firstStepCounts,
        runCondition: new Asked(() => !_facts.Contains("cannot run")),
        earlyFinishCondition: new Asked(() => _facts.Contains("is known")),
        steps.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => new Step(name, _facts, _calls)));

    /// <summary>
    /// Facts and calls are emptied first, so nothing carries over from an earlier update.
    /// </summary>
    private string Update(params string[] facts)
    {
        _calls.Clear();
        _facts.Clear();
        _facts.UnionWith(facts);
        _tutorial.Update();
        return string.Join(", ", _calls);
    }

    private sealed class Step(string name, HashSet<string> facts, List<string> calls) : ITutorialStep
    {
        public bool IsConditionMet() => !facts.Contains($"{name} barred");
        public bool IsCanceled() => facts.Contains($"{name} canceled");
        public bool IsFinished() => facts.Contains($"{name} done");
        public void Activate() => calls.Add($"{name} on");
        public void Deactivate() => calls.Add($"{name} off");
    }

    /// <summary>Counts its changes, as the game's store does, so that the runtime keeps what it has read.</summary>
    private sealed class Flags : Dictionary<string, bool>, ICountedTutorialState
    {
        public long Changes { get; private set; }
        /// <summary>
        /// A key that was not written gives null, which differs from a stored false.
        /// </summary>
        public bool? GetBool(string key) => TryGetValue(key, out var value) ? value : null;

        public void Set(string key, bool value)
        {
            this[key] = value;
            // Raising the count goes with the write; without it the runtime would keep answering
            // from older values.
            Changes++;
        }
    }
}
