using Quillanor.Desktop;

namespace Quillanor.Tests.Desktop;

public sealed class FramePacerTests
{
    [Fact]
    public void Frames_keep_their_beat_and_do_not_hurry_after_a_stall()
    {
        var clock = new Stopwatch();
        var pacer = new FramePacer(clock, sleep: span => clock.Ticks += span.Ticks);
        int[] work = [5, 19, 0, 300, 5, 5];

        var frames = work.Select(milliseconds =>
        {
            clock.Ticks += milliseconds * TimeSpan.TicksPerMillisecond;
            return (int)MathF.Round(pacer.WaitForFrame(TimeSpan.FromMilliseconds(20)) * 1000);
        });

        Assert.Equal([20, 20, 20, 300, 20, 20], frames.ToList());
    }

    private sealed class Stopwatch : TimeProvider
    {
        public long Ticks { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Ticks;
    }
}
