/*
 * Pairs two whole numbers into an immutable value with sums and differences taken per component.
 */
namespace Quillanor.Platform;

/// <summary>A point or size in whole cells.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int Zero => default;

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    /// <summary>
    /// Measures in a straight line, not in steps along the grid: (0, 0) to (3, 4) gives 5.
    /// </summary>
    public static float Distance(Vector2Int a, Vector2Int b) => new Vector2(a.X - b.X, a.Y - b.Y).Length();

    public override string ToString() => $"({X}, {Y})";
}
