namespace Quillanor.Game;

/// <summary>What is saved of the map's camera: its x and its height.</summary>
public sealed class WorldMapCameraStateData
{
    public Vector2 position;
}

/// <summary>Saves and restores the position of the map's camera.</summary>
[SerializableObject(MainCameraKey)]
public sealed class WorldMapCameraStateComponent : Component, IPersisted
{
    public const string MainCameraKey = "main_camera";

    public string PrefsKey = "";
    public WorldMapCamera? worldMapCamera;

    public string GetPersistId() => PrefsKey;

    public string Serialize() => PrefsKey.Length > 0 && worldMapCamera.IsAlive()
        ? Json.Plain.Write(new WorldMapCameraStateData { position = worldMapCamera.position })
        : "";

    public void Deserialize(SavedRecord record)
    {
        if (PrefsKey.Length == 0 || record.Data.Length == 0 || !worldMapCamera.IsAlive())
            return;

        // A record without a height would put the camera into the ground, and every later save would keep it there.
        if (record.Read<WorldMapCameraStateData>(Json.Plain, quietly: true) is { position.Y: > 0 } loaded)
            worldMapCamera.SetPosition(loaded.position);
        else
            record.ReportUnreadable();
    }

    protected override void OnCreate() => worldMapCamera = Owner.Get<WorldMapCamera>();
}
