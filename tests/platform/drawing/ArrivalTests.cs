using SkiaSharp;

namespace Quillanor.Tests.Platform;

/// <summary>The first frame of a screen or popup makes its rasters side by side, and shows the same pixels.</summary>
public sealed class ArrivalTests
{
    [Fact]
    public void The_pictures_of_a_layer_that_appears_are_made_at_the_same_time()
    {
        using var game = new Harness(new HarnessOptions { WorksAhead = true });
        game.Capture().Dispose();
        var meeting = new Meeting(2);
        var layer = BareElements.Overlay();
        layer.AddElement("first", new(100, 100, 300, 300), new Image { Sprite = new Sociable(meeting) });
        layer.AddElement("second", new(500, 100, 300, 300), new Image { Sprite = new Sociable(meeting) });

        game.Capture().Dispose();

        Assert.Equal(2, meeting.MostAtOnce);
    }

    [Fact]
    public void A_layer_that_appears_looks_as_when_its_rasters_are_made_one_by_one()
    {
        Assert.Equal(FirstFrame(worksAhead: false), FirstFrame(worksAhead: true));

        static byte[] FirstFrame(bool worksAhead)
        {
            using var game = new Harness(new HarnessOptions { WorksAhead = worksAhead });
            game.Capture().Dispose();
            var layer = BareElements.Overlay();
            layer.AddElement("panel", new(40, 300, 900, 400), new Image { Sprite = Quillanor.App.Skin.Frame });
            layer.AddElement("button", new(200, 900, 500, 160), new Image { Sprite = Quillanor.App.Skin.Green, Color = new(1, 0.8f, 0.6f) });
            layer.AddElement("label", new(100, 1300, 800, 200), new PlainLabel { Text = "Quillanor", FontSize = 90 });
            using var picture = game.Capture();
            using var pixels = SKBitmap.FromImage(picture);
            return pixels.Bytes;
        }
    }

    /// <summary>Counts how many of its sprites are being drawn at once.</summary>
    private sealed class Meeting(int expected)
    {
        private int _present;

        public int MostAtOnce { get; private set; }

        public void Attend()
        {
            lock (this)
                MostAtOnce = Math.Max(MostAtOnce, ++_present);

            // Drawn one after the other, the first would wait here for the others in vain, until it gives up.
            SpinWait.SpinUntil(() => Volatile.Read(ref _present) >= expected, TimeSpan.FromSeconds(20));
            lock (this)
                _present--;
        }
    }

    private sealed class Sociable(Meeting meeting) : Sprite
    {
        public override string Name => "sociable";
        public override Vector2 Size => new(100, 100);

        public override void Draw(SKCanvas canvas, Vector2 size) => meeting.Attend();
    }
}
