namespace Quillanor.Desktop;

/// <summary>Draws frames into a window and puts them on the display.</summary>
internal interface IFrameOutput : IDisposable
{
    string Name { get; }

    /// <summary>Whether <see cref="Show"/> waits for the display's refresh.</summary>
    bool WaitsForDisplay { get; }

    /// <summary>
    /// Whether it draws only what changed, and so learns how much of the window each frame changes; without that the game
    /// is never calm enough for fewer frames.
    /// </summary>
    bool DrawsChanges { get; }

    void Show(Renderer renderer, Viewport viewport);

    /// <summary>The window's picture was lost, as when it was uncovered, and the next frame must give all of it again.</summary>
    void Expose();
}
