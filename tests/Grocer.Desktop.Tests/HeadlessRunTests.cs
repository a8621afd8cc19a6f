using System.Numerics;
using Grocer.Desktop;
using Grocer.Engine;

namespace Grocer.Desktop.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("grocer-data-").FullName;
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    [Fact]
    public void A_headless_run_of_the_showroom_for_three_seconds_exits_0_with_no_error_logged()
    {
        int code = Run("--headless", "--fast", "--seconds", "3", "--showroom");

        Assert.Equal(0, code);
        Assert.Empty(log.Errors);
        World world = World.Current;
        Assert.InRange(world.Time.GameSeconds, 3.0, 3.0 + (1.0 / 60) + 1e-6);
        GameObject shopper = world.Find("Shopper")!;
        Assert.True(Vector3.Distance(shopper.transform.position, ShowroomScene.WalkFrom) > 2f, "the shopper walked");
        Assert.NotNull(Camera.main);
    }

    [Fact]
    public void A_game_that_asks_to_quit_ends_the_run_with_exit_0_after_one_quit_notification()
    {
        var quits = new List<double>();
        void Install(World world)
        {
            world.Scenes.Register("Quitter", w => w.CreateObject("q", Vector3.Zero).AddComponent(new QuitAfter { Quits = quits }));
            world.Scenes.Load("Quitter");
        }

        int code = GrocerProgram.Run(new[] { "--headless", "--fast", "--seconds", "30", "--data-dir", dataDir }, TextWriter.Null, TextWriter.Null, Install);

        Assert.Equal(0, code);
        Assert.Equal(0.5, Assert.Single(quits), 2);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_scene_installer_that_throws_is_logged_and_the_run_still_ends_normally()
    {
        int code = GrocerProgram.Run(new[] { "--headless", "--fast", "--seconds", "0.5", "--data-dir", dataDir }, TextWriter.Null, TextWriter.Null, _ => throw new InvalidOperationException("broken installer"));

        Assert.Equal(0, code);
        Assert.Contains(log.Errors, e => e.Contains("broken installer", StringComparison.Ordinal));
    }

    private int Run(params string[] args) =>
        GrocerProgram.Run(args.Concat(new[] { "--data-dir", dataDir }).ToArray(), TextWriter.Null, TextWriter.Null);

    private sealed class QuitAfter : Behaviour
    {
        public List<double> Quits { get; init; } = new();

        protected override void Update()
        {
            if (Time.time >= 0.5f - 1e-4f) gameObject.World.RequestQuit();
        }

        protected override void OnApplicationQuit() => Quits.Add(gameObject.World.Time.GameSeconds);
    }
}
