namespace Quillanor.Game;

/// <summary>
/// Keeps a world canvas above a character's head and facing the map's camera. While its parent has the scale
/// <see cref="parentScale"/>, one of its pixels is one of the screen at every zoom, so its text can always be read.
/// </summary>
public sealed class OverheadCanvas : Component
{
    /// <summary>In world units above the character's feet.</summary>
    public required float height;

    public float parentScale = 1;

    /// <summary>
    /// Whether what it holds moves aside from the columns of icons at the sides of the map's screen, which would cover
    /// it and take its taps: a character who stands at the edge of the garden has its sign in reach all the same.
    /// </summary>
    public bool keepsClearOfSides;

    /// <summary>The room, in screen points, between what it holds and a column of icons that it moves aside from.</summary>
    private const float SideGap = 12;

    private SceneObject? _character;
    private Canvas? _canvas;

    protected override void OnEnable() => OnLateStep();

    protected override void OnLateStep()
    {
        var canvas = _canvas.IsAlive() && _canvas.Owner == Owner ? _canvas : _canvas = Owner.Require<Canvas>();
        if (!canvas.Camera.IsAlive())
            canvas.Camera = Scene.Find<WorldMapCamera>(includeInactive: true)?.Owner.Get<Camera>();
        _character ??= Owner.GetAbove<CharacterComponent>()?.Owner;
        if (_character == null || canvas.Viewer is not { Projection: var view } camera)
            return;

        var head = _character.Position + view.Up * height;
        var pixelsPerUnit = view.PixelsPerUnit(view.ToScreen(head).Z);
        (Owner.Position, Owner.Rotation) = (head, camera.Owner.Rotation);
        Owner.LocalScale = new Vector3(1 / (parentScale * pixelsPerUnit));

        // A character seen near the top of the screen would hold its bubble up under the counters, so the bubble comes
        // down. One who is out of sight keeps it out of sight too.
        // Finding the top of the bubble walks all that it holds, which only a character under the counters needs.
        var (edge, seen) = (CurrencyPanelRuntimeSet.Shared.LowestEdge(), view.ToScreen(head));
        if (seen.X is >= 0 and <= Screen.Width && seen.Y is >= 0 && seen.Y < edge && TopOfContent() - edge is > 0 and var covered)
            Owner.Position = head - view.Up * (covered / pixelsPerUnit);
        if (keepsClearOfSides && seen.X is >= 0 and <= Screen.Width && seen.Y is >= 0 and <= Screen.Height
            && AsideFromColumns(ExtentOfContent()) is not 0 and var aside)
            Owner.Position += view.Right * (aside / pixelsPerUnit);
    }

    /// <summary>How far an area of the screen has to move across to lie beside the columns of icons that it overlaps.</summary>
    private static float AsideFromColumns(Rect content)
    {
        if (content.Width <= 0)
            return 0;
        var aside = 0f;
        if (Column(Scene.Find<UIIconPanelLeft>()) is { } left && left.Overlaps(content))
            aside = left.Max.X + SideGap - content.Min.X;
        if (Column(Scene.Find<UIIconPanelRight>()) is { } right && right.Overlaps(content))
            aside = right.Min.X - SideGap - content.Max.X;
        return aside;

        // A column that has faded away, as for a big task bubble, is in nobody's way.
        static Rect? Column(Component? panel) =>
            panel is { Owner.IsActiveInScene: true, Owner.Rect: { } rect } && panel.Owner.GetAbove<AlphaGroup>() is not { Alpha: <= 0 }
                ? rect.ScreenArea
                : null;
    }

    /// <summary>Where what is drawn lies on the screen, which leaves out the catcher of taps that lies over the whole screen.</summary>
    private Rect ExtentOfContent() =>
        CornersOfContent() is var (min, max) && min.X <= max.X ? new Rect(min, max - min) : default;

    /// <summary>The top of what is drawn; with nothing drawn, lower than anything.</summary>
    private float TopOfContent() => CornersOfContent().Max.Y;

    /// <summary>The lowest and highest corners of all that is drawn, or the other way round where nothing is.</summary>
    private (Vector2 Min, Vector2 Max) CornersOfContent()
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        Extend(Owner, _canvas!.Rect.ToScreen, ref min, ref max);
        return (min, max);

        // Indexed, since going through the children of every element in every frame must make no enumerator.
        static void Extend(SceneObject parent, in Matrix3x2 parentToScreen, ref Vector2 min, ref Vector2 max)
        {
            var children = parent.Children;
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (!child.Active || child.Rect is not { } rect)
                    continue;
                var toScreen = rect.ToScreenBelow(parentToScreen);
                if (child.Get<Graphic>() != null && rect.Area.Transformed(toScreen) is var seen)
                    (min, max) = (Vector2.Min(min, seen.Min), Vector2.Max(max, seen.Max));
                Extend(child, toScreen, ref min, ref max);
            }
        }
    }
}
