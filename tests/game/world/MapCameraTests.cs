/*
 * Drives the map camera by finger, wheel and script and checks what ends up in the middle of the
 * screen. The constructor teleports the camera to Court, so distances in the tests are counted
 * from there. LookedAt casts a ray through the screen centre onto the ground, which lets the tests
 * compare ground points instead of the raised camera's own position. Main is looked up in the
 * Scene at each use.
 */
namespace Quillanor.Tests.Game;

public sealed class MapCameraTests : IDisposable
{
    private static readonly Vector3 Court = new(0, 0, -10);
    private static readonly Vector3 Orchard = new(12, 0, -14);

    private readonly TestGame _game = TestGame.OnMap();

    public MapCameraTests() => Main.MoveToPosition(Court, teleport: true, duration: 0);

    private static WorldMapCameraMain Main => Scene.Require<WorldMapCameraMain>();
    private static Vector3 LookedAt => Rays.OnGround(Main.Camera.RayThrough(Screen.Center))!.Value;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_ground_stays_under_the_finger_and_a_slow_drag_leaves_no_momentum()
    {
        var to = Screen.Center + new Vector2(-200, 300);

        _game.Drag(Screen.Center, to, frames: 40);
        _game.Run(1);

        // The drag began on Court, so Court must now be drawn where the finger stopped; the extra
        // second would reveal any slide after the release.
        Near.Equal(to, Main.Camera.WorldToScreen(Court).XY(), within: 1);
    }

    [Fact]
    public void A_fling_slides_on_and_stops_at_the_edge()
    {
        _game.Drag(Screen.Center, Screen.Center - new Vector2(120, 0), frames: 4);
        // Taken right after the release, so the range below measures the slide alone and not the
        // drag.
        var released = LookedAt.X;
        _game.Run(2);
        Assert.InRange(LookedAt.X - released, 1, 4);

        _game.Drag(Screen.Center, Screen.Center - new Vector2(500, 0), frames: 2);
        _game.Run(2);
        // The second fling is strong enough to reach the limit at x 18, while z stays as it was.
        Near.Equal(Court with { X = 18 }, LookedAt);
    }

    [Fact]
    public void The_player_cannot_pan_or_zoom_a_staged_camera_nor_pan_a_gliding_one()
    {
        Main.freeMoveActive = false;
        _game.Drag(Screen.Center, Screen.Center + new Vector2(300));
        _game.TurnWheel(Screen.Center, notches: 3);
        // Free movement is given back before time passes, so input made while it was off would
        // show here if it had been stored up.
        Main.freeMoveActive = true;
        _game.Run(1);
        Near.Equal(Court, LookedAt);
        Assert.Equal(35, Main.Camera.FieldOfView);

        Main.MoveToPosition(Orchard, teleport: false, duration: 1);
        _game.Drag(Screen.Center, Screen.Center + new Vector2(300));
        _game.Run(2);
        Near.Equal(Orchard, LookedAt);
    }

    [Fact]
    public void A_glide_of_no_length_of_its_own_takes_the_cameras_five_seconds()
    {
        Main.MoveToPosition(Orchard, teleport: false, duration: 0);

        _game.Run(2.5);
        // A duration of 0 stands for the camera's own five seconds, so 2.5 seconds lead halfway
        // and 5.1 seconds to the end.
        Near.Equal(Vector3.Lerp(Court, Orchard, 0.5f), LookedAt, within: 0.3f);
        _game.Run(2.6);
        Near.Equal(Orchard, LookedAt);
    }

    [Fact]
    public void A_jump_ends_a_glide_and_keeps_within_the_bounds_and_the_height()
    {
        Main.MoveToPosition(Orchard, teleport: false, duration: 0);
        _game.Run(0.5);
        Main.MoveToPosition(new Vector3(-99, 7, 0), teleport: true, duration: 0);
        // Three more seconds would carry the camera off again if the first glide were still
        // running.
        _game.Run(3);

        // The requested x of -99 is held at -19, and the requested height of 7 is ignored in
        // favour of the camera's 26.
        Near.Equal(new Vector3(-19, 0, 0), LookedAt);
        Assert.Equal(26, Main.position.Y);
    }

    [Fact]
    public void A_target_is_followed_at_a_steady_speed_until_the_camera_is_sent_elsewhere()
    {
        var target = Scene.Add(new SceneObject("target") { LocalPosition = Court + new Vector3(6, 3, 8) });
        Main.FollowTarget("target");
        _game.Run(1);
        // The target is 10 units away on the ground and its height of 3 does not count; 5 units in
        // the first second mean arrival after two.
        Near.Equal(Court + new Vector3(3, 0, 4), LookedAt);
        _game.Run(2);
        Near.Equal(target.Position with { Y = 0 }, LookedAt);

        Main.MoveToTarget(_game.Decoration("bench").Owner, teleport: true, duration: 0);
        _game.Run(1);
        Near.Equal(_game.Decoration("bench").position, LookedAt);
    }

    [Fact]
    public void Zooming_back_returns_to_the_saved_zoom_and_reports_once_even_when_cut_short()
    {
        var reports = 0;
        Main.freeMoveActive = false;
        Main.ZoomTo(20, 0.5f, saveOldZoom: true);
        _game.Run(1);
        // ZoomFrom jumps to 6 at once and eases back to the current 20. It must not save, or
        // ZoomBack would return to 20 instead of 35.
        Main.ZoomFrom(6, 1, saveOldZoom: false);
        Assert.Equal(6, Main.Camera.FieldOfView);
        _game.Run(1);
        Assert.Equal(20, Main.Camera.FieldOfView);

        Main.ZoomBack(() => reports++);
        _game.Run(0.5);
        Assert.Equal((35, 1), (Main.Camera.FieldOfView, reports));

        Main.ZoomBack(() => reports++);
        // This cuts the second ZoomBack short; its callback still has to run, and once only, while
        // the new zoom wins.
        Main.ZoomTo(12);
        _game.Run(1);
        Assert.Equal((12, 2), (Main.Camera.FieldOfView, reports));
    }

    /// <summary>
    /// A record with height 0 is refused as a whole, so its x of 5 is dropped too. The expected 0
    /// and 26 are the values the camera already had at Court. The numbers must be whole, because
    /// the expected text adds ".0" itself.
    /// </summary>
    [Theory]
    [InlineData("""{"position":{"x":5.0,"y":20.0}}""", 5, 20)]
    [InlineData("""{"position":{"x":5.0,"y":0.0}}""", 0, 26)]
    [InlineData("{broken", 0, 26)]
    [InlineData("", 0, 26)]
    public void The_record_holds_x_and_height_and_a_useless_one_changes_nothing(string record, float x, float height)
    {
        var (state, z) = (Scene.Require<WorldMapCameraStateComponent>(), Main.Owner.Position.Z);

        state.Deserialize(new SavedRecord("main_camera", record));
        _game.Step();

        Assert.Equal(new Vector3(x, height, z), Main.Owner.Position);
        Assert.Equal($$$"""{"position":{"x":{{{x}}}.0,"y":{{{height}}}.0}}""", state.Serialize());
    }
}
