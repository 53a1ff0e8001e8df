namespace Quillanor.Tools;

/// <summary>A calendar clock that moves only when it is told to. It starts on a Monday morning, local time.</summary>
public sealed class SteppedClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Local);

    public void Advance(TimeSpan span) => Now += span;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
}
