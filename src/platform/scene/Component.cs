using System.Collections.Concurrent;

namespace Quillanor.Platform;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. Its life: <see cref="OnCreate"/> and <see cref="OnEnable"/> when
/// the object is first active in the scene, <see cref="OnStart"/> before it is first stepped or drawn, then the steps,
/// and at last <see cref="OnDisable"/> and <see cref="OnDestroy"/>. An error in any of them is logged and goes no further.
/// </summary>
public abstract partial class Component : IMortal
{
    /// <summary>For each type of component, a bit for each kind of step that it overrides.</summary>
    private static readonly ConcurrentDictionary<Type, int> Overrides = [];

    private bool _enabled = true;
    private bool _isCreated;
    private Action? _whenDestroyed;
    private int _steps = -1;

    /// <summary>The object that carries this component.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (Owner != null)
                Refresh();
        }
    }

    /// <summary>Enabled, and on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Rises in the order in which components entered the scene.</summary>
    internal long Serial { get; set; }

    internal int Activations { get; private set; }
    internal bool HasStarted { get; private set; }

    /// <summary>Removes this component, but not its object, at the end of the frame.</summary>
    public void Remove() => Runtime.Current.Graph.Doom(this);

    /// <summary>Runs a clean-up when this component is destroyed.</summary>
    public void WhenDestroyed(Action cleanUp) => _whenDestroyed += cleanUp;

    public override string ToString() => $"{GetType().Name} on {Owner}";

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>The first-frame step. These run in the order in which their components were first switched on.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnStep() { }

    /// <summary>Runs once a frame, after every <see cref="OnStep"/>, routine and tween.</summary>
    protected virtual void OnLateStep() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="OnCreate"/> has.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocus(bool hasFocus) { }

    protected virtual void OnPause(bool isPaused) { }

    protected virtual void OnQuit() { }

    /// <summary>Runs whichever life-cycle steps a change of the component or of its object has made due.</summary>
    internal void Refresh()
    {
        if (!Owner.IsActiveInScene)
            StopRoutines();
        else if (!_isCreated && !IsDestroyed)
            Create();

        var shouldRun = _enabled && _isCreated && Owner.IsActiveInScene && !IsDestroyed;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        Runtime.Current.Graph.NoteRunning();
        if (shouldRun)
        {
            Activations++;
            Runtime.Current.Steps.Enlist(this);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            Log.Guard(this, static self => self.OnDisable());
        }
    }

    internal void Start()
    {
        if (HasStarted || !IsRunning)
            return;
        HasStarted = true;
        Log.Guard(this, static self => self.OnStart());
    }

    internal bool HasStep(StepKind kind)
    {
        if (_steps < 0)
            _steps = Overrides.GetOrAdd(GetType(), static (_, self) => self.OverriddenSteps(), this);
        return (_steps & (1 << (int)kind)) != 0;
    }

    /// <summary>Like <see cref="Log.Guard"/>, without a delegate between the frame and each of its steps.</summary>
    internal void Step(StepKind kind)
    {
        try
        {
            switch (kind)
            {
                case StepKind.Fixed:
                    OnFixedStep();
                    break;
                case StepKind.Frame:
                    OnStep();
                    break;
                default:
                    OnLateStep();
                    break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    internal void NotifyFocus(bool hasFocus) => OnFocus(hasFocus);

    internal void NotifyPause(bool isPaused) => OnPause(isPaused);

    internal void NotifyQuit() => OnQuit();

    internal void Finish()
    {
        if (IsDestroyed)
            return;
        Enabled = false;
        if (_isCreated)
        {
            _isCreated = false;
            Log.Guard(this, static self => self.OnDestroy());
        }
        IsDestroyed = true;
        StopRoutines();
        CancelCalls();
        Log.Guard(_whenDestroyed);
        _whenDestroyed = null;
        Runtime.Current.Graph.Unregister(this);
    }

    private void Create()
    {
        _isCreated = true;
        Log.Guard(this, static self => self.OnCreate());
    }

    private int OverriddenSteps() => Enum.GetValues<StepKind>()
        .Where(kind => StepOf(kind).Method.DeclaringType != typeof(Component))
        .Sum(kind => 1 << (int)kind);

    private Action StepOf(StepKind kind) => kind switch
    {
        StepKind.Fixed => OnFixedStep,
        StepKind.Frame => OnStep,
        _ => OnLateStep,
    };
}
