namespace Quillanor.App;

/// <summary>Where a picture has its foot, and how large it is there.</summary>
public sealed record Spot(float X, float Z, float Scale = 1)
{
    public Vector3 Position => new(X, 0, Z);
}

/// <summary>A picture and all the places where it stands.</summary>
public sealed class Scenery : Asset
{
    /// <summary>Pictures have a little shadow below what they show, so that begins this far behind the foot.</summary>
    private const float ShadowDepth = 0.15f;

    public required Sprite Picture { get; init; }
    public required List<Spot> At { get; init; }

    /// <summary>The width and depth that characters go round.</summary>
    public Vector2? Footprint { get; init; }

    /// <inheritdoc cref="WorldPicture.Drift"/>
    public Vector2 Drift { get; init; }

    public IEnumerable<SceneObject> Build() => At.Select(spot =>
        new SceneObject(Picture.Name) { LocalPosition = spot.Position }
            .Scaled(spot.Scale)
            .With(new WorldPicture { Sprite = Picture, Drift = Drift }));

    public IEnumerable<Vector2[]> Footprints() => Footprint is { } size
        ? At.Select(spot => Outlines.Box(
            new Vector2(spot.X, spot.Z + (ShadowDepth + size.Y / 2) * spot.Scale),
            size * spot.Scale))
        : [];
}
