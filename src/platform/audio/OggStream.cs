using NAudio.Wave;
using NAudio.Wave.SampleProviders;
using NVorbis;

namespace Quillanor.Platform;

/// <summary>Decodes an Ogg Vorbis file, as it is read, into the mixer's format.</summary>
internal sealed class OggStream(string path, bool loop) : ISampleProvider, IDisposable
{
    private VorbisReader? _reader;
    private ISampleProvider? _converted;

    public WaveFormat WaveFormat => AudioMixer.Format;

    public int Read(Span<float> buffer) => (_converted ??= Open()).Read(buffer);

    public void Dispose() => _reader?.Dispose();

    private ISampleProvider Open()
    {
        _reader = new VorbisReader(path);
        if (_reader.Channels > AudioMixer.Channels)
            throw new InvalidDataException("Only mono and stereo are supported.");

        ISampleProvider samples = new Decoder(_reader, loop);
        if (_reader.SampleRate != AudioMixer.SampleRate)
            samples = new WdlResamplingSampleProvider(samples, AudioMixer.SampleRate);
        return _reader.Channels == 1 ? new MonoToStereoSampleProvider(samples) : samples;
    }

    private sealed class Decoder(VorbisReader reader, bool loop) : ISampleProvider
    {
        public WaveFormat WaveFormat { get; } = WaveFormat.CreateIeeeFloatWaveFormat(reader.SampleRate, reader.Channels);

        public int Read(Span<float> buffer)
        {
            var count = reader.ReadSamples(buffer);
            if (loop && count < buffer.Length)
            {
                reader.SamplePosition = 0;
                count += reader.ReadSamples(buffer[count..]);
            }
            return count;
        }
    }
}
