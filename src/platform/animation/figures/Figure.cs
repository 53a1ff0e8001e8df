namespace Quillanor.Platform;

/// <summary>
/// A cut-out figure that stands with its feet on its object's position, one unit to a pixel of its pictures. It is an
/// interface graphic; a <see cref="WorldGraphic"/> beside it stands it in the world.
/// </summary>
public sealed class Figure : Graphic
{
    /// <summary>How long the figure takes to get from the pose of one animation into the next.</summary>
    private const float BlendSeconds = 0.18f;

    private readonly Skeleton _skeleton;
    private readonly int[] _parents;
    private readonly PartPose[] _poses;
    private readonly PartPose[] _blendFrom;

    // Each part's scale and turn about its pivot in the poses of this frame, which all the parts below it share.
    private readonly Matrix3x2[] _scales, _turns;
    private readonly (string? Name, Sprite? Sprite)[] _pictures;
    private readonly RasterMemo[] _memos;
    private float _blendLeft;

    public Figure(FigureDefinition definition)
    {
        (Definition, _skeleton) = (definition, definition.Skeleton);
        _parents = [.. _skeleton.Parts.Select(part => _skeleton.IndexOf(part.Parent))];
        (_poses, _blendFrom, _pictures) = (new PartPose[_parents.Length], new PartPose[_parents.Length], new (string?, Sprite?)[_parents.Length]);
        _memos = new RasterMemo[_parents.Length];
        (_scales, _turns) = (new Matrix3x2[_parents.Length], new Matrix3x2[_parents.Length]);
        Track = new FigureTrack(definition, beforeChange: StartBlend);
        Overlay = new FigureTrack(definition);
    }

    public FigureDefinition Definition { get; }

    /// <summary>The main track. It holds the last pose of an animation that has ended.</summary>
    public FigureTrack Track { get; }

    /// <summary>A track for things like a blink: it overrides what it keys, and lets go when it ends.</summary>
    public FigureTrack Overlay { get; }

    protected internal override Rect Extent => _skeleton.Reach.Transformed(PictureToLocal);

    private Matrix3x2 PictureToLocal => Matrix3x2.CreateTranslation(-_skeleton.Foot) * Matrix3x2.CreateScale(1, -1);

    public bool HasAnimation(string? name) => name != null && Definition.FindClip(name) != null;

    public PartPose PoseOf(string part) => PoseOf(_skeleton.IndexOf(part));

    protected override void OnStep()
    {
        _blendLeft = Math.Max(0, _blendLeft - GameTime.Delta);
        Track.Advance(GameTime.Delta);
        Overlay.Advance(GameTime.Delta);
        if (Overlay.HasEnded)
            Overlay.Clear();
    }

    protected internal override void Draw(Painter painter, in Matrix3x2 toScreen, Color color)
    {
        // Faded one by one, the limbs would show through each other.
        var isFaded = color.A < 1;
        if (isFaded)
            painter.PushFade(Extent.Transformed(toScreen), color.A);
        DrawParts(painter, PictureToLocal * toScreen, color.WithAlpha(1));
        if (isFaded)
            painter.PopClip();
    }

    private void DrawParts(Painter painter, in Matrix3x2 pictureToScreen, Color tint)
    {
        for (var i = 0; i < _poses.Length; i++)
        {
            var (pose, pivot) = (_poses[i] = PoseOf(i), _skeleton.Parts[i].Pivot);
            if (!pose.IsShown)
                continue;
            _scales[i] = Matrix3x2.CreateScale(pose.Scale, pivot);
            _turns[i] = Matrix3x2.CreateRotation(float.DegreesToRadians(pose.Turn), pivot);
        }
        for (var i = 0; i < _poses.Length; i++)
        {
            if (PictureOf(i) is not { } sprite)
                continue;
            if (Place(i) is not { } place)
                continue;

            // The painter expects y up, so the picture's rectangle is given upside down and flipped back.
            var area = new Rect(new Vector2(sprite.Origin.X, -sprite.Origin.Y - sprite.Size.Y), sprite.Size);
            painter.DrawInDepth(sprite, area, Matrix3x2.CreateScale(1, -1) * place * pictureToScreen, tint, ref _memos[i]);
        }
    }

    /// <summary>The picture that a part shows in its pose. The names come from the clips, so the same one comes again.</summary>
    private Sprite? PictureOf(int part)
    {
        if (_poses[part].Picture is not { } name)
            return null;
        ref var shown = ref _pictures[part];
        if (!ReferenceEquals(shown.Name, name))
            shown = (name, Definition.Pictures.GetValueOrDefault(name));
        return shown.Sprite;
    }

    /// <summary>
    /// Where the poses have taken a part; nowhere when it or a part above it is hidden. The poses of the frame must have
    /// been taken, with their scales and turns.
    /// </summary>
    private Matrix3x2? Place(int part)
    {
        var place = Matrix3x2.Identity;
        for (; part >= 0; part = _parents[part])
        {
            if (!_poses[part].IsShown)
                return null;
            place *= _scales[part];
            place *= _turns[part];
            place.Translation += _poses[part].Shift;
        }
        return place;
    }

    private PartPose PoseOf(int index) => Overlay.Apply(index, MainPoseOf(index));

    private PartPose MainPoseOf(int index)
    {
        var part = _skeleton.Parts[index];
        var pose = Track.Apply(index, new PartPose(Vector2.Zero, 0, Vector2.One, part.Picture, !part.Hidden));
        var (from, left) = (_blendFrom[index], _blendLeft / BlendSeconds);
        return pose with
        {
            Shift = Vector2.Lerp(pose.Shift, from.Shift, left),
            Turn = float.Lerp(pose.Turn, from.Turn, left),
            Scale = Vector2.Lerp(pose.Scale, from.Scale, left),
        };
    }

    private void StartBlend()
    {
        for (var i = 0; i < _blendFrom.Length; i++)
            _blendFrom[i] = MainPoseOf(i);
        _blendLeft = BlendSeconds;
    }
}
