namespace Quillanor.App;

public static partial class Kit
{
    /// <summary>The width that the content of a dialog has.</summary>
    public const float SheetWidth = 800;

    /// <summary>A popup in the wooden frame, with a title and a close button that hides it.</summary>
    public static Template Dialog<T>(string id, string titleKey, Func<T, IEnumerable<SceneObject>> content)
        where T : PopupBehaviour, new() =>
        Popup<T>(id, popup => [Frame(Text(titleKey, TextStyle.Title), popup.Hide, content(popup)).Sliding(popup)]);

    /// <summary>A popup of any shape over a dimmed game that takes no clicks.</summary>
    public static Template Popup<T>(string id, Func<T, IEnumerable<SceneObject>> content) where T : PopupBehaviour, new() =>
        Popup(id, () => new T(), content);

    /// <inheritdoc cref="Popup{T}(string, Func{T, IEnumerable{SceneObject}})"/>
    public static Template Popup<T>(string id, Func<T> make, Func<T, IEnumerable<SceneObject>> content)
        where T : PopupBehaviour => new(id, () =>
    {
        const float Dimming = 0.62f;
        var popup = make();
        (popup.popupId, popup.outgrayAlpha, popup.showAnimDuration, popup.hideAnimDuration) = (id, Dimming, 0.45f, 0.35f);
        (popup.showEaseOvershoot, popup.hideEaseOvershoot) = (0.9f, 0.6f);
        var backdrop = Wash(Palette.Night.WithAlpha(Dimming)).Called("backdrop").Blocking().Into(out popup.outgray);
        return Overlay(id, Layers.Popups, backdrop).With(popup).Holding(content(popup));
    });

    /// <summary>Makes this the panel that slides in from below when its popup opens.</summary>
    public static SceneObject Sliding(this SceneObject panel, PopupBehaviour popup) => panel.Into(out popup.wrapperMovingTop);

    /// <summary>The wooden frame with its parchment sheet, as high as the column of its content.</summary>
    /// <param name="onClose">Without it there is no close button.</param>
    public static SceneObject Frame(SceneObject title, Action? onClose, params IEnumerable<SceneObject> content) =>
        FrameOfWidth(SheetWidth, title, onClose, content);

    /// <summary>A <see cref="Frame"/> for content of another width, up to 920.</summary>
    public static SceneObject FrameOfWidth(
        float width, SceneObject title, Action? onClose, params IEnumerable<SceneObject> content)
    {
        var frame = Column([Group("sheet").On(Skin.Sheet).Filling(26, 26, 26, 36).Floating(), Gap(4), .. content])
            .Called("frame").On(Skin.Frame).Wide(width + 120).Padded(0, 76).Spaced(28).Blocking()
            .With(new Cover { Inset = 32 })
            .Holding(Ribbon(title).At(Anchor.Top, 0, -10).Floating());
        return onClose == null ? frame : frame.Holding(CloseButton(onClose).At(Anchor.TopRight, -36, -22).Floating());
    }

    /// <summary>The teal band that carries a title.</summary>
    public static SceneObject Ribbon(SceneObject title, float width = 660) =>
        Panel(Skin.Teal, width, 138, title.Filling(28, 8, 28, 24)).Called("ribbon");

    /// <summary>Body text as wide as a dialog.</summary>
    public static SceneObject Paragraph(string key) => Text(key, TextStyle.Body).Wide(SheetWidth);

    /// <summary>A full-screen view on an overlay canvas.</summary>
    public static Template ScreenOf<T>(string id, Func<T, IEnumerable<SceneObject>> content)
        where T : ScreenBehaviour, new() => new(id, () =>
    {
        var screen = new T { screenId = id };
        return Overlay(id, Layers.Screens).With(screen).Holding(content(screen));
    });
}
