using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>
/// Which strokes of a frame have stayed the same long enough, with nothing beneath them that has not, for their pixels
/// to be kept (<see cref="Backdrop"/>). These are plain functions of the frames' strokes.
/// </summary>
internal static class SteadyStrokes
{
    /// <summary>For how many frames running a stroke must have come out the same before it is kept.</summary>
    public const int Frames = 8;

    /// <summary>
    /// Finds each stroke of this frame in the one before, near where it is expected, to know for how many frames running
    /// it has come out the same.
    /// </summary>
    /// <param name="agesBefore">The ages of the strokes before, if they were found; else each stroke found counts one.</param>
    /// <param name="ages">Where the ages of the strokes now go, one for each.</param>
    public static void Age(ReadOnlySpan<Stroke> before, ReadOnlySpan<Stroke> now, List<int>? agesBefore, List<int> ages)
    {
        const int Ahead = 64, Behind = 16;
        ages.Clear();
        var expected = 0;
        foreach (ref readonly var stroke in now)
        {
            var found = -1;
            for (var k = expected; k < before.Length && k <= expected + Ahead && found < 0; k++)
                found = Stroke.Same(before[k], stroke) ? k : -1;
            for (var k = Math.Min(expected, before.Length) - 1; k >= 0 && k >= expected - Behind && found < 0; k--)
                found = Stroke.Same(before[k], stroke) ? k : -1;
            ages.Add(found < 0 ? 0 : agesBefore != null ? agesBefore[found] + 1 : 1);
            expected = found >= 0 ? found + 1 : expected + 1;
        }
    }

    /// <summary>
    /// The strokes of a frame that have stayed the same for <see cref="Frames"/> frames, and have nothing beneath them
    /// that has not.
    /// </summary>
    /// <param name="unkept">Where to gather the others, on a canvas of the given size.</param>
    /// <param name="chosen">Where the places of the chosen strokes go, in order.</param>
    public static void Choose(ReadOnlySpan<Stroke> now, List<int> ages, Tiles unkept, SKSizeI size, List<int> chosen)
    {
        chosen.Clear();
        unkept.Begin(size);
        for (var i = 0; i < now.Length; i++)
        {
            ref readonly var stroke = ref now[i];
            if (ages[i] >= Frames && !IsLayered(stroke.Clip) && !unkept.Overlap(stroke.Bounds))
                chosen.Add(i);
            else
                unkept.Add(stroke.Bounds);
        }
    }

    /// <summary>Strokes drawn into a layer reach the canvas only as the layer is laid over it.</summary>
    private static bool IsLayered(Clip? clip)
    {
        for (; clip != null; clip = clip.Outer)
        {
            if (clip.Veil != null)
                return true;
        }
        return false;
    }
}
