using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillanor.Platform;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The interface rectangle, if this is an interface element.</summary>
    public UIRect? Rect { get; private set; }

    /// <summary>
    /// Which of the components that drawing looks for the object may have. Drawing goes through a thousand elements a
    /// frame, most of which hold none of them, and looks for one only where it may be.
    /// </summary>
    internal DrawnParts Parts { get; private set; }

    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);
    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(_children);

    /// <summary>Adds a component. On a live object its creation step runs at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Owner != null)
            throw new InvalidOperationException($"{component} cannot be added to a second object.");
        if (component is UIComponent && Rect == null)
            Add(new UIRect());

        component.Owner = this;
        _components.Add(component);
        Parts |= DrawnPart(component);
        if (component is UIRect rect)
        {
            Rect = rect;
            InvalidateShape();
        }
        if (IsInScene)
        {
            Runtime.Current.Graph.Register(component);
            component.Refresh();
        }
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>The first component of a class or interface on this object.</summary>
    /// <remarks>Inlined, the test is for a known type, which is several times as fast. Layout and drawing ask constantly.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Get<T>() where T : class
    {
        foreach (var component in ComponentSpan)
        {
            if (component is T wanted && !component.IsDestroyed)
                return wanted;
        }
        return null;
    }

    /// <summary>Like <see cref="Get"/>, for a component that the object's template is known to have.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first such component on this object or below it, depth first.</summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found == null && i < _children.Count; i++)
        {
            if (includeInactive || _children[i]._active)
                found = _children[i].GetBelow<T>(includeInactive);
        }
        return found;
    }

    /// <summary>Every such component on this object and below it, depth first.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false) where T : class =>
        [.. Subtree(includeInactive).SelectMany(each => each._components).Where(each => !each.IsDestroyed).OfType<T>()];

    internal void RemoveNow(Component component)
    {
        component.Finish();
        _components.Remove(component);
        Parts = DrawnParts.None;
        foreach (var left in ComponentSpan)
            Parts |= DrawnPart(left);
    }

    private static DrawnParts DrawnPart(Component component) => component switch
    {
        Graphic => DrawnParts.Graphic,
        Mask => DrawnParts.Mask,
        AlphaGroup => DrawnParts.AlphaGroup,
        Canvas => DrawnParts.Canvas,
        _ => DrawnParts.None,
    };
}

/// <summary>The components that decide how an element is drawn.</summary>
[Flags]
internal enum DrawnParts : byte
{
    None = 0,
    Graphic = 1,
    Mask = 2,
    AlphaGroup = 4,
    Canvas = 8,
}
