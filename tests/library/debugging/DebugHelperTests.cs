/*
 * Checks the debugging aids by their visible results: the colour in the middle of a captured
 * frame, the words in the log, and the sizes given to colliders. Time passes through `_game.Step`
 * and `_game.Run`, so the lifetimes of lines and the walk are measured in game seconds.
 */
using SkiaSharp;
using Yorl;

namespace Quillanor.Tests.Library;

public sealed class DebugHelperTests : IDisposable
{
    private readonly Harness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_line_is_drawn_for_its_time_and_then_gives_up_its_slot()
    {
        // Nothing is left of this nine-second line, added before the scene has a camera: the
        // counts below, 2 and then 0, have no room for it.
        YDebugHelper.Add(Vector3.Zero, Vector3.One, Color.Black, 9);
        Scene.Add(new Camera { IsOrthographic = true, Background = Color.White });
        Line(new Color(0, 0, 1), seconds: 3);
        Line(new Color(1, 0, 0), seconds: 1);
        _game.Step();
        // Both lines run through the same points, and the one added later, red, covers the blue
        // one.
        Assert.Equal(SKColors.Red, InTheMiddle());

        _game.Run(1);
        Assert.Equal(SKColors.Blue, InTheMiddle());
        Line(new Color(0, 1, 0), seconds: 1);
        // Red has run out after its second, so the two are blue, with two seconds to go, and the
        // new green.
        Assert.Equal(2, YDebugHelper.instance!.lines.Count);

        _game.Run(2);
        Assert.Equal(SKColors.White, InTheMiddle());
        Assert.Empty(YDebugHelper.instance.lines);

        static void Line(Color color, float seconds) =>
            YDebugHelper.Add(new Vector3(-1, 0, 5), new Vector3(1, 0, 5), color, seconds);
    }

    [Theory]
    [InlineData(false, false, "ContactBegin WalkInto ContactStay ContactEnd")]
    [InlineData(false, true, "TriggerBegin TriggerStay TriggerEnd")]
    [InlineData(true, false, "ContactBegin2D ContactStay2D ContactEnd2D")]
    public void Walking_through_a_collider_is_logged(bool isFlat, bool isTrigger, string expected)
    {
        var obstacle = Scene.Add(isFlat ? new FlatCollider() : new BoxCollider());
        (obstacle.IsTrigger, obstacle.Center) = (isTrigger, new Vector3(2, 0, 0));
        var walker = Scene.Add(new WalkAgent());
        walker.Owner.Add(isFlat ? new FlatCollider() : new BoxCollider());
        walker.Owner.Add<CollisionFinderHelper>();

        walker.Destination = new Vector3(5, 0, 0);
        _game.Run(3);

        // The first word of a log line names the event. `Distinct` folds the repeated Stay lines
        // into one, which leaves the order in which the events first came.
        Assert.Equal(expected, string.Join(' ', _game.Log.Lines.Select(line => line.Split(' ')[0]).Distinct()));
    }

    [Fact]
    public void A_thin_picture_gets_a_collider_one_unit_wide()
    {
        var picture = Scene.Add(new WorldPicture { Sprite = TestGame.ShippedContent.Pictures.Find("items/flower_1")! });
        picture.Owner.LocalScale = new Vector3(0.05f, 1.5f, 1);
        var (box, post) = (new BoxCollider(), new WalkObstacle { Shape = ObstacleShape.Cylinder, Radius = 9 });

        new ColliderCreationHelper { picture = picture, boxCollider = box, obstacle = post }.SetColliderFromSprite();

        // At a scale of 0.05 the width is raised to 1. The post gets half of that as its radius,
        // in place of the 9 it started with, and shares the box's height of 3.
        Assert.Equal((new Vector3(1, 3, 0), 0.5f, 3f), (box.Size, post.Radius, post.Height));
    }

    private SKColor InTheMiddle()
    {
        // The pixels are a view into the image and are released before it; the colour is returned
        // by value and outlives both.
        using var image = _game.Capture();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelColor(image.Width / 2, image.Height / 2);
    }
}
