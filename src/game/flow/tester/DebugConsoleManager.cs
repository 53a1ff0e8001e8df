namespace Quillanor.Game;

/// <summary>The keys of a debug build: C for the cheat menu, F6 for the frame rate, F1 for the console.</summary>
public sealed class DebugConsoleManager : ServiceBehaviour
{
    private PopupManager _popups = null!;

    protected override void OnStart() => _popups = ServiceContainer.Require<PopupManager>();

    protected override void OnStep()
    {
        if (!Application.IsDebugBuild || _popups.IsVisible(PopupDebugConsole.Id))
            return;
        if (Input.WasKeyPressed(Key.C))
            _popups.Show(CheatMenuPopup.Id);
        FrameRateKey.Poll();
        if (Input.WasKeyPressed(Key.F1))
            _popups.Show(PopupDebugConsole.Id);
    }
}

/// <summary>F6 alone, for a scene without popups. Beside a <see cref="DebugConsoleManager"/> each would undo the other.</summary>
public sealed class FrameRateKey : ServiceBehaviour
{
    internal static void Poll()
    {
        if (Application.IsDebugBuild && Input.WasKeyPressed(Key.F6))
            Application.TargetFrameRate = Application.TargetFrameRate == 60 ? 30 : 60;
    }

    protected override void OnStep() => Poll();
}
