using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

/// <summary>Game code that destroys again from inside a destroy must not replay (or loop) the teardown.</summary>
public sealed class DestroyReentryTests
{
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
        world.Step(0.1f);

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
                r.enabled = false;
                r.enabled = true;
            },
        });
        world.Step(0.1f);
        journal.Clear();

        GameObject.DestroyImmediate(o);

        Assert.Equal(new[] { "r.OnDisable", "r.OnDestroy" }, journal);
    }
}
