/*
 * Keeps the decoded samples of one clip in a list that its overlapping playbacks share. Each
 * cursor holds only its own position, and whichever is furthest ahead makes Read decode more. Once
 * the file is used up, it is closed and all reads come from the list.
 */
using System.Runtime.InteropServices;
using NAudio.Wave;

namespace Quillanor.Platform;

/// <summary>A short clip kept in memory. It is decoded bit by bit while it first plays, so no frame waits for it.</summary>
internal sealed class DecodedSound(OggStream file) : IDisposable
{
    private readonly List<float> _samples = [];
    private OggStream? _undecoded = file;

    public ISampleProvider FromStart() => new Cursor(this);

    public void Dispose()
    {
        _undecoded?.Dispose();
        _undecoded = null;
    }

    private int Read(int position, Span<float> buffer)
    {
        while (_undecoded != null && _samples.Count < position + buffer.Length)
        {
            // The caller's buffer is only scratch space here; the copy below overwrites it with
            // the samples at position.
            var decoded = _undecoded.Read(buffer);
            _samples.AddRange(buffer[..decoded]);
            if (decoded > 0)
                continue;
            // The list grows no further, so its spare capacity can go.
            _samples.TrimExcess();
            Dispose();
        }

        var count = Math.Min(buffer.Length, _samples.Count - position);
        CollectionsMarshal.AsSpan(_samples).Slice(position, count).CopyTo(buffer);
        return count;
    }

    private sealed class Cursor(DecodedSound sound) : ISampleProvider
    {
        private int _position;

        public WaveFormat WaveFormat => AudioMixer.Format;

        public int Read(Span<float> buffer)
        {
            var count = sound.Read(_position, buffer);
            _position += count;
            return count;
        }
    }
}
