/*
 * Holds the saved state of each room and has the map's rooms redraw from it. Unlocking and opening
 * both go through Change, which records the flag and then calls UpdateRoom; the room asks for its
 * state back through WorldMapManager. Loading replaces the whole collection and redraws in the
 * same way.
 */
namespace Quillanor.Game;

/// <summary>Keeps which rooms are unlocked and which are open. Neither implies the other.</summary>
[SerializableObject("roomstates")]
public sealed class WorldMapRoomStateManager : Component, IPersisted
{
    public WorldMapRoomStateCollection roomStateCollection = new();
    public List<WorldMapRoomComponent> worldMapRooms = [];

    public void UnlockRoom(string roomId) => Change("unlock", roomId, state => state.unlocked = true);

    public void OpenRoom(string roomId) => Change("open", roomId, state => state.opened = true);

    /// <summary>
    /// A room without a state counts as locked, and likewise as not open.
    /// </summary>
    public bool IsRoomUnlocked(string roomId) => roomStateCollection.FindById(roomId) is { unlocked: true };

    public bool IsRoomOpen(string roomId) => roomStateCollection.FindById(roomId) is { opened: true };

    public WorldMapRoomComponent? FindRoomById(string roomId) => worldMapRooms.Find(room => room.roomId == roomId);

    public void RestoreRoomStates() => Scene.FindAll<WorldMapRoomComponent>().ForEach(room => room.UpdateRoom());

    /// <summary>Forgets all states. The rooms keep their look.</summary>
    public void Reset() => roomStateCollection.Clear();

    /// <summary>
    /// Needed after the map is replaced, since Change turns away rooms that are no longer alive.
    /// </summary>
    public void RebuildRoomIndex() => worldMapRooms = Scene.FindAll<WorldMapRoomComponent>();

    public string Serialize() => Json.Plain.Write(roomStateCollection);

    public void Deserialize(SavedRecord record)
    {
        // A record that reads as null leaves an empty collection.
        roomStateCollection = record.Read<WorldMapRoomStateCollection>(Json.Plain) ?? new();
        RestoreRoomStates();
    }

    protected override void OnCreate()
    {
        if (worldMapRooms.Count == 0)
            RebuildRoomIndex();
    }

    private void Change(string verb, string roomId, Action<WorldMapRoomState> change)
    {
        Log.Warning($"{verb} room {roomId}");
        var room = FindRoomById(roomId);
        if (!room.IsAlive())
        {
            Log.Warning($"Room does not exist: {roomId}");
            return;
        }
        // The flag has to be set before UpdateRoom, which reads the stored state.
        change(roomStateCollection.GetOrCreate(roomId));
        room.UpdateRoom();
    }
}
