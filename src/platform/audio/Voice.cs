using NAudio.Wave;

namespace Quillanor.Platform;

/// <summary>What the voices of one source share.</summary>
internal sealed class AudioChannel
{
    public volatile float Volume = 1;
}

/// <summary>One playing of a clip. The game's thread sets its flags; the device's thread reads it.</summary>
internal sealed class Voice(AudioClip clip, ISampleProvider samples, AudioChannel channel) : IDisposable
{
    /// <summary>Every change of level is spread over up to 10 ms, because a sudden one is heard as a click.</summary>
    private const float GainPerSample = 100f / (AudioMixer.SampleRate * AudioMixer.Channels);

    public volatile bool IsPaused;

    private volatile bool _isStopped;
    private float _gain = channel.Volume;

    public AudioClip Clip => clip;
    public AudioChannel Channel => channel;

    public void Stop() => _isStopped = true;

    /// <summary>Adds the next samples to <paramref name="mix"/>, and says whether there will be more.</summary>
    public bool AddTo(Span<float> mix, Span<float> scratch)
    {
        var isHeld = _isStopped || IsPaused;
        if (isHeld && _gain == 0)
            return !_isStopped;

        var target = isHeld ? 0 : channel.Volume;
        var count = samples.Read(scratch[..mix.Length]);
        for (var i = 0; i < count; i++)
        {
            _gain = Math.Clamp(target, _gain - GainPerSample, _gain + GainPerSample);
            mix[i] += scratch[i] * _gain;
        }
        return count > 0;
    }

    public void Dispose() => (samples as IDisposable)?.Dispose();
}
