namespace Quillanor.Desktop;

/// <summary>Draws frames into a window and puts them on the display.</summary>
internal interface IFrameOutput : IDisposable
{
    string Name { get; }

    /// <summary>Whether <see cref="Show"/> waits for the display's refresh.</summary>
    bool WaitsForDisplay { get; }

    /// <summary>Draws a frame and shows it; or neither, where nothing in it changed.</summary>
    void Show(Renderer renderer, Viewport viewport);

    /// <summary>The window's picture was lost, as when it was uncovered, and the next frame must give all of it again.</summary>
    void Expose();
}
