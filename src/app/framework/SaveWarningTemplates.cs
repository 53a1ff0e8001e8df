/*
 * Builds two overlays on the System layer, above popups and the tutorial, each driven by one
 * component that is created first and added to the overlay last. In between, the component's
 * fields are filled through Into and its Dismiss is bound to the close button. The warning has two
 * panels that start hidden; the notice has one that starts visible.
 */
namespace Quillanor.App;

/// <summary>What the player sees while the game cannot be saved.</summary>
internal static class SaveWarningTemplates
{
    private const string TitleKey = "save_warning_title";

    public static Template Warning() => new("save_warning", () =>
    {
        var warning = new SaveWarning();
        return Overlay(
            "save_warning",
            Layers.System,
            Explanation(warning).Docked(Anchor.Top, 0, -190).Hidden().Into(out warning.explanation),
            Reminder().Docked(Anchor.Top, 0, -126).Hidden().Into(out warning.reminder)).With(warning);
    });

    /// <summary>
    /// The close button floats, so the column neither makes room for it nor moves it from its
    /// corner. Only the reason is wired here; the caller wires the whole panel.
    /// </summary>
    private static SceneObject Explanation(SaveWarning warning) => Column(
            Text(TitleKey, TextStyle.Title),
            Column(Paragraph("save_cannot_write").Into(out warning.reason)).On(Skin.Sheet).Padded(36, 28),
            CloseButton(warning.Dismiss).Called("close_save_warning").At(Anchor.TopRight, -30, -24).Floating())
        .On(Skin.Rose).Padded(30, 46).Blocking();

    /// <summary>What a damaged save has cost. It lies where the warning would, which it is seen before.</summary>
    public static Template Notice() => new("lost_progress", () =>
    {
        var notice = new LostProgressNotice { topics = SavedRecords.Topics };
        return Overlay(
            "lost_progress",
            Layers.System,
            Column(
                    Text("save_lost_title", TextStyle.Title).Into(out notice.title),
                    Column(Literal("", TextStyle.Body).Wide(SheetWidth).Into(out notice.explanation))
                        .On(Skin.Sheet)
                        .Padded(36, 28),
                    CloseButton(notice.Dismiss).Called("close_lost_progress").At(Anchor.TopRight, -30, -24).Floating())
                .On(Skin.Rose)
                .Padded(30, 46)
                .Blocking()
                .Docked(Anchor.Top, 0, -190)).With(notice);
    });

    /// <summary>
    /// It shares its title key with the explanation, but has no close button and no pointer
    /// blocker.
    /// </summary>
    private static SceneObject Reminder() =>
        Row(Text(TitleKey, TextStyle.Outlined with { Size = 28 })).On(Skin.RoseDisc).Padded(28, 10);
}
