using System.Runtime.InteropServices;

namespace Quillanor.Desktop;

/// <summary>The memory outside .NET, where Skia keeps its pixels.</summary>
internal static unsafe class NativeHeap
{
    private const int MappingThreshold = -3;
    private const int MostArenas = -8;

    /// <summary>
    /// Left to itself, Linux's C library gives each thread a heap of its own and keeps what dropped rasters leave free in
    /// them, which comes to some 15 MB. Other systems have no such setting.
    /// </summary>
    public static void KeepSmall()
    {
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
            return;
        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(MappingThreshold, 64 * 1024);
        setOption(MostArenas, 1);
    }
}
