/*
 * Checks how ServiceContainer creates, starts and looks up services, and how a ServiceCollection
 * sorts and searches its templates. Lookups are static, so each test that needs a scene opens its
 * own Harness and disposes of it at the end.
 */
namespace Quillanor.Tests.Framework;

public sealed class ServiceContainerTests
{
    [Fact]
    public void Managers_are_created_and_then_started_in_the_order_of_their_collections()
    {
        using var game = new Harness();
        List<string> story = [];
        Template Manager(string name) => Template.Of(() => new Teller(name, story));

        // Every manager is created, across both collections, before the first is started, so
        // OnStart can count on all of them being there.
        Scene.Add(new ServiceContainer { serviceCollections = [[Manager("a"), Manager("b")], [Manager("c")]] });
        game.Step();

        Assert.Equal(["create a", "create b", "create c", "start a", "start b", "start c"], story);
        Assert.Equal(30, Application.TargetFrameRate);
    }

    [Fact]
    public void A_miss_is_warned_of_every_time_and_only_a_hit_is_remembered()
    {
        using var game = new Harness();
        Assert.Null(ServiceContainer.Get<LocaleManager>());
        // Without a container a miss is silent; the warnings begin once there is one.
        Assert.Empty(game.Log.Warnings);

        Scene.Add(new ServiceContainer());
        var manager = Scene.Add(new LocaleManager());
        manager.Owner.Active = false;
        Assert.Null(ServiceContainer.Get<LocaleManager>());
        Assert.Throws<InvalidOperationException>(ServiceContainer.Require<LocaleManager>);
        Assert.Equal(["Service not found: LocaleManager", "Service not found: LocaleManager"], game.Log.Warnings);

        manager.Owner.Active = true;
        // This hit is remembered for the type asked for, so the manager is still returned after it
        // is switched off.
        Assert.Same(manager, ServiceContainer.Get<ServiceBehaviour>());
        manager.Owner.Active = false;
        Assert.Same(manager, ServiceContainer.Get<ServiceBehaviour>());
    }

    [Fact]
    public void A_collection_sorts_its_templates_and_finds_them_by_component()
    {
        var late = Template.Of(() => new LocaleManager { order = 2 });
        var early = Template.Of(() => new LegalManager { order = -1 });
        ServiceCollection collection = [late, early];

        collection.Sort();

        // Ordered by the component's order, -1 before 2, against the order in which they were
        // added.
        Assert.Equal([early, late], collection.services);
        Assert.Same(late, collection.FindByType(typeof(LocaleManager)));
        Assert.Null(collection.FindByType(typeof(AudioManager)));
    }

    /// <summary>
    /// Writes its name into the shared list at each stage, so the list shows the order across
    /// managers.
    /// </summary>
    private sealed class Teller(string name, List<string> story) : ServiceBehaviour
    {
        protected override void OnCreate() => story.Add($"create {name}");

        protected override void OnStart() => story.Add($"start {name}");
    }
}
