namespace Quillanor.Platform;

/// <summary>
/// Something flat that stands in the world and always faces the camera. It draws in world units with y up, from its
/// object's position and at its object's scale. What stands further back on the ground is drawn first.
/// </summary>
public abstract class WorldDrawable : Component
{
    /// <summary>Sorts as if it stood this much further back.</summary>
    public float DepthBias { get; set; }

    /// <summary>A rectangle that holds all that is drawn. Nothing is drawn while it is out of sight.</summary>
    public abstract Rect Extent { get; }

    /// <summary>The box of what is drawn, as if it stood upright in the x/y plane.</summary>
    public Box Bounds => new(Owner.Position + Extent.Center.WithZ() * Owner.WorldScale, Extent.Size.WithZ() * Owner.WorldScale);

    protected internal abstract void Draw(Painter painter, in Matrix3x2 toScreen);
}

/// <summary>Stands the interface graphic on the same object in the world, sorted among everything else there.</summary>
public sealed class WorldGraphic : WorldDrawable
{
    /// <summary>How many of the graphic's pixels make one world unit.</summary>
    public float PixelsPerUnit { get; init; } = WorldPicture.PixelsPerUnit;

    public override Rect Extent => Owner.Get<Graphic>()?.Extent.Transformed(Matrix3x2.CreateScale(1 / PixelsPerUnit)) ?? default;

    protected internal override void Draw(Painter painter, in Matrix3x2 toScreen)
    {
        if (Owner.Get<Graphic>() is not { IsRunning: true } graphic)
            return;
        painter.RestingScale /= PixelsPerUnit;
        graphic.Draw(painter, Matrix3x2.CreateScale(1 / PixelsPerUnit) * toScreen, graphic.Color);
    }
}
