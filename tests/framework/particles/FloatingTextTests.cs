/*
 * Spawns floating texts and rising amounts in a test game and checks where their labels end up on
 * a screen of 1080 by 1920 units, with y upwards. The spawner limits how many texts are shown,
 * keeps them inside the screen and moves a new one clear of those before it. Positions are
 * compared as screen areas, so they hold whatever canvas the spawner is on.
 */
using Quillanor.App;

namespace Quillanor.Tests.Framework;

public sealed class FloatingTextTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithCounters();

    private static FloatingTextSpawner Spawner => Scene.Require<FloatingTextSpawner>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Texts_beyond_the_limit_are_dropped_until_one_has_gone()
    {
        Spawner.maxFloatingInstances = 2;
        Spawner.Spawn(Screen.Center, "one", Color.White);
        // "one" is still shown at 1.5 seconds, so with "two" the limit is reached and the next
        // text is lost, not queued. By 3 seconds "one" has gone and there is room for "three".
        _game.Run(1.5);
        Spawner.Spawn(Screen.Center, "two", Color.White);
        Spawner.Spawn(Screen.Center, "dropped", Color.White);
        _game.Run(1.5);
        Spawner.Spawn(Screen.Center, "three", Color.White);

        Assert.Equal(["two", "three"], _game.Texts(Spawner.Owner));
    }

    [Theory]
    [InlineData(0, 0, "Full")]
    [InlineData(1080, 1920, "Full")]
    [InlineData(0, 900, "There is no room left on the board for anything at all")]
    [InlineData(1080, 900, "There is no room left on the board for anything at all")]
    public void A_styled_text_at_the_edge_is_read_whole(float x, float y, string text)
    {
        Spawner.Spawn(new Vector2(x, y), text, Content.Get<TextFormattingDefinition>("refusal_text"));

        var label = Spawner.Owner.GetBelow<Label>()!;
        // The outline is drawn outside the label's area, so the area is grown by it before both
        // corners are tested.
        var (seen, screen) = (label.Rect.ScreenArea.Grown(label.OutlineWidth), Screen.Area);
        Assert.True(screen.Contains(seen.Min) && screen.Contains(seen.Max), $"{seen}");
        Assert.False(label.Overflows);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 40, 0)]
    [InlineData(60, -30, 0.5)]
    [InlineData(0, 0, 1.5)]
    public void Texts_said_close_together_are_read_one_under_the_other(float x, float y, double secondsBetween)
    {
        var style = Content.Get<TextFormattingDefinition>("discovery_text");
        Spawner.Spawn(Screen.Center, "New discovery!", style);
        _game.Run(secondsBetween);
        Spawner.Spawn(Screen.Center + new Vector2(x, y), "New discovery!", style);
        _game.Step();

        var (first, second) = (Area(0), Area(1));
        Assert.False(first.Overlaps(second), $"{first} covers {second}");
        Assert.True(second.Max.Y < first.Min.Y);

        Rect Area(int index) => Spawner.Shown.ElementAt(index).Children[0].Rect!.ScreenArea;
    }

    [Fact]
    public void A_text_starts_where_a_thing_of_the_world_is_seen()
    {
        // The view is 2 * 9.6 = 19.2 high for 1920 units, so 100 to a unit of the world. The
        // statue is 1 right of the camera and 2 below it: 540 + 100 = 640 and 960 - 200 = 760.
        Scene.Add(new Camera { Order = 99, IsOrthographic = true, HalfHeight = 9.6f }).Owner.Position = new Vector3(10, 0, -5);
        var statue = Scene.Add(new SceneObject("statue") { Position = new Vector3(11, -2, 0) });
        Spawner.Spawn(statue.ScreenPoint, "Hello", Content.Get<TextFormattingDefinition>("notice_text"));

        Near.Equal(new Vector2(640, 760), Spawner.Owner.GetBelow<Label>()!.Rect.ScreenArea.Center, within: 0.1f);
    }

    [Fact]
    public void A_rising_amount_shows_its_currency_near_where_it_was_earned()
    {
        var amounts = Scene.Require<CurrencyAmountParticleSystem>();
        // Currency 99 brings no particle, which leaves the premium one as the single find below.
        amounts.Spawn(Screen.Center, new CurrencyAmount(99, 5));
        amounts.Spawn(Screen.Center, new CurrencyAmount(CurrencyIds.Premium, 5));

        var number = Assert.Single(Scene.FindAll<CurrencyAmountParticle>());
        Assert.Equal(("5", "ui/gem"), (number.textAmount!.Text.Trim(), number.spriteRenderer!.Sprite!.Name));
        Assert.InRange(Vector2.Distance(Screen.Center, number.position), 0, amounts.unitLength);
    }
}
