/*
 * Plays clips on a figure with a single part, "arm", and reads the blended result back through
 * `PoseOf`. `Track` carries the main animation and `Overlay` lays a second one over it. The clips
 * are chosen to be told apart: "idle" keys nothing, "raise" turns the arm to 90, and "flash"
 * changes its picture alone.
 */
namespace Quillanor.Tests.Platform;

public sealed class FigureTests : IDisposable
{
    private readonly Harness _game = new();
    private readonly Figure _figure = Scene.Add(new Figure(new FigureDefinition
    {
        Skeleton = SkeletonOf(("arm", null)),
        Pictures = [],
        ClipSets =
        [
            new FigureClipSet
            {
                Clips = new()
                {
                    ["idle"] = Clip(1, new PartMotion()),
                    ["raise"] = Clip(1, new PartMotion { Turn = [0, 0, 90, 90] }),
                    ["flash"] = Clip(0.2f, new PartMotion { Picture = new() { [0] = "lit" } }),
                },
            },
        ],
    }));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_pose_never_overshoots_its_keys_and_is_held_at_the_end()
    {
        _figure.Track.Play("raise");
        for (var frame = 0; frame < 40; frame++)
        {
            _game.Step();
            // Checked in each frame, as an overshoot between keys would be gone by the end. The
            // margin allows for rounding on the way, while the held pose must be exactly 90.
            Assert.InRange(_figure.PoseOf("arm").Turn, 0, 90.001f);
        }
        Assert.Equal(90, _figure.PoseOf("arm").Turn);
    }

    [Fact]
    public void A_queued_animation_follows_without_a_jump_and_asking_again_does_not_restart()
    {
        _figure.Track.PlayThenLoop("raise", "idle");
        _game.Run(0.8);
        _figure.Track.PlayThenLoop("raise", "idle");
        // Asked again at 0.8 of a one-second clip, the track must reach "idle" within 0.3 seconds;
        // a restart would need a whole second.
        _game.RunUntil(() => _figure.Track.Current == "idle", seconds: 0.3);
        _game.Step();
        // One frame into "idle" the arm has left 90 but is still far from 0, which shows a blend
        // and not a jump.
        Assert.InRange(_figure.PoseOf("arm").Turn, 45, 89);

        _game.Run(3);
        Assert.Equal(("idle", 0), (_figure.Track.Current, _figure.PoseOf("arm").Turn));
    }

    [Fact]
    public void The_overlay_changes_only_what_it_keys_and_lets_go_at_its_end()
    {
        _figure.Track.Play("raise");
        _game.Run(1);
        _figure.Overlay.Play("flash");
        _game.Step();
        Assert.Equal(("lit", 90), (_figure.PoseOf("arm").Picture, _figure.PoseOf("arm").Turn));

        _game.Run(0.3);
        // The 0.2 seconds of "flash" are over, and the part shows its own picture again, which
        // `SkeletonOf` names after the part.
        Assert.Equal("arm", _figure.PoseOf("arm").Picture);
    }

    [Fact]
    public void A_skeleton_that_would_hang_the_drawing_is_refused()
    {
        Assert.Empty(SkeletonOf(("hand", "arm"), ("arm", null)).FindProblems());
        // Hand and arm are each other's parent and thumb hangs from that ring, so no part leads to
        // a root; the three parts yield two problems. In the line above, a child listed before its
        // parent is no problem.
        Assert.Equal(2, SkeletonOf(("hand", "arm"), ("arm", "hand"), ("thumb", "hand")).FindProblems().Count());
    }

    /// <summary>
    /// Static, like `SkeletonOf`, because the initializer of `_figure` calls it, and an initializer
    /// cannot use instance members.
    /// </summary>
    private static FigureClip Clip(float length, PartMotion arm) => new() { Length = length, Parts = new() { ["arm"] = arm } };

    private static Skeleton SkeletonOf(params (string Name, string? Parent)[] parts) => new()
    {
        Foot = Vector2.Zero,
        Reach = default,
        Parts = [.. parts.Select(p => new SkeletonPart { Name = p.Name, Parent = p.Parent, Pivot = default, Picture = p.Name })],
    };
}
