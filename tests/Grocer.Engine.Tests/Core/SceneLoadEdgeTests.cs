/*
 * Covers two awkward moments of a scene load: hooks that change the object tree while the old
 * scene is torn down, and several load requests made in one frame. Scenes are registered as
 * builder callbacks, requested with LoadAsync and carried out by the next Step.
 */
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

/// <summary>What game code does around a scene load must not leak old objects into the new scene.</summary>
public sealed class SceneLoadEdgeTests
{
    [Theory]
    [InlineData("spawns a new object")]
    [InlineData("moves a child of another root to the scene root")]
    public void An_object_that_an_OnDestroy_leaves_behind_during_a_load_goes_with_the_old_scene(string what)
    {
        World world = World.Boot();
        world.Scenes.Register("Level1", _ =>
        {
            // The shelf is torn down first, while the crate still stands.
            new GameObject("Shelf").AddComponent(new Recorder
            {
                OnDestroying = _ =>
                {
                    // Smoke appears after teardown has begun, and Lid becomes a root before Crate
                    // is reached. A list of roots taken at the start would miss both.
                    if (what.StartsWith("spawns")) new GameObject("Smoke");
                    else GameObject.Find("Crate/Lid")!.transform.SetParent(null);
                },
            });
            var crate = new GameObject("Crate");
            new GameObject("Lid", crate.transform);
            var keeper = new GameObject("Keeper");
            GameObject.DontDestroyOnLoad(keeper);
        });
        world.Scenes.Register("Level2", _ => new GameObject("Floor"));
        world.Scenes.Load("Level1");

        world.Scenes.LoadAsync("Level2");
        world.Step(0.1f);

        Assert.Equal(new[] { "Keeper", "Floor" }, world.Objects.Select(o => o.name));
    }

    /// <summary>
    /// Asking for the same scene twice shares one build and both requests succeed. With different
    /// names the last one wins, and the first ends as failed.
    /// </summary>
    [Theory]
    [InlineData("Level2", "Level2", false, "Level2")]
    [InlineData("Level3", "Level2", true, "Level2")]
    public void Two_load_requests_in_one_frame_build_once_and_fail_only_a_replaced_request(
        string first, string second, bool firstFails, string built)
    {
        World world = World.Boot();
        var builds = new List<string>();
        foreach (string name in new[] { "Level2", "Level3" }) world.Scenes.Register(name, _ => builds.Add(name));

        SceneLoadOperation a = world.Scenes.LoadAsync(first);
        SceneLoadOperation b = world.Scenes.LoadAsync(second);
        world.Step(0.1f);

        Assert.Equal(new[] { built }, builds);
        // A replaced request is still marked done, so code waiting on it does not hang.
        Assert.True(a.isDone && b.isDone);
        Assert.Equal(firstFails, a.Failed);
        Assert.False(b.Failed);
    }
}
