using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// One running game: its objects, clocks, scenes, resources and systems, and the frame loop.
///
/// One call of <see cref="Step"/> runs, in this order:
///   1. input            the pointer and keys the program fed in; UI pointer events
///   2. fixed steps      pending Starts, then 0.02 s steps while the accumulator allows:
///                       FixedUpdate, then triggers
///   3. update           Starts of behaviours made since, then Update
///   4. scheduler        timers (named calls, delayed destroys), then coroutines that fall due
///   5. tweens
///   6. navigation, then animation, then the audio backend's clock (real seconds)
///   7. late update
///   8. end of frame     coroutines waiting for the end of the frame
///   9. destroys         objects destroyed during the frame leave the world
///  10. scene load       a requested scene replaces the current one; the loaded notification fires
/// Every pass walks a snapshot, so behaviours may create or destroy objects at any step.
/// </summary>
public sealed partial class World
{
    private static World? current;
    private readonly List<GameObject> objects = new();
    private readonly List<GameObject> destroyQueue = new();
    private bool objectsDirty;

    /// <summary>Creates a world and makes it current.</summary>
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Time = new GameTime();
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneLoader(this);
        Resources = new ResourceCatalog(this, options.AssetsDirectory);
        Scheduler = new Scheduler(this);
        Tweens = new TweenSystem(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationSystem(this);
        Animation = new AnimationSystem(this);
        Input = new InputState();
        UI = new UISystem(this);
        RenderData = new RenderRegistry();
        Audio = options.Audio ?? new SilentAudioBackend();
        Preferences = options.Preferences ?? new PreferenceStore(new MemoryPreferenceBackend());
        Clock = options.Clock ?? new SystemClock();
        Random = options.Random ?? new SeededRandom(options.Seed);
        current = this;
    }

    /// <summary>The world that static shortcuts use (the last one booted).</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running; call World.Boot first.");

    /// <summary>True when a world has been booted.</summary>
    public static bool HasCurrent => current != null;

    /// <summary>
    /// Raised by <see cref="Boot"/> before it makes the new world: the seam where every type that
    /// keeps static state (the game's singletons, caches, counters) clears it, so each boot, a run or
    /// a test, starts from defaults.
    /// </summary>
    public static event Action? Resetting;

    /// <summary>
    /// Clears every static singleton, sets the log's sinks and level to those of the options (a
    /// sink added before the boot is dropped unless the options name it) and starts a fresh
    /// current world.
    /// </summary>
    public static World Boot(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        // Listeners that fail are reported to the sinks of the run that ends.
        Listeners.Raise(Resetting, "World.Resetting listener");
        Log.Reset(options.LogSinks, options.LogLevel);
        current = null;
        return new World(options);
    }

    /// <summary>Clocks.</summary>
    public GameTime Time { get; }

    /// <summary>Scene builders and loading.</summary>
    public SceneLoader Scenes { get; }

    /// <summary>Templates, pictures and text files.</summary>
    public ResourceCatalog Resources { get; }

    /// <summary>Coroutines and timers.</summary>
    public Scheduler Scheduler { get; }

    /// <summary>Running tweens.</summary>
    public TweenSystem Tweens { get; }

    /// <summary>Colliders and trigger notifications.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Walkable area and agents.</summary>
    public NavigationSystem Navigation { get; }

    /// <summary>Animators.</summary>
    public AnimationSystem Animation { get; }

    /// <summary>Pointer and keys, fed by the program (or a test) before each step.</summary>
    public InputState Input { get; }

    /// <summary>Canvases and pointer events.</summary>
    public UISystem UI { get; }

    /// <summary>Sound output.</summary>
    public IAudioBackend Audio { get; set; }

    /// <summary>The key-value store of progress and settings.</summary>
    public PreferenceStore Preferences { get; set; }

    /// <summary>Local date and time.</summary>
    public IClock Clock { get; set; }

    /// <summary>Random numbers.</summary>
    public IRandomSource Random { get; set; }

    /// <summary>True once the game asked to quit (the program exits after the frame).</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True while the application is paused.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Raised on pause (true) and resume (false), after the behaviours heard it.</summary>
    public event Action<bool>? ApplicationPaused;

    /// <summary>Raised when the application quits, after the behaviours heard it.</summary>
    public event Action? ApplicationQuitting;

    internal Lifecycle Lifecycle { get; }

    internal RenderRegistry RenderData { get; }

