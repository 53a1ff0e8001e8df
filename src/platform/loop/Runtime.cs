using System.Runtime.CompilerServices;

namespace Quillanor.Platform;

/// <summary>
/// One running game: its scene, its clocks and its frame. All static accessors read through <see cref="Current"/>,
/// so that several games can run side by side, each on its own thread.
/// </summary>
public sealed class Runtime : IDisposable
{
    /// <summary>After a stall the game slows down for a frame instead of leaping ahead.</summary>
    private const float LongestFrame = 1 / 3f;

    [ThreadStatic]
    private static Runtime? _current;

    private static int _slotsGiven;

    private readonly Dictionary<Type, object> _shared = [];

    // What is shared, again, at the place that its type was given: some of it is asked for many times in every frame.
    private object?[] _slots = [];

    /// <summary>Creates an empty game and makes it the current one.</summary>
    public Runtime(Host host)
    {
        Host = host;
        Dice = new Random(host.Seed);
        MakeCurrent();
    }

    public static Runtime Current => _current ?? throw new InvalidOperationException("No game is running on this thread.");

    public Host Host { get; }

    /// <summary>Where the host reports what the player does.</summary>
    public InputQueue Input { get; } = new();

    public int TargetFrameRate { get; set; } = 60;
    public bool HasFocus { get; private set; } = true;
    public bool IsPaused { get; private set; }

    /// <summary>Raised by the host every now and then while the game is paused, and so has no frames.</summary>
    public Signal Idled { get; } = new();

    /// <summary>The game wants to end; the host answers by disposing it.</summary>
    public bool IsQuitRequested { get; private set; }

    public bool IsEnded { get; private set; }

    internal double Time { get; private set; }
    internal double FixedTime { get; private set; }
    internal float Delta { get; private set; }
    internal long Frame { get; private set; }
    internal Random Dice { get; }
    internal SceneGraph Graph { get; } = new();
    internal StepLists Steps { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();

    /// <summary>The current game's one instance of a type, made on first use. This stands in for a static field.</summary>
    public static T Shared<T>() where T : class, new() => Provided<T>() ?? Current.Provide(new T());

    /// <summary>What was handed to <see cref="Provide"/> under this type, if anything.</summary>
    public static T? Provided<T>() where T : class
    {
        var (slots, slot) = (Current._slots, Slot<T>.Index);
        return slot < slots.Length ? Unsafe.As<T?>(slots[slot]) : null;
    }

    /// <summary>Like <see cref="Provided"/>, for something the game cannot run without.</summary>
    public static T Require<T>() where T : class =>
        Provided<T>() ?? throw new InvalidOperationException($"The game was not given a {typeof(T).Name}.");

    /// <summary>Hands the game an outside service or a resource. It is disposed with the game.</summary>
    public T Provide<T>(T instance) where T : class
    {
        _shared[typeof(T)] = instance;
        var slot = Slot<T>.Index;
        if (slot >= _slots.Length)
            Array.Resize(ref _slots, Math.Max(slot + 1, 2 * _slots.Length));
        _slots[slot] = instance;
        return instance;
    }

    public void MakeCurrent() => _current = this;

    /// <summary>Runs one frame.</summary>
    /// <param name="draw">Called when the frame is ready to be drawn; a game that nobody watches leaves it out.</param>
    public void Step(float seconds, Action? draw = null)
    {
        MakeCurrent();
        Frame++;
        Delta = Math.Min(seconds, LongestFrame);
        Time += Delta;

        Input.Dispatch();
        Steps.RunStarts();
        for (; FixedTime + GameTime.FixedDelta <= Time; FixedTime += GameTime.FixedDelta)
            Steps.Run(StepKind.Fixed);
        Steps.Run(StepKind.Frame);
        Routines.Resume(endOfFrame: false);
        Tweens.Advance(Delta);
        Steps.RunStarts();
        Steps.Run(StepKind.Late);
        Layout.RebuildPending();
        Log.Guard(draw);
        Routines.Resume(endOfFrame: true);
        Graph.DestroyDoomed();
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        Notify(component => component.NotifyFocus(hasFocus));
    }

    public void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;
        IsPaused = isPaused;
        Notify(component => component.NotifyPause(isPaused));
    }

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Gives the quit notice and ends the game.</summary>
    public void Dispose()
    {
        if (IsEnded)
            return;
        Notify(component => component.NotifyQuit());
        Abort();
    }

    /// <summary>Ends the game without a word to it, as a crash would.</summary>
    public void Abort()
    {
        IsEnded = true;
        foreach (var resource in _shared.Values.OfType<IDisposable>().Distinct().ToList())
            resource.Dispose();
        _shared.Clear();
        Array.Clear(_slots);
    }

    /// <summary>Where things of a type are shared, the same in every game.</summary>
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slotsGiven) - 1;
    }

    private void Notify(Action<Component> notice)
    {
        MakeCurrent();
        foreach (var component in Scene.FindAll<Component>())
        {
            if (component.IsRunning)
                Log.Guard(component, notice);
        }
    }
}
