/*
 * Opens the file on the first Read, so errors in opening it surface there and not in the
 * constructor. Open chains the decoder with a resampler and a mono-to-stereo step, each only where
 * the file needs it, and later reads pull through that chain.
 */
using NAudio.Wave;
using NAudio.Wave.SampleProviders;
using NVorbis;

namespace Quillanor.Platform;

/// <summary>Decodes an Ogg Vorbis file, as it is read, into the mixer's format.</summary>
internal sealed class OggStream(string path, bool loop) : ISampleProvider, IDisposable
{
    private Decoder? _decoder;
    private ISampleProvider? _converted;

    public WaveFormat WaveFormat => AudioMixer.Format;

    public int Read(Span<float> buffer) => (_converted ??= Open()).Read(buffer);

    public void Dispose() => _decoder?.Dispose();

    private ISampleProvider Open()
    {
        // The field is set before the format is checked, so Dispose can still close the file when
        // the check throws.
        ISampleProvider samples = _decoder = new Decoder(path, loop);
        var format = samples.WaveFormat;
        if (format.Channels > AudioMixer.Channels)
            throw new InvalidDataException("Only mono and stereo are supported.");
        // Resampling comes before widening, so a mono file is resampled as one channel.
        if (format.SampleRate != AudioMixer.SampleRate)
            samples = new WdlResamplingSampleProvider(samples, AudioMixer.SampleRate);
        return format.Channels == 1 ? new MonoToStereoSampleProvider(samples) : samples;
    }

    private sealed class Decoder(string path, bool loop) : ISampleProvider, IDisposable
    {
        private VorbisReader _reader = new(path);

        public WaveFormat WaveFormat => field ??= WaveFormat.CreateIeeeFloatWaveFormat(_reader.SampleRate, _reader.Channels);

        public int Read(Span<float> buffer)
        {
            var count = _reader.ReadSamples(buffer);
            // A short read means the file has ended. If 300 of 1000 samples came, the other 700
            // are read from the start, so the loop has no gap.
            if (loop && count < buffer.Length)
            {
                // Seeking to the start loses samples in some files; opening them again does not.
                _reader.Dispose();
                _reader = new VorbisReader(path);
                count += _reader.ReadSamples(buffer[count..]);
            }
            return count;
        }

        public void Dispose() => _reader.Dispose();
    }
}
