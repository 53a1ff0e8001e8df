/*
 * Pins down when a table fills, reuses and gives back its rows, and what it does with a list that
 * arrives during a fill. A test assigns `_table.List.set` and reads `Fills`, where the nested
 * `Words` logs a fill as "old>new". Through `Filling` a test can make a fill throw, wait on a
 * promise or assign another list from within. xUnit makes a new instance for each test, so the log
 * starts empty.
 */
namespace Quillanor.Tests.Library;

public sealed class UITableTests : IDisposable
{
    private readonly Harness _game = new();
    private readonly ObjectRecycler _pool = Scene.Add(new ObjectRecycler());
    private readonly Words _table = Scene.Add(new Words());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Rows_follow_the_list_and_are_reused()
    {
        _table.ContentEmpty = Scene.Add(new SceneObject("empty"));
        _table.List.set = ["a", "b", "c"];
        var rows = _table.Owner.Children.ToList();
        _table.List.set = ["x"];
        // Both surplus rows are in the pool now, and the one it lists first, rows[2], is the one
        // handed out for "y" below.
        Assert.Equal([rows[2], rows[1]], _pool.EnumAll());
        _table.List.set = ["x", "y"];

        Assert.Equal([rows[0], rows[2]], _table.Owner.Children);
        // An index that had no entry receives the new one as its old one too, hence c>c and y>y.
        // Row 0 is filled again with x>x because the list as a whole had changed.
        Assert.Equal("a>a b>b c>c a>x x>x y>y", _table.Fills);
        Assert.Equal((true, false), (rows[2].Active, _table.ContentEmpty.Active));
        _table.Clear();
        Assert.Equal((0, true), (_table.Owner.Children.Count, _table.ContentEmpty.Active));
    }

    [Fact]
    public void An_equal_list_refills_nothing_unless_a_rebuild_is_asked_for()
    {
        _table.List.set = ["a"];
        _table.List.set = ["a"];
        Assert.Equal("a>a", _table.Fills);
        _table.Rebuild();
        Assert.Equal("a>a a>a", _table.Fills);
    }

    [Fact]
    public void A_list_assigned_early_is_shown_at_creation_in_the_ready_made_rows()
    {
        var ready = Scene.Add(new SceneObject("ready"));
        var table = new Words { recyclerObjects = [ready] };
        table.List.set = ["a"];
        Scene.Add(table);
        Assert.Equal(("a>a", ready), (table.Fills, Assert.Single(table.Owner.Children)));
    }

    [Fact]
    public void A_row_that_fails_does_not_keep_the_others_empty()
    {
        _table.Filling = word => word == "bad" ? throw new FormatException() : null;
        _table.List.set = ["bad", "good"];
        Assert.Single(_game.Log.TakeErrors());
        Assert.EndsWith("good>good", _table.Fills);
    }

    /// <summary>
    /// Rejecting the promise also ends the write, and then the newest list alone is written. Its
    /// old entries come from the list assigned just before it, shown or not: b and then c gives
    /// b&gt;c, not a&gt;c. With b twice, the equal second assignment must not cancel the fill that
    /// b still waits for.
    /// </summary>
    [Theory]
    [InlineData("b", "c", "a>a b>c")]
    [InlineData("b", "b", "a>a b>b")]
    public void Lists_that_come_during_a_write_collapse_into_the_newest(string second, string third, string fills)
    {
        var slow = new Promise();
        _table.Filling = word => word == "a" ? slow : null;
        _table.List.set = ["a"];
        _table.List.set = [second];
        _table.List.set = [third];
        Assert.Equal("a>a", _table.Fills);
        slow.Reject(new TimeoutException());
        Assert.Equal(fills, _table.Fills);
    }

    /// <summary>
    /// The outer write goes on to "b" before ["z"] gets its turn, so the log ends in a&gt;z and the
    /// second row goes. Assigning for "a" alone keeps the fill of "z" from starting another round.
    /// </summary>
    [Fact]
    public void A_row_may_assign_a_shorter_list_while_it_is_being_filled()
    {
        _table.Filling = word =>
        {
            if (word == "a")
                _table.List.set = ["z"];
            return null;
        };
        _table.List.set = ["a", "b"];
        Assert.Equal(("a>a b>b a>z", 1), (_table.Fills, _table.Owner.Children.Count));
    }

    [Fact]
    public void An_observer_sees_the_latest_change_at_once_and_later_ones_while_its_scope_lives()
    {
        var (list, scope, seen) = (new ListObserving<int> { set = [1] }, Scene.Add(new SceneObject("scope")), new List<string>());
        list.set = [2];
        list.RegisterObserverScoped(scope, (old, now) => seen.Add($"{old[0]}>{now[0]}"));
        // Assigning the same reference logs an error but still notifies the observer, which is
        // where "2>2" comes from.
        list.set = list.get;
        Assert.StartsWith("Old and new list references are the same.", Assert.Single(_game.Log.TakeErrors()));
        scope.DestroyNow();
        list.set = [3];
        Assert.Equal(["1>2", "2>2"], seen);
    }

    private sealed class Words : UITable<string>
    {
        private readonly List<string> _fills = [];

        public Words() => ContentTemplate = Template.Of<UIRoot>();

        public Func<string, Promise?>? Filling { get; set; }
        public string Fills => string.Join(' ', _fills);

        protected override Promise? SetContent(int idx, string entry, SceneObject row, string oldEntry)
        {
            // Logged before `Filling` runs, so that a fill that throws or stays pending is counted
            // as well.
            _fills.Add($"{oldEntry}>{entry}");
            return Filling?.Invoke(entry);
        }

        protected override bool IsContentEntryEqual(string a, string b) => a == b;
    }
}
