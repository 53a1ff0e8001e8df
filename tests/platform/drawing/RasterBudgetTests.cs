using SkiaSharp;

namespace Quillanor.Tests.Platform;

/// <summary>Pictures turned into pixels are kept within a budget: beyond it, those drawn longest ago go first.</summary>
public sealed class RasterBudgetTests
{
    private const int LargePictures = 16;

    [Fact]
    public void Beyond_the_budget_the_pictures_drawn_longest_ago_are_made_again_and_those_drawn_in_every_frame_are_not()
    {
        using var game = new Harness();
        var layer = BareElements.Overlay();
        var always = new Counted(new Vector2(100));
        layer.AddElement("always", new(0, 0, 200, 200), new Image { Sprite = always });
        var once = new Counted(new Vector2(100));
        var early = layer.AddElement("early", new(300, 0, 200, 200), new Image { Sprite = once });
        game.Capture().Dispose();
        early.Active = false;

        // Each fills the screen, in a frame of its own, until the pixels kept are many screens beyond the budget.
        var large = new List<(SceneObject Element, Counted Sprite)>();
        for (var i = 0; i < LargePictures; i++)
        {
            var sprite = new Counted(Screen.Size);
            large.Add((layer.AddElement($"large {i}", Screen.Area, new Image { Sprite = sprite }), sprite));
            game.Capture().Dispose();
            large[^1].Element.Active = false;
        }

        foreach (var element in (SceneObject[])[early, large[0].Element, large[^1].Element])
            element.Active = true;
        game.Capture().Dispose();

        Assert.Equal((1, 2, 2, 1), (always.Makings, once.Makings, large[0].Sprite.Makings, large[^1].Sprite.Makings));
    }

    private sealed class Counted(Vector2 size) : Sprite
    {
        public int Makings { get; private set; }

        public override string Name => "counted";
        public override Vector2 Size => size;

        public override void Draw(SKCanvas canvas, Vector2 size) => Makings++;
    }
}
