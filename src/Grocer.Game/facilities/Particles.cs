using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The world's small bursts: a fixed pool of flakes, each an object with one mesh part, built
/// once and hidden while unused. A burst takes the next flakes of the pool (the oldest when all
/// are flying), one pass a frame moves them, and a scheduler timer ends each burst. It throws
/// confetti round an unlocked target, stars round a bought upgrade, dust where the parts of an
/// opening floor area appear and glints round the owner when money is paid or collected. Bursts draw no dice: their
/// directions are spread evenly, so they leave the game's random draws alone.
/// </summary>
public sealed class Particles : Behaviour
{
    /// <summary>Flakes in the pool.</summary>
    public const int Capacity = 96;

    /// <summary>Seconds a burst lasts.</summary>
    public const float LifeSeconds = 0.8f;

    /// <summary>Seconds at least between two glint bursts (money moves in many small steps).</summary>
    public const float SparkleGapSeconds = 0.25f;

    /// <summary>The object's name under the market.</summary>
    public const string ObjectName = "Particles";

    /// <summary>The market's bursts, or null.</summary>
    public static Particles? inst;

    static Particles() => World.Resetting += () => inst = null;

    private static readonly Color Gold = new(1f, 0.85f, 0.25f), DustColour = new(0.88f, 0.86f, 0.82f);

    private readonly Transform[] flakes = new Transform[Capacity];
    private readonly MeshPart[] parts = new MeshPart[Capacity];
    private readonly Vector3[] velocity = new Vector3[Capacity];
    private readonly float[] age = new float[Capacity], size = new float[Capacity], fall = new float[Capacity];
    private readonly int[] burstOf = new int[Capacity];
    private readonly ParticleKind[] kindOf = new ParticleKind[Capacity];
    private readonly Queue<int> ending = new();
    private readonly List<(double Due, ParticleKind Kind, Vector3 At)> pending = new(32);
    private readonly Action<object[]> onSpotPaid, onMoney;
    private int next, bursts, flying;
    private double lastSparkle = double.NegativeInfinity;

    /// <summary>A burst pool; its flakes are built when it wakes.</summary>
    public Particles()
    {
        onSpotPaid = OnSpotPaid;
        onMoney = OnMoney;
    }

    /// <summary>Flakes flying now.</summary>
    public int Flying => flying;

    /// <summary>Flakes of <paramref name="kind"/> flying now.</summary>
    public int FlyingOf(ParticleKind kind)
    {
        int n = 0;
        for (int i = 0; i < Capacity; i++)
        {
            if (burstOf[i] != 0 && kindOf[i] == kind) n++;
        }

        return n;
    }

    /// <summary>The number of flakes a burst of <paramref name="kind"/> throws.</summary>
    public static int CountOf(ParticleKind kind) => Shape(kind).Count;

    /// <summary>Adds the market's burst pool under <paramref name="root"/>.</summary>
    public static Particles Build(Transform root) => new GameObject(ObjectName, root).AddComponent<Particles>();

    /// <summary>Throws a burst of <paramref name="kind"/> round <paramref name="at"/> (world space).</summary>
    public void Burst(ParticleKind kind, Vector3 at)
    {
        if (flakes[0] == null) return;
        (int count, float speed, float rise, MeshShape shape, float side, float g, float radius) = Shape(kind);
        int id = ++bursts;
        // Each burst starts its ring a little further round, so two in a row do not look alike.
        float turn = id * 2.39996f;
        for (int k = 0; k < count; k++)
        {
            int i = next;
            next = (next + 1) % Capacity;
            if (burstOf[i] == 0) flying++;
            float a = turn + k * MathF.Tau / count;
            var out2 = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            float lift = rise * (0.75f + 0.25f * (k % 3) / 2f);
            velocity[i] = out2 * speed + new Vector3(0f, lift, 0f);
            age[i] = 0f;
            size[i] = side;
            fall[i] = g;
            burstOf[i] = id;
            kindOf[i] = kind;
            flakes[i].position = at + out2 * radius;
            flakes[i].localScale = Vector3.Zero;
            MeshPart p = parts[i];
            p.Shape = shape;
            p.Color = kind switch
            {
                ParticleKind.Confetti => ConfettiColour(k),
                ParticleKind.Dust => DustColour,
                _ => Gold,
            };
            p.enabled = true;
        }

        ending.Enqueue(id);
        Invoke(nameof(EndBurst), LifeSeconds);
    }

    /// <summary>Throws a burst of <paramref name="kind"/> round <paramref name="at"/> after <paramref name="delay"/> seconds (at once for none).</summary>
    public void BurstLater(ParticleKind kind, Vector3 at, float delay)
    {
        if (!(delay > 0f))
        {
            Burst(kind, at);
            return;
        }

        pending.Add((gameObject.World.Time.GameSeconds + delay, kind, at));
        Invoke(nameof(FireDue), delay);
    }

