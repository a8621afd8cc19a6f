/*
 * Checks the order of the passes inside one World.Step. FrameProbe builds a world with something
 * for each pass to run, and small hook behaviours report to its Note method, which writes the
 * shared journal. The test runs one unrecorded frame to let the objects start, calls Arm to queue
 * the one-time work and open the journal, then runs the frame that is compared with the expected
 * list.
 */
using System.Collections;
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

/// <summary>
/// Every pass of <see cref="World.Step"/> leaves a mark in one journal, so moving a pass (tweens
/// before timers, late update before navigation) shows as a changed list. Passes with no hook of
/// their own (navigation) are seen by the change they make: the first mark after the change is
/// preceded by the pass's name.
/// </summary>
public sealed class FrameOrderTests
{
    /// <summary>
    /// The animation event depends on this length: it lies at 0.03 s, between the end of the first
    /// frame (0.02 s) and that of the second (0.04 s).
    /// </summary>
    private const float Frame = 0.02f;

    [Fact]
    public void One_frame_runs_every_pass_in_the_documented_order()
    {
        var probe = new FrameProbe();
        // Start hooks of the objects built so far run here, unrecorded, so they cannot mix with
        // the marked frame.
        probe.World.Step(Frame);

        probe.Arm();
        probe.World.Step(Frame);

        Assert.Equal(
            new[]
            {
                "PointerDown", "Start made between frames", "FixedUpdate", "TriggerStay", "Start made in FixedUpdate",
                "Update", "Timer", "Coroutine", "Tween", "Navigation", "Animation", "Audio", "LateUpdate",
                "EndOfFrame", "OnDestroy", "SceneBuild", "SceneLoaded",
            },
            probe.Journal);
    }

    /// <summary>A world with one of each thing a frame runs, all kept across the scene load at the end.</summary>
    private sealed class FrameProbe
    {
        /// <summary>
        /// Values polled by Note, for passes that call no hook. Last holds the value seen most
        /// recently.
        /// </summary>
        private readonly List<(string Pass, Func<object> Read, object Last)> watches = new();
        private readonly Hooks hooks;
        private readonly NavAgent agent;
        private readonly GameObject doomed;
        private bool armed;

        public FrameProbe()
        {
            // The audio wrapper receives the probe while it is still being built. That works
            // because Note returns at once until armed is set.
            World = World.Boot(new WorldOptions { Audio = new RecordingAudio(this) });
            World.Input.ScreenSize = new Vector2(540, 960);

            var root = new GameObject("root", World);
            hooks = root.AddComponent(new Hooks { Probe = this });
            // The trigger box and the visitor's sphere are both left at the same place, so they
            // overlap and OnTriggerStay has something to report.
            root.AddComponent<BoxCollider>().isTrigger = true;
            new GameObject("visitor", root.transform).AddComponent<SphereCollider>();

            var canvas = new GameObject("canvas", root.transform);
            canvas.AddComponent<Canvas>();
            UIRect panel = UIRect.Create("panel", canvas.transform);
            // Anchored from corner to corner, the panel fills the canvas, so the press in the
            // middle of the screen lands on it.
            panel.anchorMin = Vector2.Zero;
            panel.anchorMax = Vector2.One;
            panel.gameObject.AddComponent<Image>();
            panel.gameObject.AddComponent(new PointerHook { Probe = this });

            World.Navigation.SetArea(new NavArea().AddFloor(-50, -50, 50, 50));
            agent = World.CreateObject("agent", Vector3.Zero, root.transform).AddComponent<NavAgent>();
            // The target is 40 units away, so the agent is still moving in the recorded frame and
            // its position changes.
            agent.SetDestination(new Vector3(40, 0, 0));

            var controller = new AnimatorController("probe");
            controller.AddState("Idle", 10f).AddEvent(0.03f, nameof(AnimationHook.Clip));
            var animated = new GameObject("animated", root.transform);
            // Sits on the same object as the animator, whose event calls Clip by name.
            animated.AddComponent(new AnimationHook { Probe = this });
            animated.AddComponent<Animator>().controller = controller;

            doomed = new GameObject("doomed", root.transform);
            doomed.AddComponent(new DestroyHook { Probe = this });

            World.Scenes.Register("Next", _ => Note("SceneBuild"));
            World.Scenes.SceneLoaded += _ => Note("SceneLoaded");
            // Without this, loading "Next" would take the probe's own objects down with the old
            // scene.
            GameObject.DontDestroyOnLoad(root);
        }

        public World World { get; }

        public List<string> Journal { get; } = new();

