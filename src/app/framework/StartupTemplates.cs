/*
 * Builds the start-up overlay and the title picture behind it. Splash creates a SceneLoader for
 * the game scene, gives it to the SplashScreen, and wires the status text, the two bars and the
 * update offer into their fields. These all start hidden, so code must switch them on.
 */
namespace Quillanor.App;

/// <summary>What the player sees until the game scene is there.</summary>
internal static class StartupTemplates
{
    /// <summary>
    /// Centre height above the bottom edge for the status text and both bars, which therefore take
    /// the same place.
    /// </summary>
    private const float StatusHeight = 250;

    /// <summary>The castle under the game's name. Start-up, consent and login share it, and so read as one screen.</summary>
    public static SceneObject TitlePicture() => Group(
        "title",
        Background("backgrounds/title"),
        Literal("Quillanor", TextStyle.Title with { Size = 176, Color = Palette.Cream, Outline = 16 }).At(Anchor.Top, 0, -230),
        Twinkle(900, 260, count: 8).At(Anchor.Top, 0, -230)).Filling();

    public static Template Splash() => new("splash", () =>
    {
        var loader = new SceneLoader { sceneName = QuillanorGame.GameScene };
        var splash = new SplashScreen { sceneLoader = loader };
        var version = new VersionIdTextController();
        return Overlay(
            "splash",
            Layers.Screens,
            TitlePicture(),
            Text("update_checking", TextStyle.Button).At(Anchor.Bottom, 0, StatusHeight)
                .Hidden().Into(out splash.checkForUpdateInfo),
            Progress(out splash.progressBar, out splash.progressText).Called("updating"),
            Progress(out loader.progressBar, out loader.text).Called("loading").Into(out loader.sceneLoadScreen),
            UpdateOffer(splash).Hidden().Into(out splash.updateScreen),
            Literal("", TextStyle.Outlined with { Size = 28 }).At(Anchor.Bottom, 0, 50).Into(out version.releaseText))
            .With(loader, splash, version);
    });

    private static SceneObject Progress(out ProgressBar bar, out TextGraphic text)
    {
        // The bar must exist before the next statement, which writes the fill image into its
        // field. Filling switches off the label's own sizing, so the text spans the bar even while
        // empty.
        bar = new ProgressBar();
        return Bar(760, 76, out bar.imageFill).With(bar)
            .Holding(Literal("", TextStyle.Outlined).Filling().Into(out text))
            .At(Anchor.Bottom, 0, StatusHeight).Hidden();
    }

    /// <summary>
    /// With no close action the frame gets no close button, which leaves the update button as the
    /// only one.
    /// </summary>
    private static SceneObject UpdateOffer(SplashScreen splash) => Frame(
        Text("update_title", TextStyle.Title),
        onClose: null,
        Medallion(Icon("ui/gift", 210)),
        Paragraph("update_note"),
        PrimaryButton("update_button", splash.OnDoUpdate));
}
