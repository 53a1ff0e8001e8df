namespace Quillanor.Framework;

/// <summary>Asks for both consents at once, and lets the player in when the box is checked and the button pressed.</summary>
public sealed class PopupLegal : PopupBehaviour
{
    public TextGraphic titleText = null!;
    public TextGraphic noteText = null!;
    public StateButton? stateButton;

    /// <summary>The box to tick, which calls attention to itself when the button is pressed before it is ticked.</summary>
    public SceneObject? consentBox;

    private GameModeManager _gameModeManager = null!;
    private LegalManager _legalManager = null!;
    private bool _isConfirmed;

    public void OnCheck() => stateButton?.isEnabled = true;

    public void OnUncheck() => stateButton?.isEnabled = false;

    public void OnClick()
    {
        // A state button also reports clicks while the popup slides away.
        if (stateButton is { isEnabled: false } || _isConfirmed)
            return;
        _isConfirmed = true;
        _legalManager.ConfirmTermsOfService();
        _legalManager.ConfirmPrivacy();
        _gameModeManager.SwitchTo(GameModeIds.Login);
        Hide();
    }

    protected override void OnStart()
    {
        base.OnStart();
        _gameModeManager = Scene.Require<GameModeManager>();
        _legalManager = Scene.Require<LegalManager>();

        var texts = Scene.Require<LocalizationManager>();
        titleText.Text = texts.GetLoca("legal_title");
        noteText.Text = texts.GetLoca("legal_note")
            .Replace("{urlTos}", _legalManager.GetTermsOfServiceUrl())
            .Replace("{urlPrivacy}", _legalManager.GetPrivaryUrl());
        stateButton?.text = texts.GetLoca("legal_button");

        // A button that is off reports no click, but the box must be shown to be what it waits for.
        stateButton?.buttonImage?.Owner.Get<Button>()?.Clicked.Add(this, () =>
        {
            if (stateButton is { isEnabled: false })
                AskForTheTick();
        });
    }

    private void AskForTheTick()
    {
        if (consentBox == null)
            return;
        consentBox.KillTweens();
        consentBox.LocalScale = Vector3.One;
        consentBox.TweenPunchScale(new Vector3(0.12f, 0.12f, 0), 0.6f, vibrations: 2, elasticity: 0.5f);
    }
}

/// <summary>The view behind the <see cref="PopupLegal"/>.</summary>
public sealed class LegalScreen : ScreenBehaviour;
