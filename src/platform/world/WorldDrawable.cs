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

    /// <summary>
    /// For an extent that changes only when the drawable is told to change it, how often it has been told; none for an
    /// extent that may change at any time.
    /// </summary>
    protected internal virtual int? ExtentChanges => null;

    /// <summary>The box of what is drawn, as if it stood upright in the x/y plane.</summary>
    public Box Bounds => new(Owner.Position + Extent.Center.WithZ() * Owner.WorldScale, Extent.Size.WithZ() * Owner.WorldScale);

    /// <summary>Where the world view last saw it, as long as neither it nor the camera has moved since.</summary>
    internal Sighting Seen;

    protected internal abstract void Draw(Painter painter, in Matrix3x2 toScreen);

    /// <param name="ViewStamp">Which view saw it, and where its camera stood.</param>
    /// <param name="Placements">What the object's count of placements was then.</param>
    /// <param name="Depth">How far back it stands, before its bias.</param>
    internal readonly record struct Sighting(long ViewStamp, int Placements, Matrix3x2 ToScreen, bool IsInFront, float Depth)
    {
        /// <summary>Its extent on the screen, when its count of <see cref="ExtentChanges"/> was this.</summary>
        public Rect OnScreen { get; init; }

        public int? ExtentChanges { get; init; }
    }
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
