namespace Yorl;

// Each operation acts on every widget of its kind under a name. An argument that is left out changes nothing.
public partial class UIRoot
{
    public enum ProgressAxis
    {
        X,
        Y,
    }

    /// <summary>Shows progress from 0 to 1 by scaling a rectangle along one axis.</summary>
    public static void UISetProgress(UIRect rt, ProgressAxis axis, float f, Color? color = null)
    {
        var scale = rt.Owner.LocalScale;
        rt.Owner.LocalScale = axis switch
        {
            ProgressAxis.X => scale.SetX(Maths.Clamp01(f)),
            ProgressAxis.Y => scale.SetY(Maths.Clamp01(f)),
            _ => scale,
        };
        if (rt.Owner.Get<Image>() is { } image)
            image.Color = color ?? image.Color;
    }

    public void UISetProgress(string name, ProgressAxis axis, float f, Color? color = null) =>
        Each<UIRect>(name, rect => UISetProgress(rect, axis, f, color));

    public void UISetProgress(string name, ProgressAxis axis, double f, Color? color = null) =>
        UISetProgress(name, axis, (float)f, color);

    /// <summary>Plain labels have no outline and take whole font sizes only.</summary>
    public void UISetText(string name, string? text, Color? color = null, Color? outlineColor = null, float? fontSize = null)
    {
        Each<Label>(name, label =>
        {
            Write(label, fontSize);
            label.OutlineColor = outlineColor?.Quantized() ?? label.OutlineColor;
        });
        Each<PlainLabel>(name, label => Write(label, fontSize is { } size ? MathF.Round(size) : null));

        void Write(TextGraphic label, float? size) =>
            (label.Text, label.Color, label.FontSize) = (text ?? "", color ?? label.Color, size ?? label.FontSize);
    }

    public void UIWriteText(string name, string text) => Each<TypeWriter>(name, writer => writer.WriteText(text));

    public void UISetSprite(string name, Sprite? sprite, Color? color = null) =>
        Each<Image>(name, image => (image.Sprite, image.Color) = (sprite, color ?? image.Color));

    public void UISetColor(string name, Color color) => Each<Image>(name, image => image.Color = color);

    public void UISetSpriteFillAmount(string name, float fillAmount) => Each<Image>(name, image => image.FillAmount = fillAmount);

    public void UIShow(string name, bool visible) => Each<UIRect>(name, rect => rect.Owner.Active = visible);

    public void UISetActive(string name, bool active) => UIShow(name, active);

    public void UISetSize(string name, Vector2 size) => UISetSize(name, size.X, size.Y);

    public void UISetSize(string name, float? x = null, float? y = null) =>
        Each<UIRect>(name, rect => rect.Size = new Vector2(x ?? rect.Size.X, y ?? rect.Size.Y));

    /// <summary>Anchors the elements at a distance from their parent's left and top edges, keeping their size.</summary>
    public void UISetPosition(string name, Vector2 position) => Each<UIRect>(name, rect =>
    {
        rect.SetInset(Axis.Horizontal, position.X, rect.Width);
        rect.SetInset(Axis.Vertical, position.Y, rect.Height);
    });

    /// <summary>Replaces the listeners that code has added to the buttons. Those that their template bound stay.</summary>
    public void UIOnClick(string name, Action action) => Each<Button>(name, button =>
    {
        button.Clicked.Clear();
        button.Clicked.Add(action);
    });

    private void Each<T>(string name, Action<T> change) where T : class
    {
        foreach (var widget in EnumComponents<T>(name))
            change(widget);
    }
}
