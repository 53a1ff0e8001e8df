using System.Collections;

namespace Quillanor.Framework;

/// <summary>A place in the game where a video is offered.</summary>
public sealed class PlacementDefinition : Asset
{
    /// <summary>The placement's name at the advert service.</summary>
    [DefaultsToName]
    public string placementKey = "";
}

/// <summary>The game's account at the advert service.</summary>
public sealed class PlacementDefinitions : Asset, IEnumerable<PlacementDefinition>
{
    public string appId = "";
    public List<PlacementDefinition> items = [];

    public PlacementDefinition? FindById(string placementKey) => items.Find(each => each.placementKey == placementKey);

    public IEnumerator<PlacementDefinition> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
