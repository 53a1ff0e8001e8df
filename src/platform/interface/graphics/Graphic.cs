namespace Quillanor.Platform;

/// <summary>Something that is drawn in an element's rectangle, under its children. It does not stop the pointer.</summary>
public abstract class Graphic : UIComponent
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>A rectangle of the object's space that holds all that is drawn.</summary>
    protected internal virtual Rect Extent => Rect.Area;

    /// <param name="color"><see cref="Color"/>, faded by the groups above.</param>
    protected internal abstract void Draw(Painter painter, in Matrix3x2 toScreen, Color color);
}
