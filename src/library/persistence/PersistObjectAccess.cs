namespace Yorl;

/// <summary>Knows how to visit, find and create the persisted objects of each type. Types keep their first order.</summary>
/// <typeparam name="T">What the factories create.</typeparam>
public sealed class PersistObjectAccess<T>
{
    /// <summary>Calls back once with every live object of one type.</summary>
    public delegate void VisitDataObjects(Action<Persist.ISerializable> dataObjectFun);

    /// <summary>Takes a record that has no live object to go to.</summary>
    public delegate T? CreateObjectFromDataObject(string id, string config, string data);

    /// <summary>Removes all objects of one type.</summary>
    public delegate void WipeObjects();

    public readonly OrderedDictionary<string, VisitDataObjects> visitorMap = [];
    public readonly OrderedDictionary<string, CreateObjectFromDataObject> factoryMap = [];
    public readonly OrderedDictionary<string, WipeObjects?> wipeMap = [];

    public void RegisterObjectType(
        string type, VisitDataObjects visitor, CreateObjectFromDataObject factory, WipeObjects? wipe) =>
        (visitorMap[type], factoryMap[type], wipeMap[type]) = (visitor, factory, wipe);

    public void VisitAll(Action<Persist.ISerializable> visitFun)
    {
        foreach (var visitor in visitorMap.Values)
            visitor(visitFun);
    }

    /// <summary>The live object that owns a record; of several with its id, the last.</summary>
    public Persist.ISerializable? FindExisting(Persist.DataObject obj)
    {
        Persist.ISerializable? found = null;
        if (obj.type != null && visitorMap.TryGetValue(obj.type, out var visitor))
            visitor(each => found = each.GetPersistId() == obj.id ? each : found);
        return found;
    }

    /// <exception cref="KeyNotFoundException">The type is not registered.</exception>
    public T? CreateObject(string id, string type, string config, string data) =>
        factoryMap.TryGetValue(type, out var factory) ? factory(id, config, data)
        : throw new KeyNotFoundException($"No record has the type {Persist.Shown(type)}.");
}
