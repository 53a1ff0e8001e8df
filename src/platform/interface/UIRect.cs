namespace Quillanor.Platform;

/// <summary>A component of an interface element. Adding one gives the object its <see cref="UIRect"/>.</summary>
public abstract class UIComponent : Component
{
    public UIRect Rect => Owner.Rect!;
}

/// <summary>
/// The rectangle of an interface element. Its two anchors are fractions of the parent's rectangle: where they meet the
/// element has a fixed size, and where they are apart it grows with the parent.
/// </summary>
public sealed class UIRect : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle, _anchorMax = Middle, _pivot = Middle, _size;
    private Rect _area;
    private Vector2 _anchorPoint;
    private bool _isStale = true;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reshape(value, _anchorMax, _pivot, _size);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reshape(_anchorMin, value, _pivot, _size);
    }

    /// <summary>The point of the rectangle, in fractions of it, that the position names and that it turns about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Reshape(_anchorMin, _anchorMax, value, _size);
    }

    /// <summary>The size beyond the span of the anchors; the plain size when they meet.</summary>
    public Vector2 Size
    {
        get => _size;
        set => Reshape(_anchorMin, _anchorMax, _pivot, value);
    }

    /// <summary>The position of the pivot, measured from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Owner.Offset.XY();
        set => Owner.Offset = value.WithZ(Owner.Offset.Z);
    }

    /// <summary>Shrinks or swells the picture of the element and its children without moving anything.</summary>
    public float DrawScale { get; set; } = 1;

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Area => Fresh()._area;

    public float Width => Area.Width;
    public float Height => Area.Height;
    public Vector3 WorldCenter => Owner.ToWorld(Area.Center.WithZ());

    /// <summary>Bottom left, top left, top right and bottom right, in the world.</summary>
    public Vector3[] WorldCorners => Array.ConvertAll<Vector2, Vector3>(
        [Area.Min, new(Area.X, Area.Max.Y), Area.Max, new(Area.Max.X, Area.Y)], corner => Owner.ToWorld(corner.WithZ()));

    /// <summary>From the object's space to the screen, on whatever kind of canvas it is.</summary>
    public Matrix3x2 ToScreen => ScreenMatrixOf(Owner);

    /// <summary>Where the element is seen.</summary>
    public Rect ScreenArea => Area.Transformed(ToScreen);

    /// <summary>
    /// What <see cref="ToScreen"/> gives, from that of the parent: whoever walks down a tree of elements works out each
    /// one's placement once, rather than again from the canvas for every element below it.
    /// </summary>
    public Matrix3x2 ToScreenBelow(in Matrix3x2 parentToScreen) =>
        Owner.Get<Canvas>() is { IsRoot: true } canvas ? canvas.ToScreen : Owner.FlatPlacement * parentToScreen;

    internal Vector2 AnchorPoint => Fresh()._anchorPoint;

    /// <summary>The point of the object's space that is seen at a screen point.</summary>
    public Vector2 FromScreen(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) ? Vector2.Transform(screenPoint, toLocal) : Vector2.Zero;

    /// <summary>Gives the element a width or height, whatever its anchors are.</summary>
    public void SetLength(Axis axis, float length)
    {
        var size = _size;
        size[(int)axis] = length - (ParentArea.Size * (_anchorMax - _anchorMin))[(int)axis];
        Size = size;
    }

    /// <summary>Anchors the element to the parent's left or top edge, at a distance from it and with a width or height.</summary>
    public void SetInset(Axis axis, float inset, float length)
    {
        var (min, max, size, position, i) = (_anchorMin, _anchorMax, _size, AnchoredPosition, (int)axis);
        min[i] = max[i] = axis == Axis.Horizontal ? 0 : 1;
        size[i] = length;
        position[i] = axis == Axis.Horizontal ? inset + length * _pivot.X : -inset - length * (1 - _pivot.Y);
        Reshape(min, max, _pivot, size);
        AnchoredPosition = position;
    }

    internal bool IsFresh => !_isStale;

    internal void Invalidate(bool marksLayout)
    {
        _isStale = true;
        if (marksLayout)
            Layout.MarkDirty(Owner);
    }

    private Rect ParentArea => Owner.Parent?.Rect?.Area ?? default;

    internal static Matrix3x2 ScreenMatrixOf(SceneObject? element) => element switch
    {
        null => Matrix3x2.Identity,
        _ when element.Get<Canvas>() is { IsRoot: true } canvas => canvas.ToScreen,
        _ => element.FlatPlacement * ScreenMatrixOf(element.Parent),
    };

    private UIRect Fresh()
    {
        if (_isStale)
        {
            var parent = ParentArea;
            var span = parent.Size * (_anchorMax - _anchorMin);
            _anchorPoint = parent.Min + parent.Size * _anchorMin + span * _pivot;
            _area = new Rect(-_pivot * (span + _size), span + _size);
            _isStale = false;
        }
        return this;
    }

    /// <summary>Takes a new shape at once, so that what hangs below is told only once.</summary>
    private void Reshape(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size)
    {
        if (anchorMin == _anchorMin && anchorMax == _anchorMax && pivot == _pivot && size == _size)
            return;
        (_anchorMin, _anchorMax, _pivot, _size) = (anchorMin, anchorMax, pivot, size);
        if (Owner == null)
            return;
        Owner.InvalidateShape();
        Layout.MarkDirty(Owner.Parent);
    }
}
