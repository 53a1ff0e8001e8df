namespace Quillanor.Platform;

/// <summary>A stretch of animation that a state of an <see cref="AnimationStateMachine"/> plays.</summary>
public sealed class AnimationClip(string name, float length)
{
    public string Name => name;
    public float Length => length;

    /// <summary>Called when a state starts to play the clip.</summary>
    public Action? Begin { get; init; }

    /// <summary>Shows the clip as it is that many seconds in. Called once a frame while the clip plays.</summary>
    public Action<float>? Pose { get; init; }

    public List<ClipEvent> Events { get; init; } = [];
}

/// <summary>A moment of a clip that the state machine announces whenever it plays past it.</summary>
public sealed record ClipEvent(float Time, string Name, string Text = "");
