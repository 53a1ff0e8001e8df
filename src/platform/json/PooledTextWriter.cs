using System.Globalization;
using System.Numerics;
using System.Text;

namespace Quillanor.Platform;

/// <summary>
/// Collects a text in a buffer kept from the texts before, so that only the finished string is left to the garbage
/// collector. Two buffers are kept, for the game's thread and for the worker that writes the save file, which may write
/// at the same time; a third writer meanwhile makes its own. A shared pool would keep a buffer of every size for every
/// thread that ever wrote a save, which over hours adds up to megabytes.
/// </summary>
internal sealed class PooledTextWriter() : TextWriter(CultureInfo.InvariantCulture)
{
    private const int Smallest = 256;

    private static readonly char[]?[] Spares = new char[2][];

    private char[] _buffer = Take();
    private int _length;

    public override Encoding Encoding => Encoding.Unicode;

    public override void Write(char value) => Extend(1)[0] = value;

    public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

    public override void Write(string? value) => Write(value.AsSpan());

    public override void Write(ReadOnlySpan<char> buffer) => buffer.CopyTo(Extend(buffer.Length));

    public override string ToString() => new(_buffer, 0, _length);

    /// <summary>The text, as the string that was made for it before if it is among those.</summary>
    public string ToString(RepeatedTexts repeated, Type? kind) => repeated.Of(_buffer.AsSpan(0, _length), kind);

    protected override void Dispose(bool disposing)
    {
        Keep(_buffer);
        (_buffer, _length) = ([], 0);
        base.Dispose(disposing);
    }

    private Span<char> Extend(int count)
    {
        // The size doubles, so the text is seldom moved, and once a buffer has held the longest text it never is.
        if (_length + count > _buffer.Length)
        {
            var larger = new char[Math.Max(Smallest, BitOperations.RoundUpToPowerOf2((uint)(_length + count)))];
            _buffer.AsSpan(0, _length).CopyTo(larger);
            _buffer = larger;
        }
        _length += count;
        return _buffer.AsSpan(_length - count, count);
    }

    private static char[] Take()
    {
        for (var i = 0; i < Spares.Length; i++)
        {
            if (Interlocked.Exchange(ref Spares[i], null) is { } spare)
                return spare;
        }
        return new char[Smallest];
    }

    /// <summary>A buffer goes to an empty place, or else takes the place of a smaller one, which is let go.</summary>
    private static void Keep(char[] buffer)
    {
        if (buffer.Length == 0)
            return;
        for (var i = 0; i < Spares.Length; i++)
        {
            if (Interlocked.CompareExchange(ref Spares[i], buffer, null) == null)
                return;
        }
        for (var i = 0; i < Spares.Length; i++)
        {
            if (Volatile.Read(ref Spares[i]) is { } held && held.Length < buffer.Length
                && Interlocked.CompareExchange(ref Spares[i], buffer, held) == held)
                return;
        }
    }
}
