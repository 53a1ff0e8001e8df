/*
 * Plays small movement components and animation helpers through simulated time and compares
 * positions, scales and angles at chosen moments. A test puts its object on the page with Show or
 * straight into the scene, moves time on with Game.Run or Game.Step, and only then reads the
 * transform. The expected numbers follow from the speeds and distances set in the test or from the
 * components' defaults.
 */
using Quillanor.App;
using static Quillanor.App.Kit;

namespace Quillanor.Tests.Framework;

public sealed class MotionTests : WidgetTest
{
    /// <summary>
    /// The way is capped: towards a point 0.1 off the thing goes the full 0.1, towards one 3 off
    /// only 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f)]
    [InlineData(3, 0.25f)]
    public void A_nudge_goes_a_short_way_and_back_and_leaves_no_trace(float distance, float reach)
    {
        var thing = Scene.Add(Node("thing").Scaled(2));
        var nudge = UIAnimationHelper.MoveTowards(thing, Vector3.UnitX * distance);
        Game.Run(1);
        Near.Equal(new Vector2(reach, 2.3f), new Vector2(thing.Position.X, thing.LocalScale.X), 0.001f);

        Game.Run(1.5);
        nudge.Kill();
        // Compared without a tolerance, and against the scale of 2 that the thing had before, not
        // against 1.
        Assert.Equal((Vector3.Zero, new Vector3(2)), (thing.Position, thing.LocalScale));
    }

    [Fact]
    public void A_second_completion_handler_replaces_the_first()
    {
        UIAnimationHelper.AnimateButton(Show(new Button())).OnComplete(Note("first")).OnComplete(Note("second"));
        Game.Run(0.5);
        Assert.Equal("second", Heard());
    }

    [Fact]
    public void A_rotator_turns_on_from_pass_to_pass_until_it_is_removed()
    {
        var rotator = Show(new UIRotator { rotationDirection = -1 });
        Game.Run(3);
        // Three seconds at 150 degrees each, turned backwards, make -450, which reads as 270.
        Assert.Equal(270, rotator.Owner.EulerAngles.Z, 0.1f);

        rotator.Remove();
        Game.Run(1);
        // The removal lets 5 more degrees through, a thirtieth of a second's turn, but not the 150
        // of the whole second.
        Assert.Equal(265, rotator.Owner.EulerAngles.Z, 0.1f);
    }

    [Fact]
    public void A_rotator_rests_while_it_is_switched_off()
    {
        var wheel = Show(new UIRotator()).Owner;
        Game.Run(1);
        wheel.Active = false;
        Game.Run(1);
        Assert.Equal(150, wheel.EulerAngles.Z, 0.1f);

        wheel.Active = true;
        Game.Run(1);
        // The turn goes on from 150, so the second spent switched off is neither made up for nor a
        // reason to start again.
        Assert.Equal(300, wheel.EulerAngles.Z, 0.1f);
    }

    /// <summary>
    /// The layer starts one offset from its place and glides back to it: x is 50 + 100 - 20 *
    /// seconds, so 52 after 4.9. At 5 seconds it is home and jumps out again, hence 148 at 5.1.
    /// Vertically it starts below: -100 + 20 = -80.
    /// </summary>
    [Theory]
    [InlineData(ParallaxEffect.Direction.Horizontal, 1, 130, 0)]
    [InlineData(ParallaxEffect.Direction.Horizontal, 4.9, 52, 0)]
    [InlineData(ParallaxEffect.Direction.Horizontal, 5.1, 148, 0)]
    [InlineData(ParallaxEffect.Direction.Vertical, 1, 50, -80)]
    public void A_parallax_layer_glides_and_jumps_back(ParallaxEffect.Direction direction, double seconds, float x, float y)
    {
        var layer = Show(new ParallaxEffect { offset = 100, moveSpeed = 20, direction = direction }).Owner.At(50, 0);
        Game.Run(seconds);
        Near.Equal(new Vector2(x, y), layer.LocalPosition.XY());
    }

    [Fact]
    public void A_confiner_pulls_back_only_what_is_outside()
    {
        // A box of size 2 around the origin ends at x = 1. The first step brings the thing only
        // from 11 to 10, so the return is gradual; y = 0.5 lies inside and stays.
        var boundary = Scene.Add(new BoxCollider { Size = new Vector3(2) });
        var thing = Scene.Add(new TransformConfiner { boundary = boundary, stiffness = 6, maxOvershoot = 2 }).Owner;
        thing.Position = new Vector3(11, 0.5f, 0);
        Game.Step();
        Near.Equal(new Vector2(10, 0.5f), thing.Position.XY(), 0.001f);

        Game.Run(5);
        Near.Equal(new Vector2(1, 0.5f), thing.Position.XY(), 0.001f);
    }

    [Fact]
    public void A_reset_stands_a_child_of_a_turned_parent_upright()
    {
        var child = Node("child").With(new RotationReset());
        Scene.Add(Node("parent", child).Turned(40));
        Game.Step();
        Near.Equal(Vector2.UnitY, child.Up.XY(), 0.001f);
    }
}
