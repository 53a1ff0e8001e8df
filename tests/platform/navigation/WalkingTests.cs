/*
 * Checks path finding on a WalkMesh and the agents that follow such paths. The first two tests
 * build a mesh directly from outlines and examine the points it returns; the other two put agents
 * in a scene and let the harness run time. The lawn is a square of side 20 around the origin, and
 * the expected numbers follow from it and the obstacle sizes.
 */
namespace Quillanor.Tests.Platform;

public sealed class WalkingTests : IDisposable
{
    private static readonly Vector2[] Lawn = Outlines.Box(Vector2.Zero, new Vector2(20));

    private readonly Harness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_way_across_a_cluttered_lawn_reaches_its_goal_and_keeps_out_of_the_clutter()
    {
        // The fixed seed gives the same clutter and walks on each run, so a failure can be
        // repeated.
        var dice = new Random(3);
        var clutter = Enumerable.Range(0, 16)
            .Select(i => Rect.Around(new Vector2(i % 4, i / 4) * 4.5f - new Vector2(7), Anywhere() / 10 + new Vector2(2.5f)))
            .ToList();
        var mesh = new WalkMesh([Lawn], clutter.Select(box => Outlines.Box(box.Center, box.Size)), agentRadius: 0.3f);

        for (var walk = 0; walk < 200; walk++)
        {
            var goal = Anywhere();
            var way = mesh.FindPath(Anywhere(), goal);

            // A random goal may lie inside a box, so the expected end is where a path from the
            // goal to itself ends, not the goal.
            Assert.Equal(mesh.FindPath(goal, goal)[^1], way[^1]);
            var steps = way.Zip(way.Skip(1), (a, b) => Enumerable.Range(0, 50).Select(i => Vector2.Lerp(a, b, i / 50f)));
            // The margin of 0.1 is below the agent's 0.3, which leaves some tolerance at the
            // corners.
            Assert.DoesNotContain(steps.SelectMany(each => each), at => clutter.Exists(box => box.Grown(0.1f).Contains(at)));
        }

        Vector2 Anywhere() => new Vector2(dice.NextSingle(), dice.NextSingle()) * 20 - new Vector2(10);
    }

    [Fact]
    public void A_way_takes_the_shorter_side_and_stops_at_a_river_it_cannot_cross()
    {
        // The wall spans Y from -7 to 3, so the way round the top is shorter and turns near 3 +
        // 0.5. The river starts at X 5 and outruns the lawn at both ends, so the way stops at 5 -
        // 0.5.
        var wall = Outlines.Box(new Vector2(0, -2), new Vector2(1, 10));
        var river = Outlines.Box(new Vector2(6, 0), new Vector2(2, 30));
        var mesh = new WalkMesh([Lawn], [wall, river], agentRadius: 0.5f);

        var way = mesh.FindPath(new Vector2(-4, 0), new Vector2(9, 0));

        Assert.All(way[1..^1], corner => Assert.InRange(corner.Y, 3, 3.6f));
        Assert.Equal(4.5f, way[^1].X, 0.05f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void An_agent_gathers_speed_faces_its_way_and_comes_to_rest_within_the_stopping_distance(float stoppingDistance)
    {
        var agent = Scene.Add(new WalkAgent { Speed = 2, Acceleration = 2, StoppingDistance = stoppingDistance });
        agent.Destination = new Vector3(10, 0, 0);

        // At 2 units per second squared, half a second gives speed 1, and the limit of 2 is
        // reached after one second.
        _game.Run(0.5);
        Assert.Equal(1, agent.Velocity.X, 0.01f);
        _game.Run(2);
        Assert.Equal(2, agent.Velocity.X, 0.01f);
        Assert.Equal(90, agent.Owner.EulerAngles.Y, 0.01f);

        _game.RunUntil(() => !agent.HasPath, seconds: 4);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(10 - stoppingDistance, agent.Owner.Position.X, 0.05f);
        Assert.InRange(Vector3.Distance(agent.Destination, agent.Owner.Position), 0, stoppingDistance);
    }

    [Fact]
    public void An_obstacle_counts_while_it_stands_and_a_warp_ends_the_walk()
    {
        Scene.Add(new WalkableArea { Open = [Lawn] });
        var obstacle = Scene.Add(new WalkObstacle { Shape = ObstacleShape.Cylinder, Radius = 2 });
        var agent = Scene.Add(new WalkAgent());
        agent.Warp(new Vector3(-4, 0, 0));

        agent.Destination = new Vector3(4, 0, 0);
        // The straight line is 8 long; passing round a circle of radius 2 takes about 9.02, and a
        // little more with room for the agent.
        Assert.InRange(agent.RemainingDistance, 9, 10);

        obstacle.Owner.Active = false;
        // The destination is set again so that the path is found anew without the obstacle.
        agent.Destination = new Vector3(4, 0, 0);
        Assert.Equal(8, agent.RemainingDistance);

        agent.Warp(Vector3.UnitZ);
        _game.Step();
        Assert.Equal((Vector3.UnitZ, Vector3.UnitZ, false), (agent.Owner.Position, agent.Destination, agent.HasPath));
    }
}
