namespace Quillanor.Platform;

/// <summary>An event that content can name, so that those who raise it and those who listen need not know each other.</summary>
public class EventAsset : Asset
{
    public Signal Raised { get; } = new();

    public void Raise() => Raised.Raise();
}

/// <summary>An <see cref="EventAsset"/> with a payload.</summary>
public class EventAsset<T> : Asset
{
    public Signal<T> Raised { get; } = new();

    public void Raise(T payload) => Raised.Raise(payload);
}
