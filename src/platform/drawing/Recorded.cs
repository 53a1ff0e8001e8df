using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>
/// What a recorder recorded, held as Skia's own picture. A picture ended through the recorder comes wrapped in a managed
/// object, about a hundred bytes with its entry in the table of wrappers; a frame played over kept pixels ends two
/// recordings, and at rest those wrappers would be most of what a frame allocates. So these are ended and played through
/// the library's own functions, which the wrappers call too.
/// </summary>
internal readonly struct Recorded : IDisposable
{
    private const string Library = "libSkiaSharp";

    private readonly nint _picture;

    private Recorded(nint picture) => _picture = picture;

    /// <summary>Ends the recording that the recorder has begun.</summary>
    public static Recorded End(SKPictureRecorder recorder)
    {
        var picture = EndRecording(recorder.Handle);
        GC.KeepAlive(recorder);
        return new Recorded(picture);
    }

    /// <summary>Plays the recording onto the canvas, as it stands.</summary>
    public void Play(SKCanvas canvas)
    {
        if (_picture == 0)
            return;
        DrawPicture(canvas.Handle, _picture, 0, 0);
        GC.KeepAlive(canvas);
    }

    public void Dispose()
    {
        if (_picture != 0)
            Unref(_picture);
    }

    [DllImport(Library, EntryPoint = "sk_picture_recorder_end_recording", CallingConvention = CallingConvention.Cdecl)]
    private static extern nint EndRecording(nint recorder);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_picture", CallingConvention = CallingConvention.Cdecl)]
    private static extern void DrawPicture(nint canvas, nint picture, nint matrix, nint paint);

    [DllImport(Library, EntryPoint = "sk_picture_unref", CallingConvention = CallingConvention.Cdecl)]
    private static extern void Unref(nint picture);
}
