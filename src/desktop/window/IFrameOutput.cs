using SkiaSharp;

namespace Quillanor.Desktop;

/// <summary>Provides the canvas of a window and puts what was drawn on the display.</summary>
internal interface IFrameOutput : IDisposable
{
    string Name { get; }

    /// <summary>Whether <see cref="Present"/> waits for the display's refresh.</summary>
    bool WaitsForDisplay { get; }

    SKCanvas BeginFrame(int width, int height);

    void Present();
}
