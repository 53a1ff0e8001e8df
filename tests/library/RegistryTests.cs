/*
 * Checks the ways in which components can be found globally: lists of instances, three kinds of
 * singleton, and a set that announces additions. The nested classes are minimal subclasses of the
 * base types under test. Because such registries are static, the tests look at what remains after
 * an object is destroyed, a scene changes or the game restarts.
 */
namespace Quillanor.Tests.Library;

public sealed class RegistryTests : IDisposable
{
    private readonly Harness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Listed_components_are_those_of_this_game_that_still_live()
    {
        var (on, off, gone) = (Scene.Add(new Listed()), Scene.Add(new Listed()), Scene.Add(new Listed()));
        off.Owner.Active = false;
        gone.Owner.DestroyNow();
        // Switching off removes a component from the first list alone, destroying it removes it
        // from both.
        Assert.Equal([on], Listed.Instances);
        Assert.Equal([on, off], Listed.InstancesAll);

        _game.Restart();
        Assert.Empty(Listed.InstancesAll);
    }

    [Fact]
    public void A_second_singleton_goes_without_ever_starting()
    {
        var (first, second) = (Scene.Add(new Manual()), Scene.Add(new Manual()));
        // Starting is put off until the step, which leaves time to remove the second object before
        // its OnStart.
        _game.Step();
        Assert.Equal((first, true), (Manual.Instance, first.HasBegun));
        Assert.Equal((true, false), (second.Owner.IsDestroyed, second.HasBegun));

        first.Owner.DestroyNow();
        // Asking does not make a new one here, unlike with OnDemand.
        Assert.Null(Manual.Instance);
    }

    [Fact]
    public void Singletons_are_made_once_on_demand_and_only_the_persistent_one_outlives_its_scene()
    {
        var (lazy, lasting) = (OnDemand.Instance, Lasting.Instance);
        Assert.Equal(lazy, OnDemand.Instance);
        // The next scene brings its own copy of both. The copy of the persistent one must give way
        // to the survivor, while the other takes the place of the instance that went with the old
        // scene.
        Scene.Define("next", () => [Template.Of<Lasting>(), Template.Of<OnDemand>()]);
        Scene.LoadNow("next");
        _game.Step();

        Assert.Equal([lasting], Scene.FindAll<Lasting>(includeInactive: true));
        Assert.NotEqual(lazy, OnDemand.Instance);
        Assert.Equal([OnDemand.Instance], Scene.FindAll<OnDemand>());
    }

    [Fact]
    public void A_set_holds_an_item_once_and_announces_it_every_time()
    {
        var (set, announcements) = (new RuntimeSet<string>(), 0);
        set.onAdd.Add(() => announcements++);
        set.Add("a");
        set.Add("a");
        // The second Add changes nothing in the set but still raises the event.
        Assert.Equal(("a", 2), (Assert.Single(set.Items), announcements));
    }

    private sealed class Listed : ListedBehaviour<Listed>;

    private sealed class OnDemand : LazySingleton<OnDemand>;

    private sealed class Lasting : PersistentSingleton<Lasting>;

    private sealed class Manual : ManuallyCreatedSingleton<Manual>
    {
        public bool HasBegun { get; private set; }

        protected override void OnStart() => HasBegun = true;
    }
}
