namespace Quillanor.Platform;

/// <summary>What one drawer of a sprite remembers from frame to frame, so that a changing size reuses its pixels.</summary>
public struct RasterMemo
{
    /// <summary>How far a raster may be enlarged before it looks soft.</summary>
    internal const float Enlargement = 1.25f;

    /// <summary>The widest picture, in device pixels, that is cheap enough to keep at every size.</summary>
    private const float SmallPicture = 96;

    /// <summary>From this many device pixels a frame, nobody sees that a thing keeps to whole pixels.</summary>
    private const float Swift = 2;

    private RasterKey _key;
    private Vector2 _lastPixels;
    private Vector2? _lastCenter;

    // The rung of the ladder of sizes that a scale came to the last time, which most often comes again.
    private Sprite? _ladderSprite;
    private float _ladderScale;
    private (int Rung, RasterKey Key) _ladder;

    /// <summary>The raster drawn last, which is most often the one to draw next.</summary>
    internal RasterCache.Entry? Drawn;

    /// <summary>Which of the raster's poses was drawn last, which is most often the one to draw next.</summary>
    internal int Pose;

    /// <summary>The rung of the ladder of sizes for a sprite drawn at a scale, and its raster there.</summary>
    internal (int Rung, RasterKey Key) OnLadder(Sprite sprite, float scale)
    {
        if (ReferenceEquals(sprite, _ladderSprite) && scale == _ladderScale)
            return _ladder;
        var rung = (int)MathF.Ceiling(MathF.Log(scale, Enlargement));
        (_ladderSprite, _ladderScale) = (sprite, scale);
        return _ladder = (rung, Painter.OnLadder(sprite, rung));
    }

    /// <summary>The next drawing has nothing to do with the last one, except that it may use the same raster.</summary>
    internal void ForgetMovement() => (_lastPixels, _lastCenter) = (default, null);

    /// <summary>Whether a small picture moves or swells so fast that it may as well keep to whole pixels.</summary>
    internal bool IsFlitting(Vector2 center, Vector2 pixels)
    {
        var change = (center - _lastCenter)?.Length() + 2 * Math.Abs(pixels.X - _lastPixels.X);
        _lastCenter = center;
        return pixels.X <= SmallPicture && change >= Swift;
    }

    /// <summary>The raster for a sprite of some size that now covers so many device pixels.</summary>
    internal RasterKey Choose(Sprite sprite, Vector2 size, Vector2 pixels, Vector2 restingPixels)
    {
        var isAtRest = Vector2.DistanceSquared(pixels, _lastPixels) < 1e-5f;
        _lastPixels = pixels;
        if (!isAtRest)
        {
            var isShapeKept = !sprite.Stretches || _key.Shape == size;
            if (_key.Sprite == sprite && isShapeKept && _key.Width * Enlargement >= pixels.X)
                return _key;

            // Sizes on a ladder above the resting one let everything that swells share a few rasters.
            var rungs = MathF.Floor(MathF.Log(Math.Max(1, pixels.X / restingPixels.X), Enlargement));
            pixels = restingPixels * MathF.Pow(Enlargement, rungs);
        }
        return _key = RasterKey.Of(sprite, pixels, sprite.Stretches ? size : sprite.Size);
    }
}
