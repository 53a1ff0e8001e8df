namespace Quillanor.Game;

/// <summary>The rewards that wait to be placed on the board, oldest first.</summary>
public sealed class ResourceDataCollection
{
    public List<ResourceData> items = [];

    public List<ResourceData> GetAllItems() => items;

    public void Add(ResourceData resourceData) => items.Add(resourceData);

    public int GetResourceAmount(ResourceData resourceDataToCheck) => items.Count(item => item == resourceDataToCheck);

    public bool ResourcesExists(ResourceData resourceData, int amount) => GetResourceAmount(resourceData) >= amount;

    public bool RemoveResourceData(ResourceData resourceData) => items.Remove(resourceData);
}

/// <summary>Items have joined or left the waiting rewards.</summary>
public readonly record struct ResourceChangeEvent(string resourceId, int level);

/// <summary>Items have joined the waiting rewards.</summary>
public readonly record struct ResourceCreditEvent(string resourceId, int level);

/// <summary>Items have left the waiting rewards.</summary>
public readonly record struct ResourceDebitEvent(string resourceId, int level);
