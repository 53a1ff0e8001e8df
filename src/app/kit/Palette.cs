namespace Quillanor.App;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromRgb(0x4A2E24);
    public static readonly Color Cream = Color.FromRgb(0xFFFBEF);
    public static readonly Color Parchment = Color.FromRgb(0xF3DFB4);
    public static readonly Color Wood = Color.FromRgb(0xD9985A);
    public static readonly Color Leaf = Color.FromRgb(0x56B043);
    public static readonly Color Teal = Color.FromRgb(0x2FA7A0);
    public static readonly Color Sky = Color.FromRgb(0x4FB4EA);
    public static readonly Color Dusk = Color.FromRgb(0x6A4FC4);
    public static readonly Color Rose = Color.FromRgb(0xE8487A);
    public static readonly Color Gold = Color.FromRgb(0xF7AE2F);
    public static readonly Color Sunlight = Color.FromRgb(0xFFE27A);

    /// <summary>What dims the game behind a popup.</summary>
    public static readonly Color Night = Color.FromRgb(0x2B2140);
}

/// <summary>The sort orders of the overlay canvases, from back to front.</summary>
public static class Layers
{
    public const int Screens = 0;
    public const int Counters = 50;
    public const int Popups = 100;
    public const int FlyingIcons = 200;
    public const int Tutorial = 300;
    public const int Tester = 400;

    /// <summary>What belongs to the computer rather than to the game: adverts and the store's sheet.</summary>
    public const int System = 500;
}

/// <summary>How a kind of text looks. An outline is always ink.</summary>
public sealed record TextStyle(float Size, Color Color, bool IsBold = false, float Outline = 0)
{
    public static readonly TextStyle Title = new(60, Color.White, IsBold: true, Outline: 7);
    public static readonly TextStyle Button = new(48, Color.White, IsBold: true, Outline: 6);
    public static readonly TextStyle Outlined = new(34, Color.White, IsBold: true, Outline: 5);
    public static readonly TextStyle Tag = new(28, Color.White, IsBold: true, Outline: 4);
    public static readonly TextStyle Heading = new(46, Palette.Ink, IsBold: true);
    public static readonly TextStyle Strong = new(36, Palette.Ink, IsBold: true);
    public static readonly TextStyle Body = new(36, Palette.Ink);
    public static readonly TextStyle Small = new(30, Palette.Ink);
}
