namespace Quillanor.Platform;

public sealed partial class SceneObject
{
    private Vector3 _offset;
    private Vector3 _localScale = Vector3.One;
    private Quaternion _localRotation = Quaternion.Identity;
    private Matrix4x4 _localToWorld;
    private bool _isMatrixStale = true;
    private int _placements;
    private Matrix3x2 _flatPlacement;
    private bool _isFlatStale = true;

    /// <summary>The position in the parent's space.</summary>
    public Vector3 LocalPosition
    {
        get => _offset + Origin;
        set => Offset = value - Origin;
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Place(ref _localScale, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Place(ref _localRotation, value);
    }

    /// <summary>The position in the world. On an overlay canvas that is a screen point.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>Where the object is seen: the middle of an element on any kind of canvas, or a place in the world.</summary>
    public Vector2 ScreenPoint => GetAbove<Canvas>() != null
        ? Vector2.Transform(Rect?.Area.Center ?? Vector2.Zero, UIRect.ScreenMatrixOf(this))
        : (Camera.Main?.WorldToScreen(Position) ?? Position).XY();

    public Quaternion Rotation
    {
        get => Parent == null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Maths.FromEuler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.ToEuler();
        set => LocalRotation = Maths.FromEuler(value);
    }

    public Vector3 WorldScale => _localScale * (Parent?.WorldScale ?? Vector3.One);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_isMatrixStale)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
                local.Translation = LocalPosition;
                _localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
                _isMatrixStale = false;
                _placements++;
            }
            return _localToWorld;
        }
    }

    /// <summary>
    /// Counts the placements in the world that the object has had: while it stays the same, the object has neither
    /// moved, turned nor grown, nor has anything above it. It is counted when the placement is next asked for.
    /// </summary>
    internal int Placements => _isMatrixStale ? _placements + 1 : _placements;

    /// <summary>Where it is noted whenever its placement in the world goes stale; nowhere until a world view draws it.</summary>
    internal PlacementLog? Watcher { get; set; }

    /// <summary>The position measured from the anchors of an interface element, or else from the parent's origin.</summary>
    internal Vector3 Offset
    {
        get => _offset;
        set => Place(ref _offset, value);
    }

    /// <summary>The placement in the parent's plane, which is all that counts on a canvas.</summary>
    internal Matrix3x2 FlatPlacement
    {
        get
        {
            // Every element is drawn in every frame, and most stay where they are. Whatever moves one, or the anchors
            // that its position is measured from, goes through Place or InvalidateShape, which mark this stale.
            if (_isFlatStale)
                (_flatPlacement, _isFlatStale) = (MakeFlatPlacement(), false);
            return _flatPlacement;
        }
    }

    private Matrix3x2 MakeFlatPlacement()
    {
        var matrix = Matrix3x2.CreateScale(_localScale.XY());
        if (!_localRotation.IsIdentity)
        {
            var turn = Matrix4x4.CreateFromQuaternion(_localRotation);
            matrix *= new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, 0, 0);
        }
        matrix.Translation = LocalPosition.XY();
        return matrix;
    }

    private Vector3 Origin => Rect?.AnchorPoint.WithZ() ?? Vector3.Zero;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this object's space; the origin while the object is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var worldToLocal) ? Vector3.Transform(worldPoint, worldToLocal) : Vector3.Zero;

    /// <summary>A rectangle has changed, and with it whatever is anchored to it.</summary>
    internal void InvalidateShape() => InvalidateShape(IsActiveInScene && Layout.TakesChanges);

    /// <param name="marksLayout">
    /// Whether the elements are told to the layout: not while it is settling, since it then reaches them anyway, and not
    /// below an object that is out of the scene or switched off, since nothing below it is active either.
    /// </param>
    private void InvalidateShape(bool marksLayout)
    {
        _isFlatStale = true;
        // A placement in the world is worked out from the one above, and a rectangle from its parent's, so where both
        // are stale everything below that hangs on them is stale as well. Only the layout may still have to hear of it.
        if (!marksLayout && _isMatrixStale && Rect is not { IsFresh: true })
            return;
        if (!_isMatrixStale)
            Watcher?.Note(this);
        _isMatrixStale = true;
        Rect?.Invalidate(marksLayout);
        foreach (var child in _children)
            child.InvalidateShape(marksLayout && child.IsActiveInScene);
    }

    private void Place<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        _isFlatStale = true;
        InvalidateMatrix();
    }

    private void InvalidateMatrix()
    {
        // Nothing below a stale matrix can be fresh.
        if (_isMatrixStale)
            return;
        _isMatrixStale = true;
        Watcher?.Note(this);
        foreach (var child in _children)
            child.InvalidateMatrix();
    }

    private void PlaceInWorld(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        (Position, Rotation) = (position, rotation);
        var above = Parent?.WorldScale ?? Vector3.One;
        if (above.X * above.Y * above.Z != 0)
            LocalScale = scale / above;
    }
}
