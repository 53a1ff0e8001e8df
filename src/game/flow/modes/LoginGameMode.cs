/*
 * Shows one configured screen each time the mode is activated, through the screen manager that
 * Init looks up, so Init must run first.
 */
namespace Quillanor.Game;

/// <summary>Shows the <see cref="LoginScreen"/>, which moves the game on.</summary>
public sealed class LoginGameMode : GameModeBehaviour
{
    public string screenId = "";

    private ScreenManager _screenManager = null!;

    public override void Init()
    {
        base.Init();
        _screenManager = Scene.Require<ScreenManager>();
    }

    public override void Activate(GameModeArgs? args)
    {
        base.Activate(args);
        _screenManager.Show(screenId);
    }
}
