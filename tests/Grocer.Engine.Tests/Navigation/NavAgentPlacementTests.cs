/*
 * Checks that a NavAgent keeps its object on walkable ground however the object got there: written
 * directly, carried by a parent, warped, re-enabled or kept across a scene load. Each test case
 * gets its own instance, with a fresh world whose navigation uses the walled room from NavFixture
 * and a log sink for counting warnings. A typical test places an agent, steps some frames,
 * disturbs it, and then steps until it has arrived. Where the final goal matters, the position is
 * compared through NavFixture.Flat, because the goals given there have height 0.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests.Navigation;

/// <summary>How an agent keeps its object on the area: direct moves, warps, enable/disable, area changes.</summary>
public sealed class NavAgentPlacementTests : IDisposable
{
    private readonly World world = World.Boot();
    private readonly NavArea area = NavFixture.WallRoom();
    private readonly MemoryLogSink log = new();

    public NavAgentPlacementTests()
    {
        world.Navigation.SetArea(area);
        Log.AddSink(log);
    }

    /// <summary>
    /// Log is static and outlives the test's world, so the sink is removed here; otherwise it would
    /// stay registered while later tests run.
    /// </summary>
    public void Dispose() => Log.RemoveSink(log);

    /// <summary>
    /// Each row gives the written position and the one expected a step later. In the wall, x 4.4
    /// goes back to 3.75; off the floor, z -4 is clamped to 0; a height of 9 returns to 0.5; and a
    /// non-number falls back to the last good position, (2, 0.5, 2).
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> DirectMoves => new()
    {
        { "into the wall", new Vector3(4.4f, 0.5f, 3f), new Vector3(3.75f, 0.5f, 3f) },
        { "off the floor", new Vector3(2f, 0.5f, -4f), new Vector3(2f, 0.5f, 0f) },
        { "up in the air", new Vector3(2f, 9f, 3f), new Vector3(2f, 0.5f, 3f) },
        { "onto open floor", new Vector3(1f, 0.5f, 7f), new Vector3(1f, 0.5f, 7f) },
        { "to a non-number", new Vector3(float.NaN, 0.5f, 1f), new Vector3(2f, 0.5f, 2f) },
    };

    [Theory]
    [MemberData(nameof(DirectMoves))]
    public void Object_moved_directly_is_put_on_the_closest_walkable_point(string move, Vector3 written, Vector3 expected)
    {
        NavAgent agent = NavFixture.Agent(world, new Vector3(2, 0.5f, 2));
        // One step runs before the write so that the agent has already stood at its start, the
        // place the non-number row expects it to return to.
        world.Step(NavFixture.Frame);

        agent.transform.position = written;
        world.Step(NavFixture.Frame);

        Vector3 p = agent.transform.position;
        Assert.True(Vector3.Distance(expected, p) < 0.01f, $"{move}: at {p}");
        Assert.True(area.IsWalkable(p), move);
    }

    [Fact]
    public void Walking_agent_moved_directly_plans_again_and_still_arrives()
    {
        NavAgent agent = NavFixture.Agent(world, new Vector3(2, 0.5f, 2));
        var goal = new Vector3(8, 0.5f, 2);
        agent.SetDestination(goal);
        world.RunFrames(20, NavFixture.Frame);

        agent.transform.position = new Vector3(5f, 0.5f, 1f);   // into the wall, past the gap's side
        // No new SetDestination follows the move; the agent has to plan from its corrected
        // position, and no frame may end off the area.
        int frames = NavFixture.RunUntil(world, () => agent.arrived, eachFrame: () =>
            Assert.True(area.IsWalkable(agent.transform.position), $"off the area at {agent.transform.position}"));

        Assert.True(frames > 0);
        Assert.True(NavFixture.Flat(agent.transform.position - goal) < 1e-4f);
    }

    [Fact]
    public void Object_placed_under_a_parent_is_kept_on_the_area_in_world_space()
    {
        GameObject holder = world.CreateObject("holder", new Vector3(3, 0, 0));
        NavAgent agent = NavFixture.Agent(world, new Vector3(2, 0.5f, 2));
        agent.transform.SetParent(holder.transform, worldPositionStays: true);
        agent.SetDestination(new Vector3(2, 0.5f, 6));
        world.RunFrames(10, NavFixture.Frame);

        // The agent was parented at world x 2 under a holder at x 3, so its local x is -1. Moving
        // the holder to 5 puts it at world x 4, beyond the 3.75 at which agents are held beside
        // this wall.
        holder.transform.position = new Vector3(5, 0, 0);   // carries the agent into the wall
        Assert.True(NavFixture.RunUntil(world, () => agent.arrived) > 0);

        // The goal is a world position, so the holder's move must not shift it.
        Assert.True(NavFixture.Flat(agent.transform.position - new Vector3(2, 0, 6)) < 1e-4f);
    }

    [Fact]
    public void Disabled_agent_leaves_its_object_alone_and_resumes_from_where_it_is_when_enabled()
    {
        NavAgent agent = NavFixture.Agent(world, new Vector3(2, 0.5f, 2));
        agent.SetDestination(new Vector3(2, 0.5f, 9));
        world.RunFrames(10, NavFixture.Frame);

        agent.enabled = false;
        // Disabling takes the agent out of the navigation count at once, without waiting for a
        // step.
        Assert.Equal(0, world.Navigation.AgentCount);
        var hold = new Vector3(5f, 0.5f, 5f);   // inside the wall, as a scripted placement might
        for (int i = 0; i < 30; i++)
        {
            agent.transform.position = hold;
            world.Step(NavFixture.Frame);
            // The comparison is exact: a disabled agent may not nudge the object at all, even
            // inside the wall.
            Assert.Equal(hold, agent.transform.position);
        }

        agent.enabled = true;
        Assert.Equal(1, world.Navigation.AgentCount);
        // No step has run since enabling, so the move out of the wall has to happen within the
        // enabling itself.
        Assert.True(area.IsWalkable(agent.transform.position));
        Assert.True(NavFixture.RunUntil(world, () => agent.arrived) > 0);
        Assert.True(NavFixture.Flat(agent.transform.position - new Vector3(2, 0, 9)) < 1e-4f);
    }

    [Fact]
    public void Warp_puts_the_agent_on_the_area_and_keeps_its_destination()
    {
        NavAgent agent = NavFixture.Agent(world, new Vector3(2, 0.5f, 2));
        agent.SetDestination(new Vector3(8, 0.5f, 2));
        world.RunFrames(10, NavFixture.Frame);

        // The target is both above the floor and beyond its edge, so height 3 becomes 0.5 and z -2
        // becomes 0. The position is checked before any step runs.
        Assert.True(agent.Warp(new Vector3(9f, 3f, -2f)));

        Assert.Equal(new Vector3(9f, 0.5f, 0f), agent.transform.position, new Vector3Comparer(0.01f));
        Assert.Equal(Vector3.Zero, agent.velocity);
        Assert.True(NavFixture.RunUntil(world, () => agent.arrived) > 0);
        Assert.True(NavFixture.Flat(agent.transform.position - new Vector3(8, 0, 2)) < 1e-4f);
    }

    [Fact]
    public void Reset_path_forgets_the_destination_and_stands_still()
    {
        NavAgent agent = NavFixture.Agent(world, new Vector3(2, 0.5f, 2));
        agent.SetDestination(new Vector3(8, 0.5f, 2));
        world.RunFrames(10, NavFixture.Frame);

        agent.ResetPath();
        // After a reset the agent reports its own position as the destination and a remaining
        // distance of 0, yet arrived stays false: having no goal is not the same as reaching one.
        Vector3 held = agent.transform.position;
        world.RunFrames(10, NavFixture.Frame);

        Assert.Equal(held, agent.transform.position);
        Assert.False(agent.hasPath);
        Assert.False(agent.arrived);
        Assert.Equal(held, agent.destination);
        Assert.Equal(0f, agent.remainingDistance);
    }

    [Fact]
    public void Destination_given_before_the_agent_is_enabled_is_walked_once_it_is()
    {
        GameObject o = world.CreateObject("late", new Vector3(2, 0.5f, 2));
        // The object is switched off before the component is added, so the agent has never been
        // enabled when it gets its destination. It must remember the goal and not move in the
        // meantime.
        o.SetActive(false);
        NavAgent agent = o.AddComponent<NavAgent>();
        agent.SetDestination(new Vector3(1, 0.5f, 9));
        world.RunFrames(10, NavFixture.Frame);
        Assert.Equal(new Vector3(2, 0.5f, 2), o.transform.position);

        o.SetActive(true);

        Assert.True(NavFixture.RunUntil(world, () => agent.arrived) > 0);
        Assert.True(NavFixture.Flat(o.transform.position - new Vector3(1, 0, 9)) < 1e-4f);
    }

    [Fact]
    public void Scene_load_clears_the_area_unless_the_new_scene_sets_one()
    {
        var market = new NavArea().AddFloor(0, 0, 5, 5);
        world.Scenes.Register("market", w => w.Navigation.SetArea(market));
        world.Scenes.Register("menu", _ => { });
        NavAgent kept = NavFixture.Agent(world, new Vector3(2, 0.5f, 2));
        // Keep carries the agent through both loads, so it meets first a world with no area and
        // then one with a different area.
        world.Scenes.Keep(kept.gameObject);
        kept.SetDestination(new Vector3(8, 0.5f, 2));

        world.Scenes.Load("menu");
        // The menu's loader sets no area, so the room from the constructor must be gone and not
        // linger.
        Assert.Null(world.Navigation.Area);
        world.Scenes.Load("market");
        world.Step(NavFixture.Frame);

        Assert.Same(market, world.Navigation.Area);
        Assert.False(kept.hasPath);              // the old scene's destination means nothing here
        Assert.True(market.IsWalkable(kept.transform.position));
    }

    [Fact]
    public void Bad_values_are_refused_with_a_log_line_and_change_nothing()
    {
        NavAgent agent = NavFixture.Agent(world, new Vector3(2, 0.5f, 2), speed: 4f);

        agent.speed = -1f;
        agent.acceleration = float.NaN;
        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0, 0)));

        Assert.Equal(4f, agent.speed);
        Assert.Equal(100f, agent.acceleration);
        Assert.False(agent.hasPath);
        // One warning is expected for each refused value: the negative speed, the NaN acceleration
        // and the NaN destination.
        Assert.Equal(3, log.At(LogLevel.Warning).Count(m => m.Contains("NavAgent", StringComparison.Ordinal)));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code; a constant is
        /// the simplest value that keeps that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
