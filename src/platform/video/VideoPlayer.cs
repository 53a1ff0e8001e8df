namespace Quillanor.Platform;

/// <summary>Plays a clip once on the game's clock, stretched over its element, and then keeps showing the last frame.</summary>
public sealed class VideoPlayer : Graphic
{
    private VideoDecoder? _decoder;

    /// <summary>A new clip plays from its beginning as soon as the player runs. Setting the same one changes nothing.</summary>
    public VideoClip? Clip
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Play();
        }
    }

    /// <summary>Raised once at the end of a clip, and at once for one that cannot be read, so that nobody is stuck.</summary>
    public Signal EndReached { get; } = new();

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the clip's beginning.</summary>
    public float Time { get; private set; }

    public float Duration => _decoder?.Duration ?? 0;

    /// <summary>Starts the clip again from its beginning.</summary>
    public void Play()
    {
        Close();
        (Time, IsPlaying) = (0, Clip != null);
        if (Clip != null && (_decoder = VideoDecoder.Open(Clip.FileIn(Application.ContentFolder))) == null)
            Log.Error($"Cannot play {Clip}: the file is missing or is not an animation.");
    }

    protected internal override void Draw(Painter painter, in Matrix3x2 toScreen, Color color)
    {
        if (_decoder != null)
            painter.Draw(_decoder.FrameAt(Time), Rect.Area, toScreen, color.A);
    }

    protected override void OnStep()
    {
        if (!IsPlaying)
            return;
        Time = Math.Min(Time + GameTime.Delta, Duration);
        if (Time < Duration)
            return;
        IsPlaying = false;
        EndReached.Raise();
    }

    protected override void OnDestroy() => Close();

    private void Close()
    {
        _decoder?.Dispose();
        _decoder = null;
    }
}
