using System.Collections;

namespace Quillanor.Game;

/// <summary>What is saved of a room that has been unlocked or opened.</summary>
public sealed class WorldMapRoomState
{
    public string roomId = "";
    public bool unlocked;
    public bool opened;
}

/// <summary>The states of the rooms, in the order in which they came about.</summary>
public sealed class WorldMapRoomStateCollection : IEnumerable<WorldMapRoomState>
{
    public List<WorldMapRoomState> items = [];

    public WorldMapRoomState? FindById(string roomId) => items.Find(state => state.roomId == roomId);

    public WorldMapRoomState GetOrCreate(string roomId)
    {
        if (FindById(roomId) is { } known)
        {
            Log.Warning($"Room already exists: {roomId}");
            return known;
        }
        items.Add(new WorldMapRoomState { roomId = roomId });
        return items[^1];
    }

    public void Clear() => items.Clear();

    public IEnumerator<WorldMapRoomState> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
