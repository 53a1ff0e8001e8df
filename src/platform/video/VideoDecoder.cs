using SkiaSharp;

namespace Quillanor.Platform;

/// <summary>An open clip, read forwards. It holds the pixels of one frame, and decodes only when it is asked for one.</summary>
internal sealed class VideoDecoder : IDisposable
{
    private readonly SKCodec _codec;
    private readonly float[] _frameEnds;
    private SKBitmap? _pixels;
    private SKImage? _image;
    private int _frame = -1;

    private VideoDecoder(SKCodec codec)
    {
        _codec = codec;
        var milliseconds = 0;
        _frameEnds = Array.ConvertAll(codec.FrameInfo, frame => (milliseconds += frame.Duration) / 1000f);
    }

    public float Duration => _frameEnds[^1];

    /// <summary>Null when the file is missing or is not an animation.</summary>
    public static VideoDecoder? Open(string path)
    {
        var codec = SKCodec.Create(path);
        if (codec is { FrameCount: > 0 })
            return new VideoDecoder(codec);
        codec?.Dispose();
        return null;
    }

    /// <summary>The picture at a time no earlier than the last one asked for. It is valid until the next call.</summary>
    public SKImage FrameAt(float time)
    {
        _pixels ??= new SKBitmap(_codec.Info.Width, _codec.Info.Height);

        // A frame holds only what has changed, so none can be skipped.
        while (_frame < 0 || (_frame < _frameEnds.Length - 1 && time >= _frameEnds[_frame]))
        {
            _image?.Dispose();
            _image = null;
            _codec.GetPixels(_pixels.Info, _pixels.GetPixels(), new SKCodecOptions(_frame + 1, priorFrame: _frame));
            _frame++;
        }
        return _image ??= SKImage.FromPixels(_pixels.Info, _pixels.GetPixels());
    }

    public void Dispose()
    {
        _image?.Dispose();
        _pixels?.Dispose();
        _codec.Dispose();
    }
}
