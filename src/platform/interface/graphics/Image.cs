using SkiaSharp;

namespace Quillanor.Platform;

public enum FillMethod
{
    /// <summary>From left to right.</summary>
    Horizontal,

    /// <summary>From the bottom up.</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>A sprite, multiplied by the colour. Without a sprite nothing is drawn, unless the image is solid.</summary>
public sealed class Image : Graphic
{
    private RasterMemo _memo;

    public Sprite? Sprite { get; set; }

    /// <summary>Without a sprite, fills the rectangle with the colour.</summary>
    public bool IsSolid { get; init; }

    /// <summary>A picture is centred in the rectangle as large as fits. Panels always fill it.</summary>
    public bool KeepsProportions { get; set; } = true;

    public FillMethod FillMethod { get; set; }

    /// <summary>The part that is drawn, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    protected internal override void Draw(Painter painter, in Matrix3x2 toScreen, Color color)
    {
        if (FillAmount <= 0 || color.A <= 0)
            return;
        var area = Rect.Area;
        if (KeepsProportions && Sprite is { Stretches: false, Size: var natural })
            area = Platform.Rect.Around(area.Center, natural * Math.Min(area.Width / natural.X, area.Height / natural.Y));

        if (FillAmount < 1)
            ClipToFill(painter, area, toScreen);
        if (Sprite != null)
            painter.Draw(Sprite, area, toScreen, color, ref _memo);
        else if (IsSolid)
            painter.Fill(area, toScreen, color);
        if (FillAmount < 1)
            painter.PopClip();
    }

    private void ClipToFill(Painter painter, Rect area, in Matrix3x2 toScreen)
    {
        if (FillMethod != FillMethod.Radial)
        {
            var part = FillMethod == FillMethod.Horizontal ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount);
            painter.PushClip(new Rect(area.Min, area.Size * part).Transformed(toScreen));
            return;
        }
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.Center.X, area.Center.Y);
        var beyondCorners = Platform.Rect.Around(area.Center, area.Size * 1.5f);
        builder.ArcTo(Painter.ToSkia(beyondCorners), 90, -360 * FillAmount, forceMoveTo: false);
        using var wedge = builder.Detach();
        painter.PushClip(wedge, toScreen);
    }
}
