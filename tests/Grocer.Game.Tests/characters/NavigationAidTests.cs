/*
 * Checks two navigation helpers: MoveTo, which walks a character to a goal and sets its animator
 * flags, and NavMeshRandomPoint, which picks a place on the walkable area. Each test gets its own
 * CharacterRig, and the random point tests replace or clear the rig's area before they ask for a
 * point.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Characters;

public sealed class NavigationAidTests : IDisposable
{
    private readonly CharacterRig rig = CharacterRig.Create();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void MoveTo_walks_to_its_goal_running_and_stands_idle_there()
    {
        Actor walker = rig.Character<Actor>("Walker", Vector3.Zero);
        walker.enabled = false; // only the aid drives it
        Animator animator = walker.animator!;
        animator.controller!.AddBool("Run");
        animator.controller.AddBool("Idle");
        MoveTo move = walker.gameObject.AddComponent<MoveTo>();
        move.goal = rig.Point("Goal", new Vector3(3f, 0f, 0f));

        rig.Step();
        // One frame is enough to switch to running; standing idle must wait for the arrival.
        Assert.Equal((true, false), (animator.GetBool("Run"), animator.GetBool("Idle")));
        rig.Run(3f);

        Assert.Equal(3f, walker.transform.position.X, 3);
        Assert.Equal((false, true), (animator.GetBool("Run"), animator.GetBool("Idle")));
    }

    /// <summary>
    /// With one decimal 1.04 prints as 1.0 and 1.06 as 1.1, so only the first pair counts as the
    /// same place.
    /// </summary>
    [Theory]
    [InlineData(1.04f, 1.0f, true)]
    [InlineData(1.06f, 1.0f, false)]
    public void MoveTo_compares_destinations_as_they_print(float a, float b, bool same)
        => Assert.Equal(same, MoveTo.SameAsPrinted(new Vector3(a, 0f, 0f), new Vector3(b, 0f, 0f)));

    [Fact]
    public void Random_points_come_from_the_walkable_areas_triangle_list()
    {
        rig.World.Navigation.SetArea(new NavArea().AddFloor(2f, 2f, 6f, 4f));
        NavMeshRandomPoint picker = new GameObject("Picker", rig.World).AddComponent<NavMeshRandomPoint>();

        // The point is random, so one draw proves little; each of the 50 must lie on the floor
        // from (2, 2) to (6, 4).
        for (int i = 0; i < 50; i++)
        {
            Vector3 p = picker.GetRandomLocation();
            Assert.InRange(p.X, 2f, 6f);
            Assert.InRange(p.Z, 2f, 4f);
        }
    }

    [Fact]
    public void Without_a_walkable_area_a_random_point_is_the_pickers_own_place()
    {
        rig.World.Navigation.ClearArea();
        var o = new GameObject("Picker", rig.World);
        o.transform.position = new Vector3(1f, 2f, 3f);

        // Having no area is not an error: the picker answers with its own position and leaves a
        // warning.
        Assert.Equal(new Vector3(1f, 2f, 3f), o.AddComponent<NavMeshRandomPoint>().GetRandomLocation());
        Assert.Contains(rig.Game.Warnings, w => w.Contains("no walkable area"));
    }
}
