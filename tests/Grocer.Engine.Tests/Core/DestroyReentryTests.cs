/*
 * Checks destruction in awkward moments: from inside a teardown hook, with a behaviour that
 * re-enables itself, and with objects placed under a destroyed parent. Recorder behaviours write
 * each hook into a journal and can run a callback inside OnDisable or OnDestroy, which is how the
 * tests re-enter the teardown. A final test checks that removed behaviours leave the lifecycle
 * lists.
 */
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

/// <summary>
/// Game code that destroys again from inside a destroy must not replay (or loop) the teardown, and
/// nothing may hang on below an object that is gone.
/// </summary>
public sealed class DestroyReentryTests
{
    /// <summary>
    /// Each row picks the child's hook that destroys again and whether it hits the child itself or
    /// the parent whose teardown is already running.
    /// </summary>
    [Theory]
    [InlineData("OnDisable", "self")]
    [InlineData("OnDisable", "parent")]
    [InlineData("OnDestroy", "self")]
    [InlineData("OnDestroy", "parent")]
    public void A_destroy_at_once_from_inside_the_teardown_runs_each_hook_once(string hook, string target)
    {
        World world = World.Boot();
        var journal = new List<string>();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.transform);
        var p = parent.AddComponent(new Recorder { Journal = journal, Label = "p" });
        Action<Recorder> destroyAgain = r => GameObject.DestroyImmediate(target == "self" ? child : parent);
        var c = child.AddComponent(new Recorder
        {
            Journal = journal,
            Label = "c",
            OnDisabling = hook == "OnDisable" ? destroyAgain : null,
            OnDestroying = hook == "OnDestroy" ? destroyAgain : null,
        });
        // A frame runs first, so the behaviours are fully started before they are torn down.
        world.Step(0.1f);

        // This destroy is carried out during the step below, while the one inside the hook acts at
        // once, in the middle of that work.
        GameObject.Destroy(parent);
        world.Step(0.1f);

        foreach (Recorder r in new[] { p, c })
        {
            Assert.Equal(1, r.Count("OnDisable"));
            Assert.Equal(1, r.Count("OnDestroy"));
        }

        Assert.True(parent.IsDestroyed && child.IsDestroyed);
    }

    [Fact]
    public void A_behaviour_that_reenables_itself_while_being_destroyed_stays_off()
    {
        World world = World.Boot();
        var journal = new List<string>();
        var o = new GameObject("o");
        o.AddComponent(new Recorder
        {
            Journal = journal,
            OnDisabling = r =>
            {
                // Switching off and on would normally run the disable and enable hooks again;
                // during the teardown it must add nothing to the journal.
                r.enabled = false;
                r.enabled = true;
            },
        });
        world.Step(0.1f);
        // Removes the start-up marks, leaving only the teardown to compare.
        journal.Clear();

        GameObject.DestroyImmediate(o);

        Assert.Equal(new[] { "r.OnDisable", "r.OnDestroy" }, journal);
    }

    [Theory]
    [InlineData("constructor")]
    [InlineData("SetParent")]
    [InlineData("Instantiate")]
    public void An_object_put_under_a_destroyed_parent_stays_a_root_and_leaves_with_the_scene(string how)
    {
        World world = World.Boot();
        using var log = new LogCapture();
        world.Resources.RegisterTemplate("Prefabs/Money", _ => { });
        world.Scenes.Register("Level1", _ => { });
        world.Scenes.Register("Level2", _ => { });
        world.Scenes.Load("Level1");
        var shelf = new GameObject("Shelf");
        GameObject.DestroyImmediate(shelf);

        // Three ways to reach the same dead parent: at construction, by moving an existing root,
        // and by instantiating a template.
        GameObject late = how switch
        {
            "constructor" => new GameObject("Money", shelf.transform),
            "SetParent" => new GameObject("Money"),
            _ => GameObject.Instantiate("Prefabs/Money", shelf.transform)!,
        };
        if (how == "SetParent") late.transform.SetParent(shelf.transform);

        // The parent is refused with a warning instead of an exception, and the object lives on as
        // a root.
        Assert.Null(late.transform.parent);
        Assert.Contains(log.Sink.At(LogLevel.Warning), w => w.Contains("destroyed"));
        // As a root it belongs to Level1, so loading the next scene must remove it; otherwise it
        // would linger with no owner.
        world.Scenes.Load("Level2");
        Assert.True(late.IsDestroyed);
    }

    [Fact]
    public void Behaviours_removed_from_a_living_object_leave_the_frame_loop_lists()
    {
        World world = World.Boot();
        var o = new GameObject("o");
        for (int i = 0; i < 50; i++)
        {
            // The owner stays alive while 50 behaviours come and go, one per frame. A count of 0
            // shows that no dead entries pile up.
            world.Destroy(o.AddComponent(new Recorder()));
            world.Step(0.1f);
        }

        Assert.Equal(0, world.Lifecycle.LiveCount);
    }
}
