namespace Quillanor.Game;

/// <summary>The first mode. It holds the player until both consents are recorded.</summary>
public sealed class LegalGameMode : GameModeBehaviour
{
    public string screenId = "";
    public string popupId = "";

    /// <summary>What reports to outside services, and so must not exist before the player has consented.</summary>
    public Template[] platformManagerTemplates = [];

    private LegalManager _legalManager = null!;
    private GameModeManager _gameModeManager = null!;
    private ScreenManager _screenManager = null!;
    private PopupManager _popupManager = null!;

    public override void Init()
    {
        base.Init();
        _legalManager = ServiceContainer.Require<LegalManager>();
        _gameModeManager = ServiceContainer.Require<GameModeManager>();
        _screenManager = Scene.Require<ScreenManager>();
        _popupManager = ServiceContainer.Require<PopupManager>();
    }

    public override void Activate(GameModeArgs? args)
    {
        base.Activate(args);
        if (_legalManager.HasConfirmedBoth)
        {
            _gameModeManager.SwitchTo(GameModeIds.Login);
            return;
        }
        _screenManager.Show(screenId);
        _popupManager.Show(popupId);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        if (!_legalManager.HasConfirmedBoth)
            return;
        foreach (var template in platformManagerTemplates)
            template.Create();
    }
}
