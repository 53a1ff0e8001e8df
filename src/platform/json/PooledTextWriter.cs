using System.Buffers;
using System.Globalization;
using System.Text;

namespace Quillanor.Platform;

/// <summary>Collects a text in a borrowed buffer, so that only the finished string is left to the garbage collector.</summary>
internal sealed class PooledTextWriter() : TextWriter(CultureInfo.InvariantCulture)
{
    private char[] _buffer = [];
    private int _length;

    public override Encoding Encoding => Encoding.Unicode;

    public override void Write(char value) => Extend(1)[0] = value;

    public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

    public override void Write(string? value) => Write(value.AsSpan());

    public override void Write(ReadOnlySpan<char> buffer) => buffer.CopyTo(Extend(buffer.Length));

    public override string ToString() => new(_buffer, 0, _length);

    /// <summary>The text, as the string that was made for it before if it is among those.</summary>
    public string ToString(RepeatedTexts repeated) => repeated.Of(_buffer.AsSpan(0, _length));

    protected override void Dispose(bool disposing)
    {
        ArrayPool<char>.Shared.Return(_buffer);
        (_buffer, _length) = ([], 0);
        base.Dispose(disposing);
    }

    private Span<char> Extend(int count)
    {
        // The pool's sizes double, so the text is seldom moved.
        if (_length + count > _buffer.Length)
        {
            var larger = ArrayPool<char>.Shared.Rent(_length + count);
            _buffer.AsSpan(0, _length).CopyTo(larger);
            ArrayPool<char>.Shared.Return(_buffer);
            _buffer = larger;
        }
        _length += count;
        return _buffer.AsSpan(_length - count, count);
    }
}
