namespace Quillanor.Platform;

/// <summary>Plays one looping clip and any number of overlapping one-shots, all at one volume.</summary>
public sealed class AudioSource : Component
{
    private readonly AudioChannel _channel = new();
    private Voice? _loop;
    private State _state;

    private enum State
    {
        Stopped,
        Playing,
        Paused,
    }

    /// <summary>What <see cref="Play"/> repeats. It is decoded while it plays, so it may be long.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1. A change also applies to what is already playing.</summary>
    public float Volume
    {
        get => _channel.Volume;
        set => _channel.Volume = Math.Clamp(value, 0, 1);
    }

    /// <summary>Whether <see cref="Clip"/> is running; one-shots do not count.</summary>
    public bool IsPlaying => _state == State.Playing;

    public bool IsPaused => _state == State.Paused;

    public void PlayOneShot(AudioClip clip) => AudioMixer.Current.Start(clip, _channel, loop: false);

    /// <summary>Starts <see cref="Clip"/> from its beginning, also when it is playing or paused.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
            return;
        _state = State.Playing;
        _loop = AudioMixer.Current.Start(Clip, _channel, loop: true);
    }

    public void Stop()
    {
        _state = State.Stopped;
        _loop?.Stop();
        _loop = null;
    }

    public void Pause() => Switch(State.Playing, State.Paused);

    /// <summary>Goes on from where <see cref="Pause"/> left off. A source that was stopped stays silent.</summary>
    public void Resume() => Switch(State.Paused, State.Playing);

    protected override void OnDisable()
    {
        Stop();
        AudioMixer.Current.StopAll(_channel);
    }

    private void Switch(State from, State to)
    {
        if (_state != from)
            return;
        _state = to;
        _loop?.IsPaused = IsPaused;
    }
}

/// <summary>Marks the ear of a scene. Sounds have no position, so it does not matter where it is.</summary>
public sealed class AudioListener : Component;
