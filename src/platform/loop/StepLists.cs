namespace Quillanor.Platform;

internal enum StepKind
{
    Fixed,
    Frame,
    Late,
}

/// <summary>Who is due for which step. Components are visited in the order in which they were switched on.</summary>
internal sealed class StepLists
{
    private static readonly StepKind[] Kinds = Enum.GetValues<StepKind>();

    private readonly Queue<Component> _starting = [];
    private readonly List<Entry>[] _lists = [[], [], []];

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
            _starting.Enqueue(component);
        foreach (var kind in Kinds)
        {
            if (component.HasStep(kind))
                _lists[(int)kind].Add(new Entry(component, component.Activations));
        }
    }

    /// <summary>Runs the first-frame steps that are due, including those of components that these steps create.</summary>
    public void RunStarts()
    {
        while (_starting.TryDequeue(out var component))
            component.Start();
    }

    public void Run(StepKind kind)
    {
        var list = _lists[(int)kind];
        var stale = false;
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (!list[i].IsCurrent)
                stale = true;
            else if (list[i].Component.HasStarted)
                list[i].Component.Step(kind);
        }
        // An entry that goes stale stays so, and is never run: one that went stale behind the walk is dropped next time.
        if (stale)
            list.RemoveAll(static entry => !entry.IsCurrent);
        RunStarts();
    }

    /// <summary>Switching a component off makes its entries stale, so that no list changes while it is walked.</summary>
    private readonly record struct Entry(Component Component, int Activation)
    {
        public bool IsCurrent => Component.IsRunning && Component.Activations == Activation;
    }
}
