namespace Quillanor.Game;

/// <summary>Items that a new version owes to those who finished a quest before it gave them.</summary>
public sealed class ResourceMigration : Asset
{
    [AtLeast(1)] public required int version;
    public required QuestDefinition solvedQuestDefinition;
    public List<ResourceData> resources = [];
}

/// <summary>Credits each <see cref="ResourceMigration"/> once to a save that is older than it.</summary>
[SerializableObject("ResourceMigrator")]
public sealed class ResourceMigrator : ServiceBehaviour, IPersisted
{
    public int version;
    public List<ResourceMigration> ResourceMigrations = [];

    private int _versionState;

    // A first start has no load to finish, and yet a new game is up to date: it gets its items from the quests themselves.
    public string Serialize() => Json.Plain.Write(new Data { Version = Math.Max(_versionState, version) });

    public void Deserialize(SavedRecord record) => _versionState = record.Read<Data>(Json.Plain)?.Version ?? _versionState;

    public void FinishDeserialization()
    {
        var owed = ResourceMigrations
            .Where(migration => _versionState < migration.version && migration.version <= version)
            .Where(migration => IsComplete(migration.solvedQuestDefinition))
            .SelectMany(migration => migration.resources);
        foreach (var item in owed)
            ServiceContainer.Require<ResourceManager>().Credit(item);
        _versionState = Math.Max(_versionState, version);
    }

    private static bool IsComplete(QuestDefinition quest) =>
        ServiceContainer.Require<QuestStateManager>().IsQuestComplete(quest.questId);

    public sealed class Data
    {
        public int Version;
    }
}
