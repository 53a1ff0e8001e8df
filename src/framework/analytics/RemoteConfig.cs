namespace Quillanor.Framework;

/// <summary>Passes on one remote value: at the start if it is there already, and whenever the values are updated.</summary>
public sealed class RemoteConfig : Component
{
    /// <summary>The keys that the game knows.</summary>
    public static readonly IReadOnlyList<string> ConfigIds = ["QuestVariant"];

    public readonly Signal<string> OnUpdateConfig = new();

    public required string configId;

    private static IRemoteValues Values => Runtime.Require<IRemoteValues>();

    public void UpdateConfig() => OnUpdateConfig.Raise(Values.Get(configId));

    protected override void OnStart()
    {
        if (Values.AreReady)
            UpdateConfig();
        Values.Updated.Add(this, UpdateConfig);
    }
}
