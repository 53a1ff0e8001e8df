/*
 * Builds the debug console's popup and the button that uploads a saved game, binding each to the
 * component that does the work. The elements these components need later are stored in their
 * fields during the build.
 */
namespace Quillanor.App;

/// <summary>The tools of a debug build: the console and the upload button.</summary>
internal static class TesterTemplates
{
    private const string Commands = "startquest ID\nsetfps N\nshop_scrollto WAIT SECTION SECONDS\nshowpopup ID";

    public static Template Console() => Popup<PopupDebugConsole>(PopupDebugConsole.Id, console =>
    [
        Frame(
            Text("console_title", TextStyle.Title),
            console.Hide,
            InputLine(console),
            Literal(Commands, TextStyle.Small).Wide(SheetWidth - 48).Aligned(Anchor.Left),
            PrimaryButton("console_execute", console.OnExecuteButtonClick)),
    ]);

    public static SceneObject UploadButton()
    {
        const float Size = 100;
        var container = new ButtonDownloadSaveGameContainer();
        // The button starts hidden, and the container, which sits on the parent and so stays
        // active, holds the reference needed to show it.
        var button = IconButton("ui/upload", container.UploadSaveGame, Size).Hidden().Into(out container.buttonDownload);
        return Group("upload_container", button).Sized(Size, Size + 6).With(container);
    }

    private static SceneObject InputLine(PopupDebugConsole console)
    {
        // One label plays two parts: the field writes the typed text to it, and the panel shows
        // it. Submitting the field runs ExecuteInput, apart from the button's own handler.
        var typed = new PlainLabel { FontSize = TextStyle.Body.Size, Color = Palette.Ink, Align = TextAlign.Left };
        var field = console.ConsoleInputField = new TextField { Display = typed };
        field.Submitted.Bind(console.ExecuteInput);
        return Panel(Skin.Card, SheetWidth, 120, Group("text").With(typed).Filling(24, 8, 24, 14)).Called("command").With(field);
    }
}
