/*
 * Opens an OpenGL context through EGL's surfaceless platform and hands it to Skia, so that
 * pictures can be drawn into textures. The constructor goes in a fixed order: display, API,
 * configuration, context, then Skia's interface and context, and it throws at the first step that
 * fails. Surface can then make any number of drawing targets, and Dispose takes everything down in
 * reverse. The EGL context stays current on the constructing thread from the constructor until
 * Dispose.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillanor.Tools;

/// <summary>
/// An OpenGL context without a window or a display, from the system's EGL: with Mesa and no graphics card, its software
/// driver. Only the thread that made it may draw with it.
/// </summary>
internal sealed partial class OffscreenGl : IDisposable
{
    private const string Egl = "libEGL.so.1";
    /// <summary>
    /// Ends every attribute list passed to EGL, which has no other way to know its length.
    /// </summary>
    private const int None = 0x3038;
    private const int PlatformSurfaceless = 0x31DD;
    private const int SurfaceType = 0x3033, PbufferBit = 0x0001;
    private const int RenderableType = 0x3040, OpenGlBit = 0x0008;
    private const int RedSize = 0x3024, GreenSize = 0x3023, BlueSize = 0x3022, AlphaSize = 0x3021, StencilSize = 0x3026;
    private const uint OpenGlApi = 0x30A2;
    private const uint GlRenderer = 0x1F01;

    private readonly nint _display, _context;
    private readonly GRGlInterface _functions;

    /// <exception cref="InvalidOperationException">There is no EGL here that can draw without a display.</exception>
    public unsafe OffscreenGl()
    {
        try
        {
            // This is an extension function, so it is looked up at run time and may be missing.
            // The lookup is also the first call into the library, and so the place where a missing
            // library shows.
            var getDisplay = (delegate* unmanaged<int, nint, nint*, nint>)eglGetProcAddress("eglGetPlatformDisplayEXT");
            if (getDisplay == null)
                throw Failure("EGL cannot choose a platform");
            _display = getDisplay(PlatformSurfaceless, 0, null);
        }
        catch (DllNotFoundException error)
        {
            // Failure cannot be used here, because it calls eglGetError in the very library that
            // was not found.
            throw new InvalidOperationException($"no EGL: {error.Message}");
        }
        if (_display == 0 || !eglInitialize(_display, out _, out _))
            throw Failure("EGL cannot draw without a display");
        if (!eglBindAPI(OpenGlApi))
            throw Failure("EGL has no OpenGL");

        // Pairs of attribute and value: eight bits for each colour channel, for alpha and for the
        // stencil, which Skia can use for clipping and paths.
        int[] wanted = [SurfaceType, PbufferBit, RenderableType, OpenGlBit, RedSize, 8, GreenSize, 8, BlueSize, 8, AlphaSize, 8,
            StencilSize, 8, None];
        // EGL may succeed and still match nothing, so the count is checked too.
        if (!eglChooseConfig(_display, wanted, out var config, 1, out var found) || found < 1)
            throw Failure("EGL has no configuration for OpenGL");
        _context = eglCreateContext(_display, config, 0, [None]);
        // Both surfaces are zero: nothing is drawn to a default framebuffer, only to the surfaces
        // Skia makes. The context must be current before Skia looks at it below.
        if (_context == 0 || !eglMakeCurrent(_display, 0, 0, _context))
            throw Failure("EGL cannot make an OpenGL context without a surface");

        _functions = GRGlInterface.Create(eglGetProcAddress)
            ?? throw Failure("Skia cannot use this OpenGL");
        Context = GRContext.CreateGl(_functions) ?? throw Failure("Skia cannot draw with this OpenGL");
        var getString = (delegate* unmanaged<uint, nint>)eglGetProcAddress("glGetString");
        // The driver owns this string, so it is copied and not freed.
        Name = Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "OpenGL";
    }

    public GRContext Context { get; }

    /// <summary>The renderer's name, as the driver gives it.</summary>
    public string Name { get; }

    /// <summary>A surface of the graphics card's memory, drawn on as the window's is.</summary>
    public SKSurface Surface(int width, int height) =>
        SKSurface.Create(Context, budgeted: true, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
        ?? throw new InvalidOperationException($"no surface of {width} x {height} on {Name}");

    public void Dispose()
    {
        // Skia frees its objects in graphics memory here, which needs the context to be still
        // current. Surfaces made from it are of no use afterwards.
        Context.AbandonContext(releaseResources: true);
        Context.Dispose();
        _functions.Dispose();
        // A context that is current is not really destroyed until it is released, so it is
        // released first.
        eglMakeCurrent(_display, 0, 0, 0);
        eglDestroyContext(_display, _context);
        eglTerminate(_display);
    }

    /// <summary>
    /// eglGetError reports on the latest EGL call of this thread, so it must be read before another
    /// one. After a failure in Skia it may well show EGL's success code, 0x3000.
    /// </summary>
    private static InvalidOperationException Failure(string what) => new($"{what} (EGL error 0x{eglGetError():X})");

    [LibraryImport(Egl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint eglGetProcAddress(string name);

    /// <summary>
    /// EGL's boolean is a 32-bit integer, hence U4 here and on the imports below.
    /// </summary>
    [LibraryImport(Egl)]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool eglInitialize(nint display, out int major, out int minor);

    [LibraryImport(Egl)]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool eglBindAPI(uint api);

    [LibraryImport(Egl)]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool eglChooseConfig(nint display, int[] attributes, out nint config, int size, out int found);

    [LibraryImport(Egl)]
    private static partial nint eglCreateContext(nint display, nint config, nint shared, int[] attributes);

    [LibraryImport(Egl)]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool eglMakeCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(Egl)]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool eglDestroyContext(nint display, nint context);

    [LibraryImport(Egl)]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool eglTerminate(nint display);

    [LibraryImport(Egl)]
    private static partial int eglGetError();
}
