/*
 * Splits the typed line at spaces, takes the first word as the command in any letter case, and
 * reads the rest as arguments by position. Bad arguments surface as exceptions, which ExecuteInput
 * logs without closing the popup.
 */
using System.Globalization;

namespace Quillanor.Game;

/// <summary>Runs one typed command and closes. After a command that could not run it stays open, to be corrected.</summary>
public sealed class PopupDebugConsole : PopupBehaviour
{
    public const string Id = "debug_console";

    public TextField ConsoleInputField = null!;

    private static PopupManager Popups => ServiceContainer.Require<PopupManager>();

    public void OnExecuteButtonClick() => ExecuteInput(ConsoleInputField.Text);

    public void ExecuteInput(string input)
    {
        LogOutput(input);
        try
        {
            // Two spaces in a row yield an empty word: "setfps  30" makes argument 1 empty, which
            // int.Parse rejects with a FormatException. Hide is then skipped.
            Run(input.Split(' '));
            Hide();
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidOperationException)
        {
            Log.Error($"Cannot run \"{input}\": {error.Message}");
        }
    }

    public void LogOutput(string msg) => Log.Info(msg);

    /// <summary>Leaves the base alone, so the console is simply there, as its template has it.</summary>
    protected override void OnStart() => ConsoleInputField.Focus();

    private void Run(string[] words)
    {
        switch (words[0].ToLowerInvariant())
        {
            case "startquest":
                ServiceContainer.Require<QuestManager>().StartQuest(Argument(1));
                break;
            case "setfps":
                Application.TargetFrameRate = int.Parse(Argument(1), CultureInfo.InvariantCulture);
                break;
            case "shop_scrollto":
                var shop = Popups.Find(PopupShop.Id) as PopupShop ?? throw new InvalidOperationException("The shop is not open.");
                // The routine is started on the shop, since this popup hides as soon as Run
                // returns. The arguments are a number, a text and a number, as in "shop_scrollto
                // 0.5 x 2".
                shop.StartRoutine(shop.ScrollToSection(Seconds(1), Argument(2), Seconds(3)));
                break;
            case "showpopup":
                Popups.Show(Argument(1));
                break;
            default:
                // An unknown word throws nothing, so the popup closes after logging it.
                LogOutput($"Command not found: {words[0]}");
                break;
        }

        string Argument(int place) => words.ElementAtOrDefault(place) ?? throw new FormatException($"Argument {place} is missing.");

        // The invariant culture makes "0.5" read the same whatever the device's language.
        float Seconds(int place) => float.Parse(Argument(place), NumberStyles.Float, CultureInfo.InvariantCulture);
    }
}
