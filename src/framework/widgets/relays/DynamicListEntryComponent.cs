namespace Quillanor.Framework;

/// <summary>Undoes the binding of a list's row when the row is used for something else, or destroyed.</summary>
public sealed class DynamicListEntryComponent : Component
{
    private Action? _terminate;

    public void Init(Action initialize, Action terminate)
    {
        _terminate?.Invoke();
        _terminate = terminate;
        initialize();
    }

    protected override void OnDestroy() => _terminate?.Invoke();
}
