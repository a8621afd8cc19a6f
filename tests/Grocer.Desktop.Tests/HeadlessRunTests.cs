/*
 * Runs the program in process through GrocerProgram.Run, without a window, and checks what it
 * leaves behind: exit code, captured log, World.Current, preferences and report. xUnit builds a
 * new instance for each test case, so a run has its own temporary data folder and log capture,
 * which Dispose removes. Some tests use the Run helper and the program's own scenes; others pass
 * an Install callback that sets up the world, often with a tiny scene whose behaviour acts when
 * the run ends. Files that a run should find are put in the folder before it starts.
 */
using System.Numerics;
using Grocer.Desktop;
using Grocer.Engine;

namespace Grocer.Desktop.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("grocer-data-").FullName;
    /// <summary>
    /// Exists before the test body starts, so it also catches what the program logs while starting.
    /// </summary>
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
        // The run stops on a whole frame, so it may pass three seconds by up to one frame of 1/60
        // s; the last term absorbs rounding.
        Assert.InRange(world.Time.GameSeconds, 3.0, 3.0 + (1.0 / 60) + 1e-6);
        GameObject shopper = world.Find("Shopper")!;
        Assert.True(Vector3.Distance(shopper.transform.position, ShowroomScene.WalkFrom) > 2f, "the shopper walked");
        Assert.NotNull(Camera.main);
    }

    [Fact]
    public void Labels_over_3D_objects_follow_the_main_camera_in_a_headless_run()
    {
        int code = Run("--headless", "--fast", "--seconds", "1", "--showroom");

        Assert.Equal(0, code);
        World world = World.Current;
        WorldAnchor bubble = world.Find("Shopper/Bubble")!.GetComponent<WorldAnchor>()!;
        world.UI.CollectDrawItems();
        Vector3 head = Camera.main!.WorldToScreenPoint(bubble.transform.position, world.Input.ScreenSize);
        Assert.True(bubble.IsOnScreen);
        Assert.InRange(bubble.ScreenPosition.X - head.X, -0.5f, 0.5f);
        // Screen y grows downwards, so the smaller value is the higher one.
        Assert.True(bubble.ScreenPosition.Y < head.Y, "the bubble sits above the head it follows");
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
        // A single entry proves one notification, and its time proves that the request ended the
        // run, not the 30-second limit. Two decimals leave room for the frame it falls on.
        Assert.Equal(0.5, Assert.Single(quits), 2);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_scene_installer_that_throws_is_logged_and_the_run_still_ends_normally()
    {
        // The exception must stay inside the program: it appears in the log, and the run goes on
        // to its time limit and exits with 0.
        int code = GrocerProgram.Run(new[] { "--headless", "--fast", "--seconds", "0.5", "--data-dir", dataDir }, TextWriter.Null, TextWriter.Null, _ => throw new InvalidOperationException("broken installer"));

        Assert.Equal(0, code);
        Assert.Contains(log.Errors, e => e.Contains("broken installer", StringComparison.Ordinal));
    }

    [Fact]
    public void Preferences_the_game_left_unsaved_are_written_to_the_data_folder_when_the_program_quits()
    {
        void Install(World world)
        {
            // Sets the value without calling Save, so only the program's own commit on quitting
            // can bring it to the file.
            world.Scenes.Register("Saver", w => w.Preferences.SetInt("Money", 1234));
            world.Scenes.Load("Saver");
        }

        int code = GrocerProgram.Run(new[] { "--headless", "--fast", "--seconds", "0.2", "--data-dir", dataDir }, TextWriter.Null, TextWriter.Null, Install);

        Assert.Equal(0, code);
        // A new store on the same path reads what reached the disk, not what the run held in
        // memory.
        var reopened = new PreferenceStore(new FilePreferenceBackend(Path.Combine(dataDir, "prefs.json")));
        Assert.Equal(1234, reopened.GetInt("Money"));
    }

    // The game saves on the way out; the program's own commit follows, so both fail here.
    [Fact]
    public void A_run_whose_saves_all_fail_logs_one_line_per_save_and_exits_1_saying_so()
    {
        Directory.CreateDirectory(Path.Combine(dataDir, "prefs.json")); // a folder where the file goes
        void Install(World world)
        {
            world.Scenes.Register("Saver", w => w.CreateObject("s", Vector3.Zero).AddComponent(new SaveOnQuit()));
            world.Scenes.Load("Saver");
        }

        int code = GrocerProgram.Run(new[] { "--headless", "--fast", "--seconds", "0.2", "--data-dir", dataDir }, TextWriter.Null, TextWriter.Null, Install);

        Assert.Equal(1, code);
        string[] errors = log.Errors.ToArray();
        // Two failed saves, the one in SaveOnQuit and the program's commit after it, and then the
        // closing line that explains exit code 1.
        Assert.Equal(3, errors.Length);
        Assert.All(errors[..2], e => Assert.StartsWith("Saving preferences failed (", e, StringComparison.Ordinal));
        Assert.All(errors, e => Assert.DoesNotContain('\n', e)); // no stack trace
        Assert.Contains("could not be stored", errors[2], StringComparison.Ordinal);
        // The closing message must be the last line of the whole log, not merely the last error.
        Assert.Equal(errors[2], log.Sink.Lines.Last().Message);
    }

    [Fact]
    public void A_save_that_fails_once_and_then_succeeds_ends_the_run_with_exit_0()
    {
        string blocked = Path.Combine(dataDir, "prefs.json");
        Directory.CreateDirectory(blocked);
        void Install(World world)
        {
            // The order matters: the save fails while a folder occupies the file's path, and
            // deleting the folder then clears the way for the commit at the end of the run. The
            // exit code follows that last outcome, although the first error stays in the log.
            world.Preferences.SetInt("Money", 5);
            world.Preferences.Save();
            Directory.Delete(blocked);
        }

        int code = GrocerProgram.Run(new[] { "--headless", "--fast", "--seconds", "0.2", "--data-dir", dataDir }, TextWriter.Null, TextWriter.Null, Install);

        Assert.Equal(0, code);
        Assert.Single(log.Errors);
        Assert.Equal(5, new PreferenceStore(new FilePreferenceBackend(blocked)).GetInt("Money"));
    }

    // The market of the first scene loads some seconds in; a run that ends before has not read
    // the owner's record, and its report tells the money the store holds.
    [Theory]
    [InlineData("0.5")]
    [InlineData("3")]
    public void A_run_that_quits_before_the_market_loads_reports_the_stored_money_without_a_warning(string seconds)
    {
        var store = new PreferenceStore(new FilePreferenceBackend(Path.Combine(dataDir, "prefs.json")));
        // The report below must give 46, the last field of this record, as the money.
        store.SetString(Grocer.Game.SaveKeys.Player(Grocer.Game.OwnerObject.Name), "5|5|46");
        store.Save();
        string report = Path.Combine(dataDir, "r.json");

        int code = Run("--headless", "--fast", "--seconds", seconds, "--report", report);

        Assert.Equal(0, code);
        // Shows that the market had not loaded, so the money in the report cannot have come from
        // the running game.
        Assert.Null(Grocer.Game.LevelController.inst);
        Assert.Empty(log.Warnings);
        using System.Text.Json.JsonDocument r = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(46, r.RootElement.GetProperty("money").GetInt32());
        Assert.Equal(46, r.RootElement.GetProperty("moneyAtStart").GetInt32());
        Assert.Equal(0, r.RootElement.GetProperty("warnings").GetInt32());
    }

    // A fast run's dates (the day's gifts, the time away) move with its frames, so a loaded
    // machine plays the same days as an idle one; a run that keeps pace with the wall reads the wall.
    [Theory]
    [InlineData(true, "600")]
    [InlineData(false, "0.3")]
    public void A_fast_run_reads_its_dates_from_its_frames_counted_from_the_real_start(bool fast, string seconds)
    {
        var args = new List<string> { "--headless", "--seconds", seconds, "--data-dir", dataDir };
        if (fast) args.Add("--fast");
        void Install(World world)
        {
            // An empty scene keeps 600 simulated seconds cheap, as the test is only about the
            // clock.
            world.Scenes.Register("Empty", _ => { });
            world.Scenes.Load("Empty");
        }

        DateTime before = DateTime.Now;
        int code = GrocerProgram.Run(args, TextWriter.Null, TextWriter.Null, Install);
        DateTime after = DateTime.Now;

        Assert.Equal(0, code);
        World world = World.Current;
        DateTime now = world.Clock.Now;
        // Taking the elapsed frame time off the fast clock gives back its starting moment, which
        // must lie between the two wall readings. After 600 simulated seconds the clock itself
        // stands ten minutes past that start. A run at normal pace is compared with the wall
        // directly.
        if (fast) Assert.InRange(now - TimeSpan.FromSeconds(world.Time.RealSeconds), before, after);
        else Assert.InRange(now, after, DateTime.Now);
    }

    /// <summary>
    /// Adds the temporary data folder to the arguments, so a test cannot touch a player's real
    /// preferences, and passes no installer.
    /// </summary>
    private int Run(params string[] args) =>
        GrocerProgram.Run(args.Concat(new[] { "--data-dir", dataDir }).ToArray(), TextWriter.Null, TextWriter.Null);

    private sealed class SaveOnQuit : Behaviour
    {
        protected override void OnApplicationQuit()
        {
            // Runs during the quit notification, before the program's own commit, so a blocked
            // file makes both saves fail.
            gameObject.World.Preferences.SetInt("Money", 1234);
            gameObject.World.Preferences.Save();
        }
    }

    private sealed class QuitAfter : Behaviour
    {
        /// <summary>
        /// The test passes in its own list, so the times can still be read once the run is over.
        /// </summary>
        public List<double> Quits { get; init; } = new();

        protected override void Update()
        {
            // Thirty steps of 1/60 s may add up to slightly less than 0.5; the small allowance
            // keeps the request from slipping a frame.
            if (Clocks.GameSeconds >= 0.5f - 1e-4f) gameObject.World.RequestQuit();
        }

        protected override void OnApplicationQuit() => Quits.Add(gameObject.World.Time.GameSeconds);
    }
}
