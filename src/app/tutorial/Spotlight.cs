/*
 * Paints a colour far past the screen's edges while a clip keeps a rounded rectangle, its own
 * area, unpainted.
 */
using SkiaSharp;

namespace Quillanor.App;

/// <summary>Fills the whole screen with its colour, but for its own rectangle.</summary>
internal sealed class Spotlight : Graphic
{
    private const float CornerRadius = 48;

    protected override Rect Extent => Rect.Area.Grown(2 * Screen.Height);

    protected override void Draw(Painter painter, in Matrix3x2 toScreen, Color color)
    {
        // Under the even-odd rule a point inside both shapes counts as outside, which cuts the
        // inner one out.
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        builder.AddRect(Painter.ToSkia(Extent));
        builder.AddRoundRect(Painter.ToSkia(Rect.Area), CornerRadius, CornerRadius);
        using var around = builder.Detach();
        painter.PushClip(around, toScreen);
        painter.Fill(Extent, toScreen, color);
        painter.PopClip();
    }
}
