/*
 * Wraps the making of each manager in a function for Template.Of, so that its content is looked up
 * only when that function runs.
 */
namespace Quillanor.App;

/// <summary>The managers of items, the board and the inventory, each with its content.</summary>
internal static class MergeServices
{
    public static Template Resources() => Template.Of(() => new ResourceManager
    {
        resourceConfigs = Content.Get<ResourceConfigs>(),
        discoveryGoals = Content.All<ResourceDiscoveryGoal>(),
    });

    public static Template Board() => Template.Of(() => new MergeBoardStateManager { config = Content.Get<MergeConfig>() });

    public static Template Inventory() => Template.Of(() => new InventoryStateManager
    {
        slotDefinitionCollection = Content.Get<InventorySlotDefinitionCollection>(),
    });

    public static Template Migrator() => Template.Of(() =>
    {
        var migrations = Content.All<ResourceMigration>();
        // DefaultIfEmpty keeps Max from throwing when there are no migrations and yields the
        // type's default instead. Versions 1, 3 and 2 give 3, so their order does not matter.
        var latest = migrations.Select(migration => migration.version).DefaultIfEmpty().Max();
        return new ResourceMigrator { ResourceMigrations = migrations, version = latest };
    });
}
