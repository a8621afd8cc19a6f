using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Characters;

/// <summary>
/// A fresh world for character tests: small Settings and Buff tables, a 40 x 40 walkable floor
/// round the origin, the level marked as configured, and builders for characters (agent,
/// animator, a column of slots, an upgrade marker), goods and points. Frames are 0.1 s.
/// </summary>
internal sealed class CharacterRig : IDisposable
{
    public const float Frame = 0.1f;

    public static readonly (string Name, string Value)[] SettingRows =
    {
        ("PlayerDefaultCapacity", "3"), ("PlayerMaxCapacity", "6"),
        ("WorkerDefaultCapacity", "2"), ("WorkerMaxCapacity", "5"),
        ("FarmerChefCapacity", "4"), ("FarmerChefMaxCapacity", "7"),
        ("PlayerDefaultSpeed", "5"), ("PlayerMaxSpeed", "9"),
        ("WorkerDefaultSpeed", "3"), ("WorkerMaxSpeed", "6"),
        ("WorkerSpeedStep", "1"),
    };

    private CharacterRig(GameTestWorld game)
    {
        Game = game;
        XMLManager.LoadTables(new[]
        {
            new TextAsset("Settings", Tables.Settings(SettingRows)),
            new TextAsset("Buff", Tables.Doc("Buff", "<property name=\"PlayerBuffCapacity\" value=\"5\" />", "<property name=\"BuffDuration\" value=\"10\" />")),
        });
        World.Navigation.SetArea(new NavArea().AddFloor(-20f, -20f, 20f, 20f));
        LevelController.isInited = true;
    }

    public GameTestWorld Game { get; }

    public World World => Game.World;

    public static CharacterRig Create(IPreferenceBackend? backend = null) => new(GameTestWorld.WithTempAssets(backend));

    public static CharacterRig WithFileStore() => new(GameTestWorld.WithFileStore());

    /// <summary>A character of type T with <paramref name="slotCount"/> stacked slots, woken after the whole build.</summary>
    public T Character<T>(string name, Vector3 at, int slotCount = 4) where T : Actor, new()
        => Build<T>(World, null, name, at, slotCount);

    /// <summary>The same character under a parent of any world (a market scene being built, say).</summary>
    public static T Build<T>(World world, Transform? parent, string name, Vector3 at, int slotCount = 4) where T : Actor, new()
    {
        using (BuildScope.Open(world))
        {
            var root = new GameObject(name, world);
            if (parent != null) root.transform.SetParent(parent, false);
            root.transform.position = at;
            root.AddComponent<NavAgent>();
            var model = new GameObject("Model", root.transform);
            model.AddComponent<Animator>().controller = CharacterAnimator.CreateController();
            Slot? below = null;
            for (int i = 0; i < slotCount; i++)
            {
                var slotObject = new GameObject("Slot" + i, root.transform);
                slotObject.transform.localPosition = new Vector3(0f, 1f + 0.3f * i, 0.4f);
                Slot slot = slotObject.AddComponent<Slot>();
                if (below != null) below.up = slot;
                below = slot;
            }

            new GameObject(Actor.UpGradeUIName, root.transform).SetActive(false);
            return root.AddComponent<T>();
        }
    }

    /// <summary>A worker (plain actor) of the given kind, started.</summary>
    public Actor Worker(Vector3 at, ActorType type = ActorType.Clerk, int slotCount = 4)
    {
        Actor worker = Character<Actor>("Worker", at, slotCount);
        worker.myType = type;
        Step();
        return worker;
    }

    /// <summary>The player, started.</summary>
    public Player Player(Vector3 at = default, int slotCount = 6, string name = "Player")
    {
        Player player = Character<Player>(name, at, slotCount);
        Step();
        return player;
    }

    /// <summary>A root canvas on a 1080 x 1920 screen (one canvas unit per pixel) holding a joystick whose 200-unit base sits at the centre.</summary>
    public Joystick Stick(JoystickType type)
    {
        World.Input.ScreenSize = new Vector2(1080f, 1920f);
        var root = new GameObject("UIRoot", World);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        Joystick stick = JoystickElement.Create(root.transform, type, 200f, Vector2.Zero);
        Step();
        return stick;
    }

    /// <summary>Holds the pointer at a screen point (or lifts it) for one frame.</summary>
    public void Pointer(Vector2 screenPoint, bool held)
    {
        World.Input.SetPointer(screenPoint, held);
        Step();
    }

    /// <summary>A unit of goods on the slot.</summary>
    public static GameObject Product(Slot slot, string productTag = "bread")
    {
        var unit = new GameObject(productTag, slot.transform) { tag = productTag };
        unit.transform.localPosition = Vector3.Zero;
        return unit;
    }

    /// <summary>Puts <paramref name="count"/> units on the actor's first empty unlocked slots.</summary>
    public static void Give(Actor actor, int count, string productTag = "bread")
    {
        List<Slot> empty = actor.GetEmptySlots();
        for (int i = 0; i < count; i++) Product(empty[i], productTag);
    }

    /// <summary>An empty scene point.</summary>
    public Transform Point(string name, Vector3 at) => World.CreateObject(name, at).transform;

    public void Step() => World.Step(Frame);

    public void Run(float seconds) => World.RunSeconds(seconds, Frame);

    public void Dispose() => Game.Dispose();
}
