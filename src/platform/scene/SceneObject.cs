namespace Quillanor.Platform;

/// <summary>
/// A named node of the scene that carries components. A new object is outside the scene, where nothing on it runs, so
/// it can be put together at leisure; it comes to life through <see cref="Scene.Add"/> or by getting a live parent.
/// </summary>
public sealed partial class SceneObject(string name) : IMortal
{
    private readonly List<SceneObject> _children = [];
    private bool _active = true;
    private bool _isDying;

    public string Name { get; set; } = name;
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public bool IsInScene { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>In the scene and switched on, as are all objects above it.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>A top-level object with this mark stays when another scene is loaded.</summary>
    public bool SurvivesSceneChange { get; set; }

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            Layout.MarkDirty(Parent);
            RefreshActivity();
        }
    }

    /// <summary>The place among the parent's children. Later children are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Layout.MarkDirty(Parent);
        }
    }

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>Makes this object the last child of another, or a top-level object.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (_isDying)
            return;
        if (parent != null && (parent.IsDestroyed || parent.IsWithin(this) || (IsInScene && !parent.IsInScene)))
            throw new InvalidOperationException($"{this} cannot become a child of {parent}.");

        (Vector3, Quaternion, Vector3)? placement = keepWorldPlacement ? (Position, Rotation, WorldScale) : null;
        Detach();
        Parent = parent;
        if (parent != null)
            parent._children.Add(this);
        else if (IsInScene)
            Runtime.Current.Graph.Roots.Add(this);
        InvalidateShape();
        if (placement is var (position, rotation, scale))
            PlaceInWorld(position, rotation, scale);

        Layout.MarkDirty(parent);
        if (parent is { IsInScene: true })
            EnterScene();
        RefreshActivity();
    }

    /// <summary>Whether this is the given object or lies anywhere below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>This object and everything below it, each parent before its children.</summary>
    public List<SceneObject> Subtree(bool includeInactive = true)
    {
        List<SceneObject> found = [];
        Collect(this);
        return found;

        void Collect(SceneObject next)
        {
            found.Add(next);
            foreach (var child in next._children)
            {
                if (includeInactive || child._active)
                    Collect(child);
            }
        }
    }

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy() => Runtime.Current.Graph.Doom(this);

    public void DestroyNow()
    {
        if (_isDying)
            return;
        var doomed = Subtree();
        doomed.ForEach(each => each._isDying = true);
        RefreshActivity();
        foreach (var component in doomed.SelectMany(each => each._components).ToList())
            component.Finish();
        doomed.ForEach(each => each.IsDestroyed = true);
        Detach();
        Parent = null;
    }

    /// <summary>The path from the top of the scene.</summary>
    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    internal void EnterScene()
    {
        if (IsInScene)
            return;
        IsInScene = true;
        foreach (var component in _components)
            Runtime.Current.Graph.Register(component);
        foreach (var child in _children)
            child.EnterScene();
    }

    /// <summary>Brings the flags of whole subtrees up to date first, so that creation steps can find each other.</summary>
    internal static void RefreshActivity(params ReadOnlySpan<SceneObject> tops)
    {
        List<Component>? affected = null;
        foreach (var top in tops)
            top.UpdateFlags(ref affected);
        affected?.ForEach(static component => component.Refresh());
    }

    private void RefreshActivity() => RefreshActivity(this);

    private void UpdateFlags(ref List<Component>? affected)
    {
        var isActive = IsInScene && _active && !_isDying && Parent?.IsActiveInScene != false;
        if (isActive == IsActiveInScene)
            return;
        IsActiveInScene = isActive;
        (affected ??= []).AddRange(_components);
        foreach (var child in _children)
            child.UpdateFlags(ref affected);
    }

    private void Detach()
    {
        Layout.MarkDirty(Parent);
        if (Parent != null)
            Parent._children.Remove(this);
        else if (IsInScene)
            Runtime.Current.Graph.Roots.Remove(this);
    }
}
