/*
 * Draws a small world through a camera that looks down at a slant, and checks what is seen at
 * points on the ground. The constructor places the camera and adds the WorldView to its owner;
 * tests then add shapes, pictures or volumes to the scene. Seen() captures a frame and reads the
 * pixel where the camera itself says a ground point lies, so drawing and projection must agree.
 * The tests of rays and of zoom ask the scene and the camera instead of the pixels.
 */
using SkiaSharp;

namespace Quillanor.Tests.Platform;

public sealed class WorldViewTests : IDisposable
{
    private readonly Harness _game = new();
    private readonly Camera _camera = Scene.Add(new Camera { FieldOfView = 35, Background = Color.White });

    public WorldViewTests()
    {
        (_camera.Owner.Position, _camera.Owner.EulerAngles) = (new Vector3(3, 26, -22), new Vector3(50, 0, 0));
        _camera.Owner.Add<WorldView>();
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ground_is_painted_where_the_camera_says_it_is(bool isOrthographic)
    {
        (_camera.IsOrthographic, _camera.HalfHeight) = (isOrthographic, 10);
        Scene.Add(new GroundShape { Outlines = [Outlines.Box(Vector2.Zero, new Vector2(400))], Fill = new Color(0, 1, 0) });
        Scene.Add(new GroundShape
        {
            Outlines = [Outlines.Box(new Vector2(5, 6), new Vector2(2))],
            Fill = new Color(1, 0, 0),
            Edge = new GroundEdge(new Color(0, 0, 1), 0.4f),
        });

        // The red box spans 4 to 6 in x and 5 to 7 in z. The first point is just inside its
        // corner, the second 0.2 beyond it and so on the edge of 0.4, the third 0.6 beyond it and
        // so on the green ground.
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Lime], [Seen(5.9f, 6.9f), Seen(5, 7.2f), Seen(6.6f, 6)]);
    }

    [Fact]
    public void The_nearer_picture_covers_the_farther_one_even_when_that_one_hops()
    {
        var near = Stand(SKColors.Red, new Vector3(3, 0, 0));
        // Raised by 1, the blue picture is closer to the camera (about 33.4 against 34.1), yet the
        // red one must cover it because it stands 0.2 nearer on the ground. Order goes by where a
        // picture stands, not by distance.
        Stand(SKColors.Blue, new Vector3(3, 1, 0.2f));

        Assert.Equal(SKColors.Red, Seen(3, 2));
        // A bias of 0.5 outweighs the gap of 0.2 and puts the red picture behind.
        near.DepthBias = 0.5f;
        Assert.Equal(SKColors.Blue, Seen(3, 2));
    }

    [Fact]
    public void Pictures_are_drawn_in_the_order_in_which_they_stand_now_as_they_pass_and_come()
    {
        var near = Stand(SKColors.Red, new Vector3(3, 0, 0));
        Stand(SKColors.Blue, new Vector3(3, 1, 0.2f));
        // The order is turned round, turned back, left alone for one frame and turned round again,
        // so an order kept from an earlier frame shows up as a wrong colour.
        foreach (var (bias, seen) in new[] { (0.5f, SKColors.Blue), (0, SKColors.Red), (0, SKColors.Red), (0.5f, SKColors.Blue) })
        {
            near.DepthBias = bias;
            Assert.Equal(seen, Seen(3, 2));
        }

        var nearest = Stand(SKColors.Lime, new Vector3(3, 1, -0.2f));
        Assert.Equal(SKColors.Lime, Seen(3, 2));
        // The red picture still has its bias of 0.5, so with the green one pushed back by 1 it is
        // blue that comes to the front.
        nearest.DepthBias = 1;
        Assert.Equal(SKColors.Blue, Seen(3, 2));
        nearest.DepthBias = 0;
        Assert.Equal(SKColors.Lime, Seen(3, 2));
        nearest.Owner.Active = false;
        Assert.Equal(SKColors.Blue, Seen(3, 2));
        near.DepthBias = 0;
        Assert.Equal(SKColors.Red, Seen(3, 2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_shows_as_it_is_now_when_its_parent_grows_or_its_sprite_changes(bool cameraMoves)
    {
        var plinth = Scene.Add(new SceneObject("plinth"));
        var picture = Scene.Add(new WorldPicture { Sprite = new Square(SKColors.Red) }, plinth);
        plinth.Position = new Vector3(3, 0, 0);
        Assert.Equal([SKColors.Red, SKColors.White], [Seen(3, 2), Seen(7, 2)]);

        // Run with the camera moved and with it still, because a change in the scene must show
        // even when the view stays the same.
        if (cameraMoves)
            _camera.Owner.Position += new Vector3(0.5f, 0, 0);
        // The picture is 4 units wide and reaches 2 to each side of x = 3, short of the point at
        // 7. Doubled through its parent, it reaches 4.
        plinth.LocalScale = new Vector3(2);
        Assert.Equal([SKColors.Red, SKColors.Red], [Seen(3, 2), Seen(7, 2)]);

        // Out of sight by the extent that it had, it would not be drawn.
        (plinth.Position, plinth.LocalScale, picture.Sprite) = (new Vector3(16, 0, 0), Vector3.One, new Square(SKColors.Blue, 1));
        Assert.Equal(SKColors.White, Seen(3, 2));
        // Around x = 16 the sprite of 1 unit ends at 15.5, while one of 30 units begins at 1 and
        // so covers x = 3.
        picture.Sprite = new Square(SKColors.Blue, 30);
        Assert.Equal(SKColors.Blue, Seen(3, 2));

        // Carried far out of sight by a new parent of the parent, and back.
        var cart = Scene.Add(new SceneObject("cart"));
        cart.Position = new Vector3(500, 0, 0);
        // The plinth keeps its local position of 16 under the cart, which puts it at 516. With the
        // cart at -13 it stands at 3, right where Seen() looks.
        plinth.SetParent(cart);
        Assert.Equal(SKColors.White, Seen(3, 2));
        (picture.Sprite, cart.Position) = (new Square(SKColors.Lime), new Vector3(-13, 0, 0));
        Assert.Equal(SKColors.Lime, Seen(3, 2));
    }

    [Fact]
    public void A_new_colour_profile_comes_gradually()
    {
        Scene.Add(new ColorVolume()).Profile = new ColorProfile { Tint = new Color(0, 0, 1) };

        _game.Run(0.5);
        // White loses its red as the blue tint comes in: half of 255 is left after half a second,
        // and none after 1.1 seconds.
        Assert.InRange(Seen(3, 0).Red, 120, 135);
        _game.Run(0.6);
        Assert.Equal(SKColors.Blue, Seen(3, 0));
    }

    [Fact]
    public void A_ray_hits_the_first_running_box_as_it_is_turned_and_scaled()
    {
        var ray = new Ray(new Vector3(1.5f, 0, -10), Vector3.UnitZ);
        var plank = Scene.Add(new BoxCollider { Size = new Vector3(1, 1, 2) });
        var wall = Scene.Add(new BoxCollider { Center = new Vector3(0, 0, 5), Size = new Vector3(9, 9, 1) });
        // The plank reaches only from -0.5 to 0.5 in x, so the ray at 1.5 passes it and meets the
        // wall.
        Assert.Equal(wall, Rays.Cast(ray)?.Collider);

        (plank.Owner.EulerAngles, plank.Owner.LocalScale) = (new Vector3(0, 90, 0), new Vector3(2));
        // Turned by 90 degrees and doubled, the plank is 4 long in x and 2 deep in z. The ray from
        // z = -10 meets its face at z = -1, after 9 units.
        Assert.Equal(9, Rays.Cast(ray)!.Distance, 0.001f);

        plank.Enabled = wall.Owner.Active = false;
        Assert.Null(Rays.Cast(ray));
    }

    [Fact]
    public void Spreading_two_fingers_and_turning_the_wheel_zoom_within_the_limits()
    {
        _camera.Owner.Add(new PinchZoom { Zoom = 36, ZoomMin = 20, ZoomMax = 45 });
        _game.Runtime.Input.Press(new Vector2(400, 900), finger: 1);
        _game.Runtime.Input.Press(new Vector2(600, 900), finger: 2);
        _game.Step();
        _game.Runtime.Input.Move(new Vector2(700, 900), finger: 2);
        _game.Run(1);
        // The fingers go from 200 to 300 apart, and the zoom shrinks by the same ratio: 36 * 200 /
        // 300 = 24.
        Assert.Equal(24, _camera.FieldOfView, 0.001f);

        _game.TurnWheel(Screen.Center, notches: -30);
        _game.Run(1);
        Assert.Equal(45, _camera.FieldOfView);
    }

    private static WorldPicture Stand(SKColor color, Vector3 position)
    {
        var picture = Scene.Add(new WorldPicture { Sprite = new Square(color) });
        picture.Owner.Position = position;
        return picture;
    }

    private SKColor Seen(float x, float z)
    {
        using var image = _game.Capture(width: (int)Screen.Width);
        using var pixels = image.PeekPixels();
        var point = _camera.WorldToScreen(new Vector3(x, 0, z));
        // Screen points count y from the bottom and pixels from the top, so y is turned over. The
        // capture is as wide as the screen, so no scaling is needed.
        return pixels.GetPixelColor((int)point.X, (int)(Screen.Height - point.Y));
    }

    /// <summary>
    /// A sprite of one plain colour. Its size in pixels is chosen so that a picture at scale 1
    /// measures the given number of world units.
    /// </summary>
    private sealed class Square(SKColor color, float units = 4) : Sprite
    {
        public override string Name => "square";
        public override Vector2 Size => new(units * WorldPicture.PixelsPerUnit);

        public override void Draw(SKCanvas canvas, Vector2 size) => canvas.Clear(color);
    }
}
