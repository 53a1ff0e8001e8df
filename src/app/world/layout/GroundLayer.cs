namespace Quillanor.App;

/// <summary>What a layer of the ground means to those who walk.</summary>
public enum Walking
{
    Unchanged,
    Open,
    Blocked,
}

/// <summary>Lawn, path, water or whatever else is painted on the ground in one colour.</summary>
public sealed class GroundLayer : Asset
{
    public required Color Fill { get; init; }
    public required List<Shape> Shapes { get; init; }
    public GroundEdge? Edge { get; init; }
    public GroundFlecks? Flecks { get; init; }
    public Walking Walk { get; init; }
}
