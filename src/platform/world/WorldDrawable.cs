namespace Quillanor.Platform;

/// <summary>
/// Something flat that stands in the world and always faces the camera. It draws in world units with y up, from its
/// object's position and at its object's scale. What stands further back on the ground is drawn first.
/// </summary>
public abstract class WorldDrawable : Component
{
    /// <summary>Sorts as if it stood this much further back.</summary>
    public float DepthBias
    {
        get;
        set
        {
            field = value;
            NoteChange();
        }
    }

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

    /// <summary>Tells the world views that the drawable has changed where it stands or how far it reaches.</summary>
    protected void NoteChange()
    {
        if (Owner?.Watcher is { } watcher)
            watcher.Note(Owner);
    }

    protected internal abstract void Draw(Painter painter, in Matrix3x2 toScreen);

    /// <summary>
    /// What the world view knows of a drawable, each part for as long as what it comes from stays the same: its
    /// placement in the world while its object's count of placements holds, its extent while its count of
    /// <see cref="ExtentChanges"/> holds, and where it stands on the screen while the camera rests as well.
    /// </summary>
    internal struct Sighting
    {
        /// <summary>The object's count of placements when <see cref="Position"/> and <see cref="Scale"/> were read.</summary>
        public int Placements;
        public Vector3 Position;
        public Vector2 Scale;

        /// <summary>The count of <see cref="ExtentChanges"/> when <see cref="Extent"/> was read.</summary>
        public int? ExtentChanges;
        public Rect Extent;

        /// <summary>Which view placed it on the screen, and where its camera stood; none before the first.</summary>
        public long ViewStamp;
        public Matrix3x2 ToScreen;
        public bool IsInFront;

        /// <summary>Which gathering of a world view last found it in sight.</summary>
        public long Gathering;

        /// <summary>Which gathering of a world view last looked at it again, having heard that it changed.</summary>
        public long Changed;

        /// <summary>How far back it stands, before its bias.</summary>
        public float Depth;
        public Rect OnScreen;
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
