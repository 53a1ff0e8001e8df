namespace Quillanor.Platform;

/// <summary>A picture that stands in the world with its foot, the middle of its lower edge, on its object's position.</summary>
public sealed class WorldPicture : WorldDrawable
{
    /// <summary>How many units of a picture make one world unit.</summary>
    public const float PixelsPerUnit = 64;

    private int _spriteChanges;
    private RasterMemo _memo;

    public required Sprite Sprite
    {
        get;
        set
        {
            field = value;
            _spriteChanges++;
            NoteChange();
        }
    }
    public Color Color { get; set; } = Color.White;

    /// <summary>How far the picture floats to either side and up and down, as mist and butterflies do.</summary>
    public Vector2 Drift { get; init; }

    /// <summary>The seconds from one side to the other and back.</summary>
    public float DriftPeriod { get; init; } = 8;

    protected internal override int? ExtentChanges => Drift == Vector2.Zero ? _spriteChanges : null;

    public override Rect Extent
    {
        get
        {
            var size = Sprite.Size / PixelsPerUnit;
            return new Rect(new Vector2(-size.X / 2, 0) + Drifted(), size);
        }
    }

    protected internal override void Draw(Painter painter, in Matrix3x2 toScreen) =>
        painter.DrawInDepth(Sprite, Extent, toScreen, Color, ref _memo);

    private Vector2 Drifted()
    {
        if (Drift == Vector2.Zero)
            return default;

        // The place sets the phase, so that neighbours do not move in step.
        var phase = MathF.Tau * GameTime.Now / DriftPeriod + Owner.Position.X + 2 * Owner.Position.Z;
        return Drift * new Vector2(MathF.Sin(phase), MathF.Sin(2 * phase));
    }
}