    /// <summary>Snapshot arrays of children for walks that hooks may disturb.</summary>
    internal ScratchArrays<Transform> TransformScratch { get; } = new();

    /// <summary>Snapshot arrays of components for messages whose handlers may add or remove some.</summary>
    internal ScratchArrays<Component> ComponentScratch { get; } = new();

    /// <summary>Every object of the world that is not destroyed, in creation order.</summary>
    public IEnumerable<GameObject> Objects
    {
        get
        {
            foreach (GameObject o in objects)
            {
                if (!o.IsDestroyed) yield return o;
            }
        }
    }

    /// <summary>Number of live objects.</summary>
    public int ObjectCount => objects.Count(o => !o.IsDestroyed);

    /// <summary>Runs one frame of the given real length (see the class comment for the order).</summary>
    public void Step(float realDeltaSeconds)
    {
        Time.BeginFrame(realDeltaSeconds);
        Input.BeginFrame();
        UI.ProcessInput();

        Lifecycle.RunStarts();
        RunFixedSteps();

        float frameDelta = Time.DeltaSeconds;
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Scheduler.RunDue();
        Tweens.Step(frameDelta, Time.UnscaledDeltaSeconds);
        Navigation.Step(frameDelta);
        Animation.Step(frameDelta);
        StepAudio();
        Lifecycle.RunLateUpdates();
        Scheduler.RunEndOfFrame();
        Input.EndFrame();
        FlushDestroys();
        Scenes.RunPendingLoad();
    }

    /// <summary>Runs <paramref name="frames"/> frames of exactly <paramref name="deltaSeconds"/> each.</summary>
    public void RunFrames(int frames, float deltaSeconds)
    {
        for (int i = 0; i < frames; i++) Step(deltaSeconds);
    }

    /// <summary>Runs frames of the given length until at least <paramref name="seconds"/> of real time passed.</summary>
    public void RunSeconds(float seconds, float deltaSeconds = 1f / 60f)
    {
        int frames = (int)Math.Ceiling(seconds / deltaSeconds - 1e-6);
        RunFrames(frames, deltaSeconds);
    }

    /// <summary>Pauses (true) or resumes (false) the application: every behaviour hears it.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Lifecycle.NotifyPause(paused);
        Listeners.Raise(ApplicationPaused, paused, "ApplicationPaused listener");
    }

    /// <summary>Tells every behaviour that the application quits; call once, before exiting.</summary>
    public void NotifyQuit()
    {
        Lifecycle.NotifyQuit();
        Listeners.Raise(ApplicationQuitting, "ApplicationQuitting listener");
    }

    /// <summary>Asks the program to quit after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Creates an empty object at a world position.</summary>
    public GameObject CreateObject(string name, Vector3 position, Transform? parent = null)
    {
        var o = new GameObject(name, this);
        if (parent != null) o.transform.SetParent(parent, false);
        o.transform.position = position;
        return o;
    }

    internal void Register(GameObject o)
    {
        objects.Add(o);
        rootOrderVersion++;
    }

    internal void OnParentChanged(GameObject o)
    {
        rootOrderVersion++;
        // A child takes the scene of its root, so a kept root keeps its children too.
        Transform? parent = o.transform.parent;
        if (parent != null) SetSceneRecursive(o, parent.gameObject.SceneName);
    }

    internal static void SetSceneRecursive(GameObject o, string sceneName)
    {
        o.SceneName = sceneName;
        foreach (Transform child in o.transform.ChildList) SetSceneRecursive(child.gameObject, sceneName);
    }

    private void RunFixedSteps()
    {
        float frameDelta = Time.DeltaSeconds;
        const double epsilon = 1e-7;
        Time.InFixedStep = true;
        Time.DeltaSeconds = GameTime.FixedStepSeconds;
        while (Time.FixedAccumulator + epsilon >= GameTime.FixedStepSeconds)
        {
            Time.FixedAccumulator -= GameTime.FixedStepSeconds;
            Time.FixedSeconds += GameTime.FixedStepSeconds;
            Lifecycle.RunFixedUpdates();
            Physics.FixedStep();
        }

        Time.InFixedStep = false;
        Time.DeltaSeconds = frameDelta;
    }

    private void StepAudio()
    {
        // The backend is the program's code; a failing device must not stop the frame.
        try { Audio.Update(Time.UnscaledDeltaSeconds); }
        catch (Exception e) { Log.Exception(e, "Audio backend update"); }
    }
}
