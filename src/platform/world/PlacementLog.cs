namespace Quillanor.Platform;

/// <summary>
/// The objects of a scene whose placement in the world has gone stale, or whose drawables have changed their extent or
/// depth, in the order in which that happened, for the world views that stand them on the screen. Of the thousand
/// things on a map a few move at a time, and a view that reads what moved since it last looked need not look at the
/// rest. Only the latest changes are held: a reader that has fallen further behind goes through everything.
/// </summary>
internal sealed class PlacementLog
{
    private const int Held = 1024;
    private readonly SceneObject[] _changed = new SceneObject[Held];

    /// <summary>How many changes have been noted.</summary>
    public long Count { get; private set; }

    public void Note(SceneObject changed)
    {
        _changed[Count % Held] = changed;
        Count++;
    }

    /// <summary>The objects noted from a count on, as many times as they were noted.</summary>
    /// <returns>Whether they are all still held.</returns>
    public bool TryRead(long from, List<SceneObject> into)
    {
        if (Count - from > Held)
            return false;
        for (var i = from; i < Count; i++)
            into.Add(_changed[i % Held]);
        return true;
    }
}
