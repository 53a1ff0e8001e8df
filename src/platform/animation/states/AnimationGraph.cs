namespace Quillanor.Platform;

/// <summary>What an <see cref="AnimationStateMachine"/> runs: its parameters, and layers that play side by side.</summary>
public sealed record AnimationGraph(IReadOnlyList<AnimationParameter> Parameters, params IReadOnlyList<AnimationLayer> Layers)
{
    public IEnumerable<AnimationClip> Clips =>
        Layers.SelectMany(layer => layer.States).Select(state => state.Clip).OfType<AnimationClip>().Distinct();
}

public enum AnimationParameterKind
{
    Trigger,
    Bool,
    Float,
}

public sealed record AnimationParameter(string Name, AnimationParameterKind Kind)
{
    public static AnimationParameter Trigger(string name) => new(name, AnimationParameterKind.Trigger);

    public static AnimationParameter Bool(string name) => new(name, AnimationParameterKind.Bool);

    public static AnimationParameter Float(string name) => new(name, AnimationParameterKind.Float);
}

/// <summary>A layer starts in its first state, and each frame takes the first of its transitions that is open.</summary>
public sealed record AnimationLayer(IReadOnlyList<AnimationState> States, IReadOnlyList<AnimationTransition> Transitions);

/// <summary>A state plays its clip, if it has one, and then loops it or holds its last pose.</summary>
public sealed record AnimationState(string Name, AnimationClip? Clip = null, bool Loops = false);

/// <summary>A way into the state <paramref name="To"/>. It is open when everything that it asks for holds.</summary>
public sealed record AnimationTransition(string To)
{
    /// <summary>The state that it leaves; any state when there is none.</summary>
    public string? From { get; init; }

    /// <summary>A trigger that must have been fired. Taking the transition uses it up.</summary>
    public string? Trigger { get; init; }

    public Func<AnimationStateMachine, bool>? When { get; init; }

    /// <summary>The clip of the state that it leaves must have played to its end.</summary>
    public bool AtEnd { get; init; }
}
