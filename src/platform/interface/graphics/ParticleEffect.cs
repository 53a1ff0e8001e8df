namespace Quillanor.Platform;

/// <summary>
/// Small pictures that start somewhere in the element's rectangle, fly, and fade. Each one's path is worked out from its
/// number and its age when it is drawn, so an effect costs nothing while nobody looks and never touches the game's dice.
/// </summary>
public sealed class ParticleEffect : Graphic
{
    private RasterMemo _memo;
    private float _startTime = float.NaN;
    private float _stopTime;

    public required Sprite Sprite { get; set; }

    /// <summary>How many there are in a burst, or at one time in a loop.</summary>
    public int Count { get; set; } = 12;

    public bool Loops { get; init; }
    public bool PlaysOnEnable { get; init; } = true;
    public float Lifetime { get; init; } = 0.8f;
    public (float Min, float Max) Speed { get; init; } = (80, 240);
    public (float Min, float Max) Size { get; init; } = (24, 48);

    /// <summary>The headings in degrees, with 0 to the right and 90 up.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>The fastest turning, either way, in degrees a second.</summary>
    public float Spin { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>Each particle takes one of these; without any, the graphic's colour.</summary>
    public IReadOnlyList<Color> Colors { get; set; } = [];

    public bool IsPlaying => GameTime.Now < (Loops ? _stopTime : _startTime) + Lifetime && !float.IsNaN(_startTime);

    protected internal override Rect Extent => Rect.Area.Grown(Size.Max + (Speed.Max + Gravity.Length() * Lifetime) * Lifetime);

    public void Play() => (_startTime, _stopTime) = (GameTime.Now, float.PositiveInfinity);

    /// <summary>Starts no more particles; those in the air fly on.</summary>
    public void Stop() => _stopTime = Math.Min(_stopTime, GameTime.Now);

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected internal override void Draw(Painter painter, in Matrix3x2 toScreen, Color color)
    {
        if (!IsPlaying)
            return;
        var now = GameTime.Now;
        for (var i = 0; i < Count; i++)
        {
            var (round, age) = (0, now - _startTime);
            if (Loops)
            {
                age -= Lifetime * i / Count;
                round = (int)MathF.Floor(age / Lifetime);
                age -= round * Lifetime;
            }
            if (round >= 0 && now - age <= _stopTime)
                DrawParticle(painter, toScreen, color, (uint)(Serial * 7919 + round * Count + i), age);
        }
    }

    private void DrawParticle(Painter painter, in Matrix3x2 toScreen, Color color, uint seed, float age)
    {
        var life = age / Lifetime;
        var heading = float.DegreesToRadians(Pick(Direction));
        var travelled = Pick(Speed) * age * (1 - life / 2);
        var position = Rect.Area.Min + Rect.Area.Size * new Vector2(Pick((0, 1)), Pick((0, 1)))
            + new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * travelled + Gravity * age * age / 2;
        var placement = Matrix3x2.CreateScale(Pick(Size) / Size.Max * Math.Min(1, life * 6))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Pick((-Spin, Spin)) * age))
            * Matrix3x2.CreateTranslation(position);
        var tint = Colors.Count == 0 ? color : Colors[(int)(seed % Colors.Count)];

        // Forgetting the last size keeps all particles on the one raster of the largest.
        _memo.ForgetMovement();
        var area = Platform.Rect.Around(Vector2.Zero, Sprite.Size * (Size.Max / Sprite.Size.X));
        painter.Draw(Sprite, area, placement * toScreen, tint.WithAlpha(color.A * Math.Min(1, (1 - life) * 2.5f)), ref _memo);

        float Pick((float Min, float Max) range)
        {
            seed = (seed ^ 0x9E3779B9 ^ (seed >> 15)) * 0x2C1B3C6D;
            seed = (seed ^ (seed >> 12)) * 0x297A2D39;
            return float.Lerp(range.Min, range.Max, (seed >> 8) / 16777216f);
        }
    }
}
