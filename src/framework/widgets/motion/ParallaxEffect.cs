namespace Quillanor.Framework;

/// <summary>Glides a repeating picture by the length of its pattern and jumps back, so that it never ends.</summary>
public sealed class ParallaxEffect : Component
{
    public enum Direction
    {
        Horizontal,
        Vertical,
    }

    public float moveSpeed = 1;

    /// <summary>The length of the travel.</summary>
    public required float offset;
    public Direction direction;
    public bool parallaxPlay = true;

    private Vector2 _startPosition;

    protected override void OnStart() => _startPosition = Owner.LocalPosition.XY();

    protected override void OnStep()
    {
        // An object at the origin counts as not placed yet.
        if (!parallaxPlay || _startPosition.LengthSquared() < 1e-10f)
            return;

        var way = direction == Direction.Horizontal ? Vector2.UnitX : -Vector2.UnitY;
        Owner.LocalPosition = (_startPosition + way * Maths.Wrap(-GameTime.Now * moveSpeed, offset)).WithZ();
    }
}