    /// <summary>Throws every waiting burst whose time has come (the timer each waiting burst sets).</summary>
    public void FireDue()
    {
        double now = gameObject.World.Time.GameSeconds + 1e-4;
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].Due > now) continue;
            (double _, ParticleKind kind, Vector3 at) = pending[i];
            pending.RemoveAt(i--);
            Burst(kind, at);
        }
    }

    /// <summary>Ends the oldest burst still flying (the timer each burst sets).</summary>
    public void EndBurst()
    {
        if (!ending.TryDequeue(out int id)) return;
        for (int i = 0; i < Capacity; i++)
        {
            if (burstOf[i] != id) continue;
            burstOf[i] = 0;
            flying--;
            if (parts[i] != null) parts[i].enabled = false;
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        inst = this;
        for (int i = 0; i < Capacity; i++)
        {
            var o = new GameObject("Flake", transform);
            flakes[i] = o.transform;
            parts[i] = o.AddComponent<MeshPart>().Set(MeshShape.Box, Vector3.Zero, Vector3.One, Color.white);
            parts[i].enabled = false;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        EventManager.AddListener(EventsName.SPOT_PAID, onSpotPaid);
        EventManager.AddListener(EventsName.MONEY_UPDATE, onMoney);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        EventManager.RemoveListener(EventsName.SPOT_PAID, onSpotPaid);
        EventManager.RemoveListener(EventsName.MONEY_UPDATE, onMoney);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(inst, this)) inst = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (flying == 0) return;
        float dt = Clocks.DeltaSeconds;
        for (int i = 0; i < Capacity; i++)
        {
            if (burstOf[i] == 0) continue;
            float t = age[i] += dt;
            velocity[i].Y -= fall[i] * dt;
            velocity[i] *= MathF.Max(0f, 1f - 2.2f * dt);
            Transform f = flakes[i];
            f.position += velocity[i] * dt;
            // In quickly, hold, then shrink away over the last part of the life.
            float share = t / LifeSeconds;
            float s = size[i] * MathF.Min(1f, share * 8f) * Math.Clamp((1f - share) * 2.5f, 0f, 1f);
            f.localScale = new Vector3(s, parts[i].Shape == MeshShape.Box ? s * 0.3f : s, s);
            if (parts[i].Shape == MeshShape.Box) f.localRotation = Quaternion.CreateFromYawPitchRoll(t * 9f + i, t * 7f, 0f);
        }
    }

    private static Color ConfettiColour(int k) => (k % 5) switch
    {
        0 => new Color(0.98f, 0.35f, 0.4f),
        1 => new Color(1f, 0.8f, 0.2f),
        2 => new Color(0.3f, 0.75f, 0.98f),
        3 => new Color(0.45f, 0.88f, 0.4f),
        _ => new Color(0.8f, 0.5f, 0.95f),
    };

    // Flakes, outward speed, upward speed, mesh, size, fall (negative rises) and the ring's radius.
    private static (int Count, float Speed, float Rise, MeshShape Mesh, float Side, float Fall, float Radius) Shape(ParticleKind kind) => kind switch
    {
        ParticleKind.Confetti => (18, 3.2f, 4.5f, MeshShape.Box, 0.16f, 9f, 0.6f),
        ParticleKind.Stars => (10, 1.6f, 3.5f, MeshShape.Sphere, 0.16f, 2f, 0.5f),
        ParticleKind.Dust => (6, 1.4f, 0.6f, MeshShape.Sphere, 0.3f, -0.6f, 0.4f),
        _ => (8, 1.4f, 2.2f, MeshShape.Sphere, 0.1f, 3f, 0.3f),
    };

    private void OnSpotPaid(object[] args)
    {
        if (args.Length == 0 || args[0] is not SceneObjectUnlock spot || spot.IsDestroyed) return;
        if (spot.isUpgrade)
        {
            Burst(ParticleKind.Stars, spot.transform.position + new Vector3(0f, 0.3f, 0f));
            return;
        }

        // An opening floor area puffs part by part as it appears (AreaReveal).
        if (spot.target is not { IsDestroyed: false } t || t.GetComponent<AreaOpening>() != null) return;
        Burst(ParticleKind.Confetti, t.transform.position + new Vector3(0f, 0.6f, 0f));
    }

    private void OnMoney(object[] args)
    {
        if (args.Length < 2 || args[0] is not int old || args[1] is not int now || old == now) return;
        if (Player.inst is not { IsDestroyed: false } owner) return;
        double at = Clocks.GameSeconds;
        if (at - lastSparkle < SparkleGapSeconds) return;
        lastSparkle = at;
        Burst(ParticleKind.Sparkle, owner.transform.position + new Vector3(0f, 1.4f, 0f));
    }
}
