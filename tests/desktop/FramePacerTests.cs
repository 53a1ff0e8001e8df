/*
 * Checks the spacing of frames without any real waiting. The clock and the sleep both belong to
 * the test: a sleep only moves the clock on, so each frame time follows exactly from the numbers
 * given. The last test covers the interval chosen from rate, focus and display.
 */
using Quillanor.Desktop;

namespace Quillanor.Tests.Desktop;

public sealed class FramePacerTests
{
    [Fact]
    public void Frames_keep_their_beat_and_do_not_hurry_after_a_stall()
    {
        var clock = new Stopwatch();
        var pacer = new FramePacer(clock, sleep: span => clock.Ticks += span.Ticks);
        // With a beat of 20, the pacer sleeps 15, 1 and 20, then not at all after 300. The next
        // frame takes 20 again instead of making up lost time.
        int[] work = [5, 19, 0, 300, 5, 5];

        var frames = work.Select(milliseconds =>
        {
            clock.Ticks += milliseconds * TimeSpan.TicksPerMillisecond;
            return (int)MathF.Round(pacer.WaitForFrame(TimeSpan.FromMilliseconds(20)) * 1000);
        });

        Assert.Equal([20, 20, 20, 300, 20, 20], frames.ToList());
    }

    [Fact]
    public void A_sleep_cut_short_begins_the_beat_again()
    {
        var clock = new Stopwatch();
        // The second sleep ends after 30 of 60. The third frame still lasts 60, not 90, as the
        // beat restarts there.
        var sleeps = new Queue<int>([100, 30, 100, 100]);
        var pacer = new FramePacer(clock, sleep: span => clock.Ticks += Math.Min(span.Ticks, sleeps.Dequeue() * TimeSpan.TicksPerMillisecond));

        var frames = Enumerable.Range(0, 4).Select(_ => (int)MathF.Round(pacer.WaitForFrame(TimeSpan.FromMilliseconds(60)) * 1000));

        Assert.Equal([60, 30, 60, 60], frames.ToList());
    }

    /// <summary>
    /// Waiting for the display takes a twentieth off, as in 200 to 190. A rate of 1000 is held at
    /// 4.2.
    /// </summary>
    [Theory]
    [InlineData(30, true, false, 33.3)]
    [InlineData(60, true, true, 15.8)]
    [InlineData(1000, true, false, 4.2)]
    [InlineData(30, false, false, 200)]
    [InlineData(60, false, true, 190)]
    public void Frames_come_at_the_game_s_rate_while_it_has_the_focus_and_five_a_second_without(
        int frameRate, bool hasFocus, bool waitsForDisplay, double milliseconds) =>
        Assert.Equal(milliseconds, FramePacer.Interval(frameRate, hasFocus, waitsForDisplay).TotalMilliseconds, 0.1);

    private sealed class Stopwatch : TimeProvider
    {
        public long Ticks { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Ticks;
    }
}
