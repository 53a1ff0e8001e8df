/*
 * Keeps the chains in one list and finds them by id, by position or by what a source produces.
 * Lookups by id go through a dictionary that fills as ids are asked for, so the list should be
 * complete before the first such lookup: a chain added or removed later does not change an answer
 * already stored.
 */
using System.Collections;

namespace Quillanor.Game;

/// <summary>All chains, in the order in which the discovery book lists them.</summary>
public sealed class ResourceConfigs : Asset, IEnumerable<ResourceConfigBase>, IContentRules
{
    public List<ResourceConfigBase> items = [];

    private readonly Dictionary<string, ResourceConfigBase?> _resourceIdToDefinitionMap = [];

    public ResourceConfigBase? FindById(string? resourceId)
    {
        if (resourceId == null)
            return null;
        // A miss is stored as null too, so an unknown id is searched for only once. If two chains
        // share an id, the first in the list wins.
        if (!_resourceIdToDefinitionMap.TryGetValue(resourceId, out var found))
            _resourceIdToDefinitionMap[resourceId] = found = items.Find(chain => chain.ResourceId == resourceId);
        return found;
    }

    public ResourceConfigBase GetAt(int index) => items[index];

    /// <summary>The lowest level of the first source that produces items of a chain.</summary>
    public ResourceLevel? FindParentSource(ResourceConfigBase resourceConfigBase) => items
        .Where(chain => chain is NormalResourceConfig { dontUseAsParentSource: false })
        .SelectMany(chain => chain.Levels)
        .FirstOrDefault(level => level.GetAllProduceItems().Exists(item => item.resourceConfig == resourceConfigBase));

    public List<string> GetResourceIds() => items.ConvertAll(chain => chain.ResourceId);

    public IEnumerator<ResourceConfigBase> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public IEnumerable<string> FindProblems() =>
        GetResourceIds().CountBy(id => id).Where(id => id.Value > 1).Select(id => $"the chain {id.Key} is listed more than once");
}
