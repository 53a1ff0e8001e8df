using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Quillanor.Platform;

/// <summary>A picture from an SVG file. The file is parsed only when the picture is first drawn.</summary>
public sealed class SvgSprite(string name, string path) : Sprite
{
    private readonly Lazy<Rect> _viewBox = new(() => ReadViewBox(path));
    private readonly Lazy<SKPicture> _picture = new(() => Parse(path));

    public override string Name => name;
    public override Vector2 Size => _viewBox.Value.Size;
    public override Vector2 Origin => _viewBox.Value.Min;

    /// <summary>
    /// Reads the file now, on any thread, so that the first drawing need not, nor the first layout that asks for the
    /// size: reading a view box costs a fraction of a millisecond, which a board of items pays a hundred times over.
    /// </summary>
    public void Prepare() => _ = (_viewBox.Value, _picture.Value);

    public override void Draw(SKCanvas canvas, Vector2 size)
    {
        var picture = _picture.Value;
        var fit = SKMatrix.CreateScale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture, in fit);
    }

    private static SKPicture Parse(string path)
    {
        using var svg = new SKSvg();
        var parsed = svg.Load(path) ?? throw new InvalidDataException($"{path} is not a picture.");

        // Recording it again lets go of the document, which takes far more memory than its drawing commands.
        using var recorder = new SKPictureRecorder();
        parsed.Playback(recorder.BeginRecording(parsed.CullRect));
        return recorder.EndRecording();
    }

    private static Rect ReadViewBox(string path)
    {
        using var reader = XmlReader.Create(path);
        reader.MoveToContent();
        var numbers = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [];
        var values = Array.ConvertAll(numbers, number => float.Parse(number, CultureInfo.InvariantCulture));
        return values is [var x, var y, var w, var h]
            ? new Rect(x, y, w, h)
            : throw new InvalidDataException($"{path} has no view box.");
    }
}
