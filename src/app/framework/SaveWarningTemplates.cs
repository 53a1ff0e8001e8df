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

    private static SceneObject Explanation(SaveWarning warning) => Column(
            Text(TitleKey, TextStyle.Title),
            Column(Paragraph("save_cannot_write").Into(out warning.reason)).On(Skin.Sheet).Padded(36, 28),
            CloseButton(warning.Dismiss).Called("close_save_warning").At(Anchor.TopRight, -30, -24).Floating())
        .On(Skin.Rose).Padded(30, 46).Blocking();

    private static SceneObject Reminder() =>
        Row(Text(TitleKey, TextStyle.Outlined with { Size = 28 })).On(Skin.RoseDisc).Padded(28, 10);
}
