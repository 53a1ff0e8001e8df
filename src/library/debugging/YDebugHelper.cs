using SkiaSharp;

namespace Yorl;

/// <summary>How debug lines are drawn; the width is in design pixels.</summary>
public sealed record DebugLineMaterial(float Width = 4);

/// <summary>Draws coloured lines in the world for a while, over the view of the camera on the same object.</summary>
public sealed class YDebugHelper : CameraLayer
{
    public readonly YList<DebugLine> lines = new();
    public readonly YQueue<int> freeIdxs = new();

    /// <summary>Without one nothing is drawn. A helper that has none by its first frame takes a plain one.</summary>
    public DebugLineMaterial? LineMat;

    /// <summary>The helper in use.</summary>
    public static YDebugHelper? instance => Scene.Find<YDebugHelper>();

    /// <summary>Draws a line for some seconds. Without any camera it is dropped.</summary>
    public static void Add(Vector3 a, Vector3 b, Color color, float time)
    {
        if ((instance ?? (Camera.Main ?? Scene.Find<Camera>())?.Owner.Add<YDebugHelper>()) is not { } helper)
            return;
        var line = new DebugLine(a, b, color, GameTime.Now + time);
        if (helper.freeIdxs.Count == 0)
            helper.lines.Add(line);
        else
            helper.lines[helper.freeIdxs.Dequeue()] = line;
    }

    protected override void OnStart() => LineMat ??= new DebugLineMaterial();

    protected override void Draw(Painter painter, Camera camera)
    {
        if (LineMat == null || lines.Count == 0)
            return;
        using var pen = new SKPaint { IsAntialias = true, StrokeWidth = LineMat.Width * painter.Density };
        for (var slot = 0; slot < lines.Count; slot++)
        {
            if (lines[slot] is not { invalid: false } line)
                continue;
            if (line.deathTime > GameTime.Now)
            {
                pen.Color = line.color.ToSkia();
                painter.TakeCanvasAndDrawWhole().DrawLine(ToDevice(line.a), ToDevice(line.b), pen);
                continue;
            }
            lines[slot] = line with { invalid = true };
            freeIdxs.Enqueue(slot);
        }
        if (freeIdxs.Count == lines.Count)
        {
            lines.Clear();
            freeIdxs.Clear();
        }

        SKPoint ToDevice(Vector3 point) => Vector2.Transform(camera.WorldToScreen(point).XY(), painter.ScreenToDevice);
    }

    /// <param name="invalid">The line has expired and its slot is free.</param>
    public readonly record struct DebugLine(Vector3 a, Vector3 b, Color color, float deathTime, bool invalid = false);
}
