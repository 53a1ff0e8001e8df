using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillanor.Desktop;

/// <summary>Draws through OpenGL.</summary>
internal sealed unsafe class GpuOutput : IFrameOutput
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRGlInterface _functions;
    private readonly GRContext _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private bool _isBlank = true;

    /// <exception cref="StartupException">OpenGL does not work here.</exception>
    public GpuOutput(SDL_Window* window)
    {
        _window = window;
        _gl = SDL_GL_CreateContext(window);
        if (_gl is null)
            throw new StartupException($"cannot start OpenGL: {SDL_GetError()}");

        // X11 answers every name with some address, and Skia crashes when it then calls the EGL ones.
        _functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (_functions is null || GRContext.CreateGl(_functions) is not { } context)
        {
            _functions?.Dispose();
            SDL_GL_DestroyContext(_gl);
            throw new StartupException("cannot start OpenGL: the graphics driver is too old");
        }

        _context = context;
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        Name = Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "OpenGL";
        WaitsForDisplay = SDL_GL_SetSwapInterval(1);
    }

    public string Name { get; }

    public bool WaitsForDisplay { get; }

    /// <summary>Whether the driver only imitates a graphics card, which is slower than <see cref="CpuOutput"/>.</summary>
    public bool IsSoftware =>
        new[] { "llvmpipe", "softpipe", "software", "swiftshader", "gdi generic", "basic render" }
            .Any(word => Name.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>False where it is plain, without loading a driver and its 150 MB, that there is no graphics card.</summary>
    public static bool MayBeAvailable =>
        !OperatingSystem.IsLinux() || Directory.Exists("/dev/dri") || File.Exists("/dev/nvidiactl") || File.Exists("/dev/dxg");

    /// <summary>Asks for the kind of framebuffer that Skia needs. Comes before the window is created.</summary>
    public static void ChooseFramebuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        if (OperatingSystem.IsMacOS())
        {
            // Anything newer than OpenGL 2.1 has to be asked for there.
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        }
    }

    /// <summary>
    /// What was swapped out is gone, so each frame is drawn whole; but one that came out as the frame before is neither
    /// drawn nor swapped in, and the display goes on showing that.
    /// </summary>
    public void Show(Renderer renderer, Viewport viewport)
    {
        var canvas = CanvasOf((int)viewport.Width, (int)viewport.Height);
        if (!renderer.DrawIfChanged(canvas, viewport, _isBlank))
            return;
        _context.Flush();
        SDL_GL_SwapWindow(_window);
        _isBlank = false;
    }

    public void Expose() => _isBlank = true;

    private SKCanvas CanvasOf(int width, int height)
    {
        if (_surface is null || _target?.Size != new SKSizeI(width, height))
        {
            _isBlank = true;
            ReleaseSurface();
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface.Canvas;
    }

    public void Dispose()
    {
        ReleaseSurface();
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        _functions.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    private void ReleaseSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
