namespace Yorl;

/// <summary>Makes its element known by name to the nearest <see cref="UIRoot"/> on or above it.</summary>
public sealed class UIRootEntry : Component
{
    /// <summary>The root it is registered with, if any.</summary>
    public UIRoot? root;

    /// <summary>The element's name, where that is not the name of its object.</summary>
    public string? OverwriteName;

    /// <summary>It has never been registered anywhere.</summary>
    internal bool IsNew { get; private set; } = true;

    public string GetName() => string.IsNullOrEmpty(OverwriteName) ? Owner.Name : OverwriteName;

    /// <summary>Leaves the present root for another.</summary>
    public void Register(UIRoot newRoot)
    {
        Unregister();
        (root, IsNew) = (newRoot, false);
        newRoot.Register(GetName(), this);
    }

    public void Unregister()
    {
        if (!root.IsAlive())
            return;
        root.Unregister(GetName(), this);
        root = null;
    }

    protected override void OnCreate()
    {
        if (Owner.GetAbove<UIRoot>() is { } nearest)
            Register(nearest);
        else
            Log.Error($"There is no {nameof(UIRoot)} on or above {Owner}");
    }

    protected override void OnDestroy() => Unregister();
}
