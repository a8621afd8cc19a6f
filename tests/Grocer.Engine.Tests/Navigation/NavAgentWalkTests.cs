/*
 * Checks the motion of a NavAgent frame by frame in the walled room from NavFixture. Each test
 * case gets a fresh world with that area set, creates an agent, gives it a destination and steps
 * fixed frames or runs until arrived. NavFixture.RunUntil returns the frame count and calls a
 * check on each frame, which is how clearance, speed and position are watched along the way.
 * Expected values are worked out from the speed, acceleration and turning rate passed in, with
 * tolerances for stepping in whole frames.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests.Navigation;

/// <summary>How an agent walks: timing, staying clear of obstacles, arrival, turning, stopping.</summary>
public sealed class NavAgentWalkTests
{
    private readonly World world = World.Boot();
    private readonly NavArea area = NavFixture.WallRoom();

    public NavAgentWalkTests() => world.Navigation.SetArea(area);

    [Fact]
    public void Agent_walks_around_the_wall_at_its_speed_and_reports_arrival()
    {
        NavAgent agent = NavFixture.Agent(world, new Vector3(2, 0.5f, 2), speed: 4f, acceleration: 100f);
        world.Step(NavFixture.Frame);
        var goal = new Vector3(8, 0.5f, 2);

        Assert.True(agent.SetDestination(goal));
        // Taken before any frame runs, this is the length of the whole planned path, from which
        // the expected walking time is worked out.
        float pathLength = agent.remainingDistance;
        float closestToWall = float.MaxValue;
        int frames = NavFixture.RunUntil(world, () => agent.arrived, eachFrame: () =>
        {
            Vector3 p = agent.transform.position;
            Assert.True(area.IsWalkable(p), $"left the area at {p}");
            Assert.Equal(0.5f, p.Y);
            closestToWall = MathF.Min(closestToWall, NavFixture.DistanceTo(NavFixture.Wall, p));
        });

        // The path may be up to 5 percent longer than the shortest way round, but not shorter,
        // which would mean it cuts through the wall.
        Assert.InRange(pathLength, NavFixture.ShortestAroundWall() - 0.01f, NavFixture.ShortestAroundWall() * 1.05f);
        // Cruising takes the length divided by 4. One ramp between rest and speed 4 at
        // acceleration 100 lasts 0.04 s and covers half the distance of cruising, which adds 4 /
        // 200 = 0.02 s; two frames either way absorb the rest.
        float expected = pathLength / 4f + 4f / (2f * 100f);
        Assert.InRange(frames * NavFixture.Frame, expected - 2 * NavFixture.Frame, expected + 2 * NavFixture.Frame);
        // The agent keeps 0.25 clear of the wall, with a thousandth allowed for rounding.
        Assert.True(closestToWall >= 0.25f - 1e-3f, $"came within {closestToWall} of the wall");
        Assert.True(NavFixture.Flat(agent.transform.position - goal) < 1e-4f);
        Assert.False(agent.hasPath);
        Assert.Equal(PathStatus.Complete, agent.pathStatus);
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void Agent_speeds_up_at_its_acceleration_and_brakes_to_a_stop_at_the_end()
    {
        NavAgent agent = NavFixture.Agent(world, new Vector3(1, 0.5f, 9), speed: 3f, acceleration: 2f);
        agent.SetDestination(new Vector3(9, 0.5f, 9));

        world.RunFrames(30, NavFixture.Frame);
        // Thirty frames are half a second, so acceleration 2 gives speed 1.
        Assert.Equal(1f, agent.velocity.Length(), 0.05f);
        world.RunFrames(60, NavFixture.Frame);
        // After 90 frames, 1.5 s, the agent has just reached its top speed of 3. It has covered
        // about 2.25 of the 8 units, and braking takes another 2.25, so it is not slowing down
        // yet.
        Assert.Equal(3f, agent.velocity.Length(), 0.001f);

        var speeds = new List<float>();
        NavFixture.RunUntil(world, () => agent.arrived, eachFrame: () => speeds.Add(agent.velocity.Length()));
        // Braking from 3 at 2 per second takes about 90 frames, so the last 60 all lie within it
        // and the speed may only fall.
        List<float> last = speeds.TakeLast(60).ToList();
        Assert.True(last.Zip(last.Skip(1)).All(p => p.Second <= p.First + 1e-4f), "speed rose while braking");
        Assert.True(last[^2] < 0.5f, $"still at {last[^2]} the frame before stopping");
        Assert.Equal(9f, agent.transform.position.X, 1e-4f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void Agent_stops_its_stopping_distance_short_of_the_end(float stoppingDistance)
    {
        NavAgent agent = NavFixture.Agent(world, new Vector3(2, 0.5f, 2));
        agent.stoppingDistance = stoppingDistance;
        agent.SetDestination(new Vector3(8, 0.5f, 2));

        Assert.True(NavFixture.RunUntil(world, () => agent.arrived) > 0);
        // The extra frames after arrival show that the agent does not creep on toward the end.
        world.RunFrames(10, NavFixture.Frame);

        // The remaining distance is measured to the end of the path, not to the stopping point, so
        // it stays at 1.5 in the second case.
        Assert.Equal(stoppingDistance, agent.remainingDistance, 0.01f);
        Assert.Equal(Vector3.Zero, agent.velocity);
    }

    [Fact]
    public void Agent_turns_toward_where_it_walks_at_its_angular_speed()
    {
        NavAgent agent = NavFixture.Agent(world, new Vector3(9, 0.5f, 9.5f), speed: 1f, angularSpeed: 90f);

        agent.SetDestination(new Vector3(6.5f, 0.5f, 9.5f));   // walks toward -x; it faces +z
        world.RunFrames(30, NavFixture.Frame);
        // Half a second at 90 degrees per second turns it 45 degrees. The short way from yaw 0 to
        // 270 goes downward, through 315; the tolerance is just over one frame's turn of 1.5
        // degrees.
        Assert.Equal(360f - 45f, agent.transform.eulerAngles.Y, 1.6f);
        world.RunFrames(40, NavFixture.Frame);

        // Seventy frames would allow 105 degrees, but the turn must end at the quarter it needs
        // and not overshoot.
        Assert.Equal(270f, agent.transform.eulerAngles.Y, 0.01f);
    }

    [Fact]
    public void Asking_for_the_same_destination_again_neither_replans_nor_slows_the_agent()
    {
        // The steady agent is the control: it has the same start, goal and settings but is asked
        // only once, so any difference comes from the repeated calls.
        NavAgent steady = NavFixture.Agent(world, new Vector3(2, 0.5f, 2), acceleration: 4f);
        NavAgent nagged = NavFixture.Agent(world, new Vector3(2, 0.5f, 2), acceleration: 4f);
        var goal = new Vector3(8, 0.5f, 2);
        steady.SetDestination(goal);
        nagged.SetDestination(goal);
        // ToList takes a snapshot, so the later comparisons are against the corners as first
        // planned even if the agent's own list changes.
        var plannedCorners = nagged.pathCorners.ToList();

        int frames = NavFixture.RunUntil(world, () => nagged.arrived, eachFrame: () =>
        {
            Vector3 before = nagged.velocity;
            Assert.True(nagged.SetDestination(goal));
            Assert.Equal(before, nagged.velocity);
            Assert.Equal(steady.transform.position, nagged.transform.position);
            Assert.Equal(plannedCorners, nagged.pathCorners);
        });

        Assert.True(frames > 0);
        Assert.True(steady.arrived);
    }

    [Fact]
    public void Stopped_agent_stands_still_and_walks_the_same_path_on_when_resumed()
    {
        NavAgent agent = NavFixture.Agent(world, new Vector3(2, 0.5f, 2));
        agent.SetDestination(new Vector3(8, 0.5f, 2));
        world.RunFrames(40, NavFixture.Frame);
        Vector3 held = agent.transform.position;
        float remaining = agent.remainingDistance;
        var corners = agent.pathCorners.ToList();

        agent.isStopped = true;
        world.RunFrames(60, NavFixture.Frame);

        Assert.Equal(held, agent.transform.position);
        Assert.Equal(Vector3.Zero, agent.velocity);
        // Stopping keeps the path and the distance left on it; only the velocity drops to zero.
        Assert.Equal(remaining, agent.remainingDistance, 1e-4f);
        Assert.True(agent.hasPath);

        agent.isStopped = false;
        Assert.True(NavFixture.RunUntil(world, () => agent.arrived) > 0);
        // Equal corners after arrival show that resuming continued the old path and did not plan a
        // new one.
        Assert.Equal(corners, agent.pathCorners);
    }

    [Fact]
    public void Agent_sent_to_an_unreachable_point_walks_to_the_closest_point_and_arrives_there()
    {
        NavAgent agent = NavFixture.Agent(world, new Vector3(2, 0.5f, 2));

        agent.SetDestination(new Vector3(4.5f, 0.5f, 4f));   // inside the wall

        Assert.Equal(PathStatus.Partial, agent.pathStatus);
        Assert.True(NavFixture.RunUntil(world, () => agent.arrived) > 0);
        // The closest reachable point lies straight across in x, at 3.75, and z stays at 4.
        Assert.Equal(3.75f, agent.transform.position.X, 0.01f);
        Assert.Equal(4f, agent.transform.position.Z, 0.01f);
        // The destination still reads as the point asked for, not the one the agent could reach.
        Assert.Equal(new Vector3(4.5f, 0.5f, 4f), agent.destination);
    }

    [Fact]
    public void Obstacle_added_across_the_way_makes_a_walking_agent_go_around_it()
    {
        NavAgent agent = NavFixture.Agent(world, new Vector3(1, 0.5f, 9), speed: 2f);
        agent.SetDestination(new Vector3(9, 0.5f, 9));
        world.RunFrames(20, NavFixture.Frame);
        var block = new NavRect(7, 8.5f, 7.5f, 10);

        // The agent is still far short of x 7, and the block spans its line at z 9. Changing the
        // area has to trigger the new plan by itself, as no destination is set again.
        area.AddObstacle(block);
        int frames = NavFixture.RunUntil(world, () => agent.arrived, eachFrame: () =>
            Assert.True(NavFixture.DistanceTo(block, agent.transform.position) >= 0.25f - 1e-3f, $"walked into the new block at {agent.transform.position}"));

        Assert.True(frames > 0);
        Assert.True(NavFixture.Flat(agent.transform.position - new Vector3(9, 0, 9)) < 1e-3f);
    }
}
