namespace Quillanor.Tools;

/// <summary>A calendar clock that moves only when it is told to. It starts on a Monday morning, local time.</summary>
public sealed class SteppedClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Local);

    /// <summary>At either end of the calendar it stays there, as a system's clock does.</summary>
    public void Advance(TimeSpan span)
    {
        // Both the clock face and the universal time that it shows must lie within the calendar.
        var (face, offset) = (Now.DateTime.Ticks, Now.Offset.Ticks);
        var (first, last) = (Math.Max(0, offset), DateTime.MaxValue.Ticks + Math.Min(0, offset));
        var ticks = Math.Clamp(face + Math.Clamp(span.Ticks, -face, DateTime.MaxValue.Ticks), first, last);
        Now = new DateTimeOffset(ticks, Now.Offset);
    }

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
}
