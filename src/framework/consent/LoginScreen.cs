namespace Quillanor.Framework;

/// <summary>There are no accounts, so this screen announces the login and goes on to the main mode by itself.</summary>
public sealed class LoginScreen : ScreenBehaviour
{
    public readonly Signal onLoginComplete = new();

    public Button? submitButtonPlay;

    private GameModeManager? _gameModeManager;

    public void Play() => _gameModeManager?.SwitchTo(GameModeIds.Main);

    protected override void OnStart()
    {
        _gameModeManager = Scene.Find<GameModeManager>();
        onLoginComplete.Raise();
        Play();
    }
}
