/*
 * Builds the modes, screens and popup for consent and login, and wires their controls. Each mode
 * finds its screen by an id from GameModeIds, and the legal mode finds its popup by PopupId, so
 * the ids must match on both sides. Labels that start empty are handed to the popup or button
 * component through Into, so that it can fill them.
 */
namespace Quillanor.App;

/// <summary>The way into the game: consent, then login.</summary>
internal static class ConsentTemplates
{
    /// <summary>
    /// Shared by LegalMode, which names the popup, and Popup, which registers it.
    /// </summary>
    private const string PopupId = "legal";

    public static Template Manager() =>
        Template.Of(() => new LegalManager { termsOfServiceUrl = "legal/terms.html", privacyUrl = "legal/privacy.html" });

    public static Template LegalMode() => Template.Of(() => new LegalGameMode
    {
        gameModeId = GameModeIds.Legal,
        screenId = GameModeIds.Legal,
        popupId = PopupId,
        platformManagerTemplates = Services.AfterConsent(),
    });

    public static Template LoginMode() =>
        Template.Of(() => new LoginGameMode { gameModeId = GameModeIds.Login, screenId = GameModeIds.Login });

    public static Template LegalScreen() => ScreenOf<LegalScreen>(GameModeIds.Legal, _ => [StartupTemplates.TitlePicture()]);

    public static Template LoginScreen() => ScreenOf<LoginScreen>(GameModeIds.Login, screen =>
    {
        // The tracker and the survey manager are looked up when login completes, not when the
        // screen is built, so they need not exist before then.
        screen.onLoginComplete.Bind(() => Scene.Require<AttributionLoginEventTracker>().Track());
        screen.onLoginComplete.Bind(() => ServiceContainer.Require<SurveyManager>().InitListeners());
        var play = PrimaryButton("login_play", screen.Play).At(Anchor.Bottom, 0, 250).Into(out screen.submitButtonPlay);
        return [StartupTemplates.TitlePicture(), play];
    });

    public static Template Popup() => Popup<PopupLegal>(PopupId, popup =>
    [
        Frame(
            Literal("", TextStyle.Title).Into(out popup.titleText),
            onClose: null,
            Medallion(Icon("characters/juniper/happy", 270)),
            Literal("", TextStyle.Body).Wide(SheetWidth).Called("legal_note")
                .With(new HyperLinkOpener()).Into(out popup.noteText),
            ConsentBox(popup),
            ConfirmButton(popup)).At(0, -90).Sliding(popup),
    ]);

    /// <summary>The whole row takes the click, not only the little box.</summary>
    private static SceneObject ConsentBox(PopupLegal popup)
    {
        var box = new CheckButton();
        box.onCheck.Bind(popup.OnCheck);
        box.onUncheck.Bind(popup.OnUncheck);
        // The tick's image starts disabled, so the box opens unchecked.
        var tick = Icon("ui/tick", 88).At(0, 4).Tinted(Palette.Leaf)
            .With<Image>(image => image.Enabled = false).Into(out box.imageChecked);
        // The row itself becomes box.button, which is what makes a click on the text count.
        return Row(Panel(Skin.Card, 96, 102, tick), Text("legal_check", TextStyle.Strong).Sized(570, 110).Aligned(Anchor.Left))
            .Spaced(24).Padded(24, 14).On(Skin.Well).Called("legal_check").Pressable().Into(out box.button).Into(out popup.consentBox).With(box);
    }

    private static SceneObject ConfirmButton(PopupLegal popup)
    {
        // Starts disabled, and the face below starts with the grey skin to match; change both
        // together.
        var confirm = new StateButton { spriteEnabled = Skin.Green, spriteDisabled = Skin.Grey, isEnabled = false };
        popup.stateButton = confirm;
        confirm.onClick.Bind(popup.OnClick);
        return FaceButton(Skin.Grey, Literal("", TextStyle.Button).Into(out confirm.textLabel))
            .Called("legal_button").Into(out confirm.button).Into(out confirm.buttonImage).With(confirm);
    }
}
