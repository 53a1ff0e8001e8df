namespace Quillanor.Framework;

public static class LocalizedLabels
{
    /// <summary>
    /// Shows the text of a key in every label of that name, and keeps it in the player's language. A text that is put
    /// together from several keys or numbers is set with <see cref="UIRoot.UISetText"/>, by a view that refreshes itself.
    /// </summary>
    public static void UISetLoca(this UIRoot root, string name, string locaKey, params object?[] args) =>
        root.VisitComponents<TextGraphic>(name, label => LocalizationComponent.Show(label, locaKey, args));

    /// <summary>Types the text of a key out, and keeps the whole text in the player's language once it stands.</summary>
    public static void UIWriteLoca(this UIRoot root, string name, string locaKey) =>
        root.VisitComponents<TypeWriter>(name, writer =>
        {
            LocalizationComponent.Show(writer.textWidget, locaKey);
            writer.WriteText(writer.textWidget.Text);
        });
}
