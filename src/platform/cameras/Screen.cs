namespace Quillanor.Platform;

/// <summary>The screen in design pixels, with y up. It has this size whatever the window's is.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2;
    public static Rect Area => new(0, 0, Width, Height);
}
