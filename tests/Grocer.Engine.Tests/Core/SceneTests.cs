/*
 * Covers ordinary scene loading, application events and message delivery. Scenes are builder
 * callbacks registered by name: Load runs one at once, while LoadAsync leaves the current scene
 * standing until the next Step. The probes at the end record the calls they receive, so a test can
 * compare exactly what reached which component.
 */
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

public sealed class SceneTests
{
    [Fact]
    public void A_scene_load_replaces_scene_objects_keeps_the_kept_ones_and_notifies()
    {
        World world = World.Boot();
        world.Scenes.Register("Boot", w =>
        {
            var keeper = new GameObject("Keeper");
            new GameObject("KeptChild", keeper.transform);
            // Marking the root is enough; KeptChild survives the load as part of its tree.
            GameObject.DontDestroyOnLoad(keeper);
            new GameObject("BootOnly");
        });
        world.Scenes.Register("Level1", _ => new GameObject("Floor"));
        var loaded = new List<string>();
        world.Scenes.SceneLoaded += loaded.Add;
        world.Scenes.Load("Boot");

        SceneLoadOperation op = world.Scenes.LoadAsync("Level1");
        Assert.False(op.isDone);
        // Still present, because the request alone must not tear anything down.
        Assert.NotNull(GameObject.Find("BootOnly"));
        world.Step(0.1f);

        Assert.True(op.isDone);
        Assert.Equal(new[] { "Boot", "Level1" }, loaded);
        Assert.Null(GameObject.Find("BootOnly"));
        Assert.NotNull(GameObject.Find("Keeper/KeptChild"));
        Assert.NotNull(GameObject.Find("Floor"));
        Assert.Equal("Level1", world.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Loading_an_unknown_scene_fails_with_an_error_and_keeps_the_current_one()
    {
        World world = World.Boot();
        using var log = new LogCapture();
        world.Scenes.Register("Boot", _ => new GameObject("BootOnly"));
        world.Scenes.Load("Boot");

        SceneLoadOperation op = world.Scenes.LoadAsync("Level9");
        world.Step(0.1f);

        // The name is checked before teardown, or BootOnly would be gone by now.
        Assert.True(op.Failed);
        Assert.NotNull(GameObject.Find("BootOnly"));
        Assert.Contains(log.Errors, e => e.Contains("'Level9'"));
    }

    [Fact]
    public void Pause_resume_and_quit_reach_every_behaviour()
    {
        World world = World.Boot();
        var probe = new GameObject("o").AddComponent<AppProbe>();
        var heard = new List<bool>();
        world.ApplicationPaused += heard.Add;

        world.SetPaused(true);
        // Repeating the current state is not a change, so neither the behaviour nor the event
        // hears it a second time.
        world.SetPaused(true);
        world.SetPaused(false);
        world.NotifyQuit();

        Assert.Equal(new[] { "pause True", "pause False", "quit" }, probe.Heard);
        Assert.Equal(new[] { true, false }, heard);
    }

    [Fact]
    public void Messages_reach_every_component_with_the_operation_and_broadcasts_reach_active_children()
    {
        World.Boot();
        var root = new GameObject("root");
        var a = root.AddComponent<MessageProbe>();
        var b = root.AddComponent<OtherProbe>();
        var child = new GameObject("child", root.transform).AddComponent<MessageProbe>();
        var hidden = new GameObject("hidden", root.transform);
        var hiddenProbe = hidden.AddComponent<MessageProbe>();
        // Hidden after its probe was added, so the empty list below is due to the broadcast
        // skipping inactive children, not to a missing receiver.
        hidden.SetActive(false);

        // SendMessage stays on the root's own components, so 3 reaches a and b but not the child.
        // The broadcast carries 4 to all three active probes.
        root.SendMessage("PreparePut", 3);
        root.BroadcastMessage("PreparePut", 4);
        root.SendMessage("SwitchToIdle");
        // A name that no component answers to is ignored without an exception.
        root.SendMessage("NobodyHasThis");

        Assert.Equal(new object?[] { 3, 4, "idle" }, a.Got);
        Assert.Equal(new object?[] { 3, 4 }, b.Got);
        Assert.Equal(new object?[] { 4 }, child.Got);
        Assert.Empty(hiddenProbe.Got);
    }

    private sealed class AppProbe : Behaviour
    {
        public List<string> Heard { get; } = new();

        protected override void OnApplicationPause(bool paused) => Heard.Add($"pause {paused}");

        protected override void OnApplicationQuit() => Heard.Add("quit");
    }

    private sealed class MessageProbe : Behaviour
    {
        public List<object?> Got { get; } = new();

        public void PreparePut(int count) => Got.Add(count);

        /// <summary>
        /// Private, and absent from OtherProbe, so only a records "idle".
        /// </summary>
        private void SwitchToIdle() => Got.Add("idle");
    }

    /// <summary>
    /// Derives from Component rather than Behaviour, showing that messages are not limited to
    /// behaviours. Its object parameter accepts the same int that MessageProbe takes directly.
    /// </summary>
    private sealed class OtherProbe : Component
    {
        public List<object?> Got { get; } = new();

        public void PreparePut(object value) => Got.Add(value);
    }
}
