namespace Yorl;

/// <summary>
/// Shows one row for each entry of a list: assign a new list to <see cref="List"/> and the rows follow. A row operation
/// may answer with a promise, and then later lists wait until it has settled.
/// </summary>
public abstract class UITable<T> : Component
{
    /// <summary>Where the rows come from; the shared pool unless one is set.</summary>
    public ObjectRecycler? Recycler;

    /// <summary>The parent of the rows; the table's own object unless one is set.</summary>
    public UIRect? ContentRect;

    /// <summary>A row. Its name is the pool group, so different kinds of row need different names.</summary>
    public Template ContentTemplate = null!;

    /// <summary>Shown in place of the rows when the last one has gone.</summary>
    public SceneObject? ContentEmpty;

    /// <summary>Ready-made rows for the shared pool.</summary>
    public List<SceneObject> recyclerObjects = [];

    /// <summary>The rows, in the order of their entries.</summary>
    protected readonly List<SceneObject> contentEntries = [];

    private readonly List<Promise> _promises = [];
    private Change? _next;
    private bool _isWriting;

    public ListObserving<T> List { get; } = new();
    public ReadOnlyListObserving<T> ListReadOnly => List;

    private ObjectRecycler Pool => Recycler ?? throw new InvalidOperationException($"{this} has no pool to take its rows from.");

    public void Clear() => List.set = [];

    /// <summary>Replaces and refills every row, changed or not.</summary>
    public void Rebuild()
    {
        List<T> entries = [.. List.get];
        Clear();
        List.set = entries;
    }

    protected override void OnCreate() => List.RegisterObserverScoped(Owner, QueueAndCheck);

    protected virtual Promise? AddContent(SceneObject row) => null;

    /// <summary>An override that answers with a promise must itself return the row to the pool.</summary>
    protected virtual Promise? RemoveContent(SceneObject row, ObjectRecycler recycler, string recyclerGroup, bool rootRecycler) =>
        null;

    /// <summary>Fills a row.</summary>
    /// <param name="oldEntry">The entry that was at this place before, or the entry itself when there was none.</param>
    protected abstract Promise? SetContent(int idx, T entry, SceneObject row, T oldEntry);

    /// <summary>Whether a row that shows one entry needs no refill to show the other.</summary>
    protected abstract bool IsContentEntryEqual(T a, T b);

    private void QueueAndCheck(IReadOnlyList<T> oldList, IReadOnlyList<T> list)
    {
        _next = new Change(oldList, list, OldWasShown: _next == null);
        Check();
    }

    private void Check()
    {
        if (_isWriting || _next is not { } change)
            return;
        (_next, _isWriting) = (null, true);
        Promise? write = null;
        try
        {
            write = RebuildList(change);
        }
        finally
        {
            if (write == null)
                FinishWrite();
            else
                write.WhenSettled(FinishWrite);
        }
    }

    private void FinishWrite()
    {
        _isWriting = false;
        if (!IsDestroyed)
            Check();
    }

    private Promise? RebuildList(Change change)
    {
        var (oldList, list, oldWasShown) = change;
        AdoptSharedPool();
        if (oldWasShown && oldList.Count == list.Count && list.Count == contentEntries.Count && oldList.Zip(list).All(LooksSame))
            return null;

        _promises.Clear();
        while (contentEntries.Count > list.Count)
            RemoveLastRow();
        while (contentEntries.Count < list.Count)
            AddRow();
        for (var i = 0; i < contentEntries.Count; i++)
            Collect(() => SetContent(i, list[i], contentEntries[i], i < oldList.Count ? oldList[i] : list[i]));
        ContentEmpty?.Active = list.Count == 0;
        return _promises.Count == 0 ? null : Promise.All(_promises);
    }

    private void AdoptSharedPool()
    {
        if (Recycler.IsAlive())
            return;
        Recycler = ObjectRecycler.Instance;
        if (recyclerObjects.Count > 0)
            Recycler?.AddDepositObjects(ContentTemplate.Name, recyclerObjects, rootRecycler: false);
    }

    /// <summary>A pair that cannot be compared is logged and counts as the same.</summary>
    private bool LooksSame((T Old, T New) pair)
    {
        var isSame = true;
        Log.Guard(() => isSame = IsContentEntryEqual(pair.Old, pair.New));
        return isSame;
    }

    private void RemoveLastRow()
    {
        var row = contentEntries[^1];
        contentEntries.RemoveAt(contentEntries.Count - 1);
        Collect(() =>
        {
            var leaving = RemoveContent(row, Pool, ContentTemplate.Name, rootRecycler: true);
            if (leaving == null)
                Pool.DepositObject(ContentTemplate.Name, row, rootRecycler: true);
            return leaving;
        });
    }

    private void AddRow()
    {
        var parent = ContentRect?.Owner ?? Owner;
        var row = Pool.GetObject(ContentTemplate.Name, Make, activateRecycledObjects: true);
        row.SetParent(parent);
        row.ResetTransformLocal();
        Collect(() => AddContent(row));
        contentEntries.Add(row);

        // Made in its place, so that its creation steps find the canvas and the roots above it.
        SceneObject Make() => ContentTemplate.Create(parent);
    }

    /// <summary>Runs a row operation and keeps its promise. An error is logged and the other rows are still seen to.</summary>
    private void Collect(Func<Promise?> operation) => Log.Guard(() =>
    {
        if (operation() is { } promise)
            _promises.Add(promise);
    });

    /// <param name="OldWasShown">False when the old list was itself still waiting, so that it says nothing of the rows.</param>
    private sealed record Change(IReadOnlyList<T> Old, IReadOnlyList<T> New, bool OldWasShown);
}
