using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quillanor.Tools;

/// <summary>Times work by what its thread spends on a processor, so that other programs on the machine do not count.</summary>
internal static class WorkClock
{
    private const int ThreadProcessorClock = 3;

    /// <summary>Only Linux is asked for the thread's time; elsewhere the machine had better be quiet.</summary>
    public static string Name => OperatingSystem.IsLinux() ? "the thread's processor time" : "elapsed time";

    private static double Now => OperatingSystem.IsLinux() && ReadClock(ThreadProcessorClock, out var time) == 0
        ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
        : Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    public static double Milliseconds(Action work)
    {
        var start = Now;
        work();
        return Now - start;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out Reading time);

    private readonly record struct Reading(nint Seconds, nint Nanoseconds);
}
