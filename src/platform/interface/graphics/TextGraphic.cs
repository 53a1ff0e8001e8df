namespace Quillanor.Platform;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A text in a rectangle. It wraps, and shrinks as far as <see cref="MinFontSize"/> when it would not fit.</summary>
public abstract class TextGraphic : Graphic
{
    private (TextLook Look, Vector2 Room, TextSprite Sprite)? _fitted;
    private RasterMemo _memo;

    public string Text
    {
        get;
        set => field = Remeasured(field, value ?? "");
    } = "";

    public float FontSize
    {
        get;
        set => field = Remeasured(field, value);
    } = 40;

    public float MinFontSize { get; set; } = 28;
    public bool IsBold { get; set; }
    public bool Wraps { get; set; } = true;
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>The lines start at the top of the rectangle instead of being centred in it.</summary>
    public bool StartsAtTop { get; set; }

    /// <summary>Even at its smallest the text does not fit its rectangle.</summary>
    public bool Overflows => Text.Length > 0 && !Fits(Fitted(), Rect.Area.Size);

    protected internal override Rect Extent => Rect.Area.Grown(FontSize);

    private protected virtual TextLook Look =>
        new(Text, FontSize, IsBold, IsRich: false, Color.WithAlpha(1), default, 0, Align, Wraps ? Rect.Width + 0.5f : null);

    /// <summary>The width of the unbroken text, or the height of its lines at the present width.</summary>
    public float PreferredLength(Axis axis) => Text.Length == 0
        ? 0
        : MathF.Ceiling(TextSprite.Of(axis == Axis.Horizontal ? Look with { WrapWidth = null } : Look).TextSize[(int)axis]);

    protected internal override void Draw(Painter painter, in Matrix3x2 toScreen, Color color)
    {
        if (Text.Length == 0)
            return;
        var sprite = Fitted();
        painter.Draw(sprite, Place(sprite).Grown(sprite.Margin), toScreen, Color.White.WithAlpha(color.A), ref _memo);
    }

    /// <summary>Where the lines lie in the object's space.</summary>
    private protected Rect Place(TextSprite sprite)
    {
        var slack = Rect.Area.Size - sprite.TextSize;
        return new Rect(Rect.Area.Min + slack * new Vector2((int)Align / 2f, StartsAtTop ? 1 : 0.5f), sprite.TextSize);
    }

    private protected TextSprite Fitted()
    {
        var (look, room) = (Look, Rect.Area.Size);
        if (_fitted is { } known && known.Look == look && known.Room == room)
            return known.Sprite;

        var sprite = TextSprite.Of(look);
        for (var size = FontSize; size > MinFontSize && !Fits(sprite, room);)
        {
            size = Math.Max(MinFontSize, MathF.Floor(size * 0.93f));
            sprite = TextSprite.Of(look with { FontSize = size });
        }
        _fitted = (look, room, sprite);
        return sprite;
    }

    private static bool Fits(TextSprite sprite, Vector2 room) =>
        !sprite.BreaksWord && sprite.TextSize.X <= room.X + 1 && sprite.TextSize.Y <= room.Y + sprite.Margin;

    private T Remeasured<T>(T old, T value) where T : IEquatable<T>
    {
        if (!old.Equals(value))
            Layout.MarkDirty(Owner);
        return value;
    }
}

/// <summary>A text that is shown as it is, tags and all, and has no outline.</summary>
public sealed class PlainLabel : TextGraphic;

/// <summary>A text with an outline and the tags of <see cref="RichText"/>.</summary>
public sealed class Label : TextGraphic
{
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Each link's address and where it is seen on the screen.</summary>
    public IEnumerable<(string Address, Rect ScreenArea)> Links
    {
        get
        {
            var sprite = Fitted();
            var lines = Place(sprite);
            var toScreen = new Matrix3x2(1, 0, 0, -1, lines.X, lines.Max.Y) * Rect.ToScreen;
            return sprite.Links.Select(link => (link.Address, link.Area.Transformed(toScreen)));
        }
    }

    private protected override TextLook Look =>
        base.Look with { IsRich = true, OutlineColor = OutlineColor, OutlineWidth = OutlineWidth };

    public string? LinkAt(Vector2 screenPoint) => Links.FirstOrDefault(link => link.ScreenArea.Contains(screenPoint)).Address;
}
