using System.Collections.Concurrent;
using NAudio.Wave;

namespace Quillanor.Platform;

/// <summary>A clip that was started, and the volume of its source at that moment.</summary>
public readonly record struct PlayedClip(AudioClip Clip, float Volume);

/// <summary>
/// Sums all that plays into the one stream that a sound device pulls, on a thread of its own.
/// Until a device connects, no file is opened and no voice is kept.
/// </summary>
public sealed class AudioMixer : IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    internal static readonly WaveFormat Format = WaveFormat.CreateIeeeFloatWaveFormat(SampleRate, Channels);

    private const int Remembered = 256;

    private readonly Host _host = Runtime.Current.Host;
    private readonly Queue<PlayedClip> _played = [];
    private readonly Dictionary<AudioClip, DecodedSound> _sounds = [];

    // Orders pass to the device's thread through a queue, so that a frame never waits for a decoder.
    private readonly ConcurrentQueue<Action> _orders = [];
    private readonly List<Voice> _voices = [];
    private readonly float[] _scratch = new float[2048];
    private bool _hasDevice;

    public static AudioMixer Current => Runtime.Shared<AudioMixer>();

    /// <summary>The latest clips that were started, oldest first, with or without a device.</summary>
    public IReadOnlyCollection<PlayedClip> Played => _played;

    public void ForgetPlayed() => _played.Clear();

    /// <summary>Promises that <see cref="Read"/> will be called from now on. The device stops before the game ends.</summary>
    public void ConnectDevice() => _hasDevice = true;

    /// <summary>Fills the buffer with the next interleaved stereo samples.</summary>
    public void Read(Span<float> buffer)
    {
        while (_orders.TryDequeue(out var order))
            order();

        buffer.Clear();
        for (var start = 0; start < buffer.Length; start += _scratch.Length)
            Mix(buffer.Slice(start, Math.Min(_scratch.Length, buffer.Length - start)));
        foreach (ref var sample in buffer)
            sample = Limit(sample);
    }

    public void Dispose()
    {
        _voices.ForEach(voice => voice.Dispose());
        foreach (var sound in _sounds.Values)
            sound.Dispose();
    }

    internal Voice? Start(AudioClip clip, AudioChannel channel, bool loop)
    {
        if (_played.Count == Remembered)
            _played.Dequeue();
        _played.Enqueue(new PlayedClip(clip, channel.Volume));
        if (!_hasDevice)
            return null;

        var samples = loop ? new OggStream(clip.FileIn(_host.ContentFolder), loop) : Sound(clip).FromStart();
        var voice = new Voice(clip, samples, channel);
        _orders.Enqueue(() => _voices.Add(voice));
        return voice;
    }

    internal void StopAll(AudioChannel channel)
    {
        if (_hasDevice)
            _orders.Enqueue(() => _voices.FindAll(voice => voice.Channel == channel).ForEach(voice => voice.Stop()));
    }

    /// <summary>Rounds off the peaks when many sounds pile up, and leaves everything quieter as it is.</summary>
    private static float Limit(float sample)
    {
        const float knee = 0.7f;
        var excess = MathF.Abs(sample) - knee;
        return excess <= 0 ? sample : MathF.CopySign(knee + (1 - knee) * MathF.Tanh(excess / (1 - knee)), sample);
    }

    private DecodedSound Sound(AudioClip clip) =>
        _sounds.GetValueOrDefault(clip) ?? (_sounds[clip] = new(new OggStream(clip.FileIn(_host.ContentFolder), loop: false)));

    private void Mix(Span<float> block)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (TryAdd(_voices[i], block))
                continue;
            _voices[i].Dispose();
            _voices.RemoveAt(i);
        }
    }

    private bool TryAdd(Voice voice, Span<float> block)
    {
        try
        {
            return voice.AddTo(block, _scratch);
        }
        catch (Exception error)
        {
            // The decoder has no exception of its own, and any that reached the device's thread would end the process.
            _host.Log.Write(LogLevel.Error, $"Cannot play {voice.Clip}: {error.Message}");
            return false;
        }
    }
}
