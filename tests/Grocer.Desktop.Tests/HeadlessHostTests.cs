/*
 * Runs the whole program headless through GrocerProgram.Run, with a small scene whose VideoAsker
 * requests one video at half a second of game time. The reward must come at that same moment with
 * ads on or off, and no break may be left in the world.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

public sealed class HeadlessHostTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("grocer-data-").FullName;
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    [Theory]
    [InlineData("on")]
    [InlineData("off")]
    public void A_headless_run_grants_a_rewarded_video_at_once_and_shows_no_break(string ads)
    {
        var granted = new List<double>();
        void Install(World world)
        {
            world.Scenes.Register("Asker", w =>
            {
                new GameObject(SDKManager.ObjectName, w).AddComponent<SDKManager>();
                w.CreateObject("asker", Vector3.Zero).AddComponent(new VideoAsker { Granted = granted });
            });
            world.Scenes.Load("Asker");
        }

        int code = GrocerProgram.Run(new[] { "--headless", "--fast", "--seconds", "1", "--ads", ads, "--data-dir", dataDir }, TextWriter.Null, TextWriter.Null, Install);

        Assert.Equal(0, code);
        // The reward is timed in game seconds; a break of three seconds could not have finished
        // within this one-second run.
        Assert.Equal(0.5, Assert.Single(granted), 2);
        Assert.IsType<DesktopHost>(GameHost.Current);
        Assert.Null(World.Current.Find(SponsorBreakLayout.Name));
        Assert.Empty(log.Warnings.Concat(log.Errors));
    }

    private sealed class VideoAsker : Behaviour
    {
        private bool asked;

        public List<double> Granted { get; init; } = new();

        protected override void Update()
        {
            // The small margin lets the frame nearest 0.5 s count even if summed frame times fall
            // slightly short; asked keeps it to one request.
            if (asked || Clocks.GameSeconds < 0.5f - 1e-4f) return;
            asked = true;
            SDKManager.Instance!.ShowVideo("1", "video", _ => Granted.Add(gameObject.World.Time.GameSeconds), null);
        }
    }
}