        /// <summary>Sets up what the next frame runs and starts the journal.</summary>
        public void Arm()
        {
            // The position before the frame is the baseline; the first Note call after the agent
            // moves finds the difference.
            watches.Add(("Navigation", () => agent.transform.position, agent.transform.position));
            hooks.gameObject.AddComponent(new StartHook { Probe = this, Label = "Start made between frames" });
            // Even with no delay the call waits for the timer pass, so its mark comes after
            // Update.
            hooks.Invoke(nameof(Hooks.Timer), 0f);
            hooks.StartCoroutine(hooks.Routine());
            // Runs for 10 s so that it is still active in the recorded frame and reports once
            // there.
            World.Tweens.Float(0f, 1f, 10f, _ => Note("Tween"));
            // Both this destroy and the scene load are only requested here; they are carried out
            // at the end of the frame, after EndOfFrame.
            World.Destroy(doomed);
            World.Scenes.LoadAsync("Next");
            // (270, 480) is the centre of the 540 x 960 screen. The button was not held before, so
            // the next frame sees a new press.
            World.Input.SetPointer(new Vector2(270, 480), primaryHeld: true);
            // Set last, so that nothing triggered by the lines above gets into the journal.
            armed = true;
        }

        public void Note(string pass)
        {
            if (!armed) return;
            // Watched values are compared before the caller's own mark is added. When Animation
            // reports and the agent has moved since the last mark, "Navigation" is written first,
            // then "Animation".
            for (int i = 0; i < watches.Count; i++)
            {
                object now = watches[i].Read();
                if (now.Equals(watches[i].Last)) continue;
                Journal.Add(watches[i].Pass);
                // Stores the new value, so one move gives one mark and not another at every later
                // call.
                watches[i] = (watches[i].Pass, watches[i].Read, now);
            }

            Journal.Add(pass);
        }
    }

    private sealed class Hooks : Behaviour
    {
        public FrameProbe Probe { get; set; } = null!;

        public void Timer() => Probe.Note("Timer");

        public IEnumerator Routine()
        {
            // The part before this yield runs when the coroutine is started; the rest resumes in
            // the coroutine pass of the recorded frame, then waits once more for the end of that
            // frame.
            yield return null;
            Probe.Note("Coroutine");
            yield return WaitForEndOfFrame.Instance;
            Probe.Note("EndOfFrame");
        }

        protected override void FixedUpdate()
        {
            Probe.Note("FixedUpdate");
            // The journal is empty until the probe is armed, so the unrecorded frame adds no
            // StartHook. In the recorded frame the mark just written makes the count positive. The
            // expected list allows for one fixed step; a second would add another hook and more
            // marks.
            if (Probe.Journal.Count > 0) gameObject.AddComponent(new StartHook { Probe = Probe, Label = "Start made in FixedUpdate" });
        }

        protected override void OnTriggerStay(Collider other) => Probe.Note("TriggerStay");

        protected override void Update() => Probe.Note("Update");

        protected override void LateUpdate() => Probe.Note("LateUpdate");
    }

    private sealed class StartHook : Behaviour
    {
        public FrameProbe Probe { get; set; } = null!;

        public string Label { get; set; } = "";

        protected override void Start() => Probe.Note(Label);
    }

    private sealed class AnimationHook : Behaviour
    {
        public FrameProbe Probe { get; set; } = null!;

        public void Clip() => Probe.Note("Animation");
    }

    private sealed class DestroyHook : Behaviour
    {
        public FrameProbe Probe { get; set; } = null!;

        protected override void OnDestroy() => Probe.Note("OnDestroy");
    }

    private sealed class PointerHook : Behaviour, IPointerDownHandler
    {
        public FrameProbe Probe { get; set; } = null!;

        public void OnPointerDown(PointerEventData eventData) => Probe.Note("PointerDown");
    }

    /// <summary>The silent backend, with a mark when the frame gives the audio its clock.</summary>
    private sealed class RecordingAudio(FrameProbe probe) : IAudioBackend
    {
        /// <summary>
        /// Does the real work, so sources behave as with the plain silent backend; only Update adds
        /// a mark.
        /// </summary>
        private readonly SilentAudioBackend inner = new();

        public AudioClip? LoadClip(string resourcePath) => inner.LoadClip(resourcePath);

        public AudioVoice CreateVoice() => inner.CreateVoice();

        public void DestroyVoice(AudioVoice voice) => inner.DestroyVoice(voice);

        public void Play(AudioVoice voice, AudioClip clip, bool loop, float volume) => inner.Play(voice, clip, loop, volume);

        public void PlayOneShot(AudioVoice voice, AudioClip clip, float volumeScale) => inner.PlayOneShot(voice, clip, volumeScale);

        public void Stop(AudioVoice voice) => inner.Stop(voice);

        public void SetVolume(AudioVoice voice, float volume) => inner.SetVolume(voice, volume);

        public void SetLooping(AudioVoice voice, bool loop) => inner.SetLooping(voice, loop);

        public bool IsPlaying(AudioVoice voice) => inner.IsPlaying(voice);

        public void Update(float realDeltaSeconds)
        {
            inner.Update(realDeltaSeconds);
            probe.Note("Audio");
        }
    }
}
