namespace Quillanor.Platform;

/// <summary>Plays the clips of an <see cref="AnimationGraph"/>, steered by named triggers, bools and floats.</summary>
public sealed class AnimationStateMachine(AnimationGraph graph) : Component
{
    private readonly Playhead[] _playheads = [.. graph.Layers.Select(layer => new Playhead(layer))];
    private readonly HashSet<string> _raised = [];
    private readonly Dictionary<string, float> _floats = [];

    public AnimationGraph Graph => graph;

    /// <summary>Without this the machine forgets its states and parameters when it is switched off.</summary>
    public bool KeepsStateWhileOff { get; set; }

    public Signal<ClipEvent> ClipEventReached { get; } = new();

    /// <summary>Asked in every frame by whoever sets a parameter, so it makes no closure.</summary>
    public AnimationParameter? FindParameter(string name)
    {
        for (var i = 0; i < graph.Parameters.Count; i++)
        {
            if (graph.Parameters[i].Name == name)
                return graph.Parameters[i];
        }
        return null;
    }

    public string StateOf(int layer = 0) => _playheads[layer].State.Name;

    /// <summary>Fires a trigger. It stays fired until a transition uses it up.</summary>
    public void SetTrigger(string name)
    {
        if (Has(name, AnimationParameterKind.Trigger))
            _raised.Add(name);
    }

    public void SetBool(string name, bool value)
    {
        if (!Has(name, AnimationParameterKind.Bool))
            return;
        if (value)
            _raised.Add(name);
        else
            _raised.Remove(name);
    }

    public void SetFloat(string name, float value)
    {
        if (Has(name, AnimationParameterKind.Float))
            _floats[name] = value;
    }

    public bool GetBool(string name) => _raised.Count > 0 && _raised.Contains(name);

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>Goes back to the first frame of every layer's first state, and shows it.</summary>
    public void Rewind()
    {
        Forget();
        ShowDefaultPose();
    }

    /// <summary>Shows the first frame of every layer's first state without changing any state.</summary>
    public void ShowDefaultPose()
    {
        foreach (var layer in graph.Layers)
            layer.States[0].Clip?.Pose?.Invoke(0);
    }

    protected override void OnStep()
    {
        foreach (var playhead in _playheads)
        {
            if (FindOpenTransition(playhead) is { } transition)
            {
                if (transition.Trigger != null)
                    _raised.Remove(transition.Trigger);
                playhead.Enter(playhead.Layer.States.First(state => state.Name == transition.To));
            }
            playhead.Advance(GameTime.Delta, ClipEventReached);
        }
    }

    protected override void OnDisable()
    {
        if (!KeepsStateWhileOff)
            Forget();
    }

    private void Forget()
    {
        _raised.Clear();
        _floats.Clear();
        foreach (var playhead in _playheads)
            playhead.Enter(playhead.Layer.States[0]);
    }

    private AnimationTransition? FindOpenTransition(Playhead playhead)
    {
        var (transitions, state) = (playhead.Layer.Transitions, playhead.State.Name);
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if ((transition.From == null || transition.From == state)
                && (transition.Trigger == null || (_raised.Count > 0 && _raised.Contains(transition.Trigger)))
                && (!transition.AtEnd || playhead.HasReachedEnd)
                && transition.When?.Invoke(this) != false)
            {
                return transition;
            }
        }
        return null;
    }

    private bool Has(string name, AnimationParameterKind kind)
    {
        for (var i = 0; i < graph.Parameters.Count; i++)
        {
            if (graph.Parameters[i].Name == name && graph.Parameters[i].Kind == kind)
                return true;
        }
        Log.Warning($"{this} has no {kind} parameter named {name}.");
        return false;
    }
}
