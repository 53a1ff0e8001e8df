/*
 * Moves followers and cameras for a set time in a bare Harness and compares where they end up.
 * xUnit makes a new instance for each test, so the harness and the target at (6, 8, 5) start
 * fresh. The harness field stands first, so it exists before the target is added to the static
 * Scene.
 */
namespace Quillanor.Tests.Game;

public sealed class FlatCameraTests : IDisposable
{
    private readonly Harness _game = new();
    private readonly SceneObject _target = Scene.Add(new SceneObject("BrunnenTarget") { LocalPosition = new Vector3(6, 8, 5) });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_follower_finds_its_target_by_name_and_lands_on_it_without_leaving_its_plane()
    {
        var follower = Scene.Add(new FollowTargetComponent()).Owner;

        _game.Run(1);
        // The target is 10 units off in the plane, so this is 3 units of the way; after four
        // seconds the follower has arrived without overshooting.
        Near.Equal(new Vector3(1.8f, 2.4f, 0), follower.Position);
        _game.Run(3);
        Near.Equal(new Vector3(6, 8, 0), follower.Position);
    }

    [Fact]
    public void The_orthographic_camera_eases_to_its_sizes_and_moves_only_in_a_mode_with_a_target()
    {
        var camera = Scene.Add(new Camera { IsOrthographic = true, HalfHeight = 6 });
        var iso = camera.Owner.Add<ISOCameraComponent>();
        iso.FollowTarget(_target);
        _game.Run(1);
        Assert.Equal(9, camera.HalfHeight, 0.01f);

        iso.FreeMove();
        _game.Press(Key.U);
        _game.Run(2);
        Assert.Equal(7, camera.HalfHeight, 0.01f);
        // These are the 2 units covered in the second before FreeMove; the two seconds after it
        // add nothing.
        Near.Equal(new Vector3(1.2f, 1.6f, 0), camera.Owner.Position);
    }

    [Fact]
    public void A_second_camera_copies_the_field_of_view()
    {
        var (first, second) = (Scene.Add(new Camera()), Scene.Add(new Camera()));
        second.Owner.Add(new CameraCopyFieldOfView { copyCamera = first });

        first.FieldOfView = 12;
        _game.Step();

        Assert.Equal(12, second.FieldOfView);
    }
}
