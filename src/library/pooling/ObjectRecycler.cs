using System.Runtime.CompilerServices;

namespace Yorl;

/// <summary>Keeps objects that are no longer shown, switched off and by group, and hands them out again, oldest first.</summary>
public sealed class ObjectRecycler : Component
{
    /// <summary>Keeps this pool from becoming <see cref="Instance"/>.</summary>
    public bool IsNotSingleton;

    private readonly OrderedDictionary<string, YQueue<SceneObject>> _cachedObjects = [];
    private readonly ConditionalWeakTable<SceneObject, string> _parentNumbers = [];
    private int _parentsSeen;

    /// <summary>The shared pool: the one that was created last.</summary>
    public static ObjectRecycler? Instance => Runtime.Shared<Sole<ObjectRecycler>>().Instance;

    /// <summary>Returns an object to the pool that it came from.</summary>
    /// <param name="rootRecyclerOnDeposit">Also moves it below the pool's own object.</param>
    public static void DepositObject(SceneObject o, bool rootRecyclerOnDeposit) => TagOf(o, rootRecyclerOnDeposit).Deposit();

    /// <summary>Returns an object to the pool that it came from, some seconds from now.</summary>
    public static void DepositObject(SceneObject o, float timeout, bool rootRecyclerOnDeposit) =>
        TagOf(o, rootRecyclerOnDeposit).Deposit(timeout);

    /// <summary>Returns the pooled objects directly below an object. Other children stay as they are.</summary>
    public static void DepositAllChilds(SceneObject o, bool rootRecyclerOnDeposit)
    {
        foreach (var child in o.Children.ToArray())
            child.Get<ObjectRecyclerDepositMe>()?.OnDepositAllChilds(rootRecyclerOnDeposit);
    }

    /// <summary>Returns an object and the pooled objects at any depth below it.</summary>
    public static void DespositAllChilds(SceneObject o, bool rootRecyclerOnDeposit) =>
        o.GetAllBelow<IRecyclable>(includeInactive: true).ForEach(each => each.OnDepositAllChilds(rootRecyclerOnDeposit));

    /// <summary>Takes an object of a group, or makes one when the group is empty.</summary>
    /// <param name="activateRecycledObjects">Whether an object from the pool is switched on. A new one is left alone.</param>
    public SceneObject GetObject(string recycleGroup, Func<SceneObject> factory, bool activateRecycledObjects)
    {
        if (PopObjectFromQueueByGroup(recycleGroup) is { } recycled)
        {
            recycled.Active = activateRecycledObjects;
            Tell(recycled, static each => each.OnRestart());
            return recycled;
        }

        var made = factory();
        if (made.Get<ObjectRecyclerDepositMe>() == null)
            Tag(made, recycleGroup);
        return made;
    }

    public SceneObject GetObject(string recycleGroup, Template template, bool activateRecycledObjects) =>
        GetObject(recycleGroup, () => template.Create(), activateRecycledObjects);

    public SceneObject GetObject(Template template, bool activateRecycledObjects) =>
        GetObject(template.Name, template, activateRecycledObjects);

    /// <summary>Takes or makes an object and gives it a place in the world.</summary>
    public SceneObject GetObjectAt(
        string recycleGroup, Vector3 pos, Quaternion rot, Func<SceneObject> factory, bool activateRecycledObjects)
    {
        var taken = GetObject(recycleGroup, factory, activateRecycledObjects);
        (taken.Position, taken.Rotation) = (pos, rot);
        return taken;
    }

    public SceneObject GetObjectAt(
        string recycleGroup, Vector3 pos, Quaternion rot, Template template, bool activateRecycledObjects) =>
        GetObjectAt(recycleGroup, pos, rot, () => template.Create(), activateRecycledObjects);

    public SceneObject GetObjectAt(Vector3 pos, Quaternion rot, Template template, bool activateRecycledObjects) =>
        GetObjectAt(template.Name, pos, rot, template, activateRecycledObjects);

    /// <summary>Uses a group of the parent's own. Only a new object is put below the parent.</summary>
    public SceneObject GetObjectAt(
        Vector3 pos, SceneObject parent, Quaternion rot, Template template, bool activateRecycledObjects)
    {
        var number = _parentNumbers.GetValue(parent, _ => $"{++_parentsSeen}");
        return GetObjectAt(number + template.Name, pos, rot, () => template.Create(parent), activateRecycledObjects);
    }

    /// <summary>Puts an object that came from a pool into a group, unless it is in one already.</summary>
    /// <param name="rootRecycler">Also moves it below the pool's own object.</param>
    public void DepositObject(string recycleGroup, SceneObject o, bool rootRecycler)
    {
        var tag = o.Require<ObjectRecyclerDepositMe>();
        if (tag.IsDeposited)
            return;
        tag.IsDeposited = true;

        // A delayed return must not catch the object in its next use.
        tag.CancelCalls();
        Tell(o, static each => each.OnDeposit());
        o.Active = false;
        GetQueueByGroup(recycleGroup).Enqueue(o);
        if (rootRecycler)
            o.SetParent(Owner);
    }

    /// <summary>Puts objects that were made elsewhere into a group.</summary>
    public void AddDepositObjects(string recycleGroup, IEnumerable<SceneObject> objects, bool rootRecycler)
    {
        foreach (var each in objects)
        {
            Tag(each, recycleGroup);
            DepositObject(recycleGroup, each, rootRecycler);
        }
    }

    public YQueue<SceneObject> GetQueueByGroup(string recycleGroup) =>
        _cachedObjects.GetValueOrDefault(recycleGroup) ?? (_cachedObjects[recycleGroup] = []);

    /// <summary>Takes the oldest object of a group as it is, dropping those that were destroyed while they waited.</summary>
    public SceneObject? PopObjectFromQueueByGroup(string recycleGroup)
    {
        for (var queue = GetQueueByGroup(recycleGroup); queue.Count > 0;)
        {
            if (queue.Dequeue().Get<ObjectRecyclerDepositMe>() is { } tag)
            {
                tag.IsDeposited = false;
                return tag.Owner;
            }
        }
        return null;
    }

    public IEnumerable<SceneObject> EnumAllByGroup(string recycleGroup) => GetQueueByGroup(recycleGroup);

    public IEnumerable<SceneObject> EnumAll() => _cachedObjects.Values.SelectMany(queue => queue);

    protected override void OnCreate()
    {
        if (!IsNotSingleton)
            Runtime.Shared<Sole<ObjectRecycler>>().Instance = this;
    }

    private static ObjectRecyclerDepositMe TagOf(SceneObject o, bool rootRecyclerOnDeposit)
    {
        var tag = o.Require<ObjectRecyclerDepositMe>();
        tag.RootRecyclerOnDeposit = rootRecyclerOnDeposit;
        return tag;
    }

    private static void Tell(SceneObject o, Action<IRecyclable> message)
    {
        foreach (var listener in o.Components.OfType<IRecyclable>().ToArray())
            Log.Guard(listener, message);
    }

    private void Tag(SceneObject o, string group) =>
        o.Add(new ObjectRecyclerDepositMe { Recycler = this, RecyclerGroup = group });
}
