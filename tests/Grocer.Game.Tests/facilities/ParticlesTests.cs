/*
 * Checks a fixed pool of flakes that is shared by bursts of several kinds: its limit, its memory
 * use, its independence from the world's random numbers and the shape of a burst. The constructor
 * builds the pool in a temporary game world and steps one frame, so a test starts with a running
 * pool. From there a test calls Burst and advances time in frames of a sixtieth of a second.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Facilities;

[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class ParticlesTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();
    private readonly Particles bursts;

    public ParticlesTests()
    {
        bursts = Particles.Build(new GameObject("Market", game.World).transform);
        game.World.Step(Frame);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void More_bursts_than_the_pool_holds_take_the_oldest_flakes_and_all_end()
    {
        for (int i = 0; i < 12; i++) bursts.Burst(ParticleKind.Confetti, new Vector3(i, 0f, 0f));
        Assert.Equal(Particles.Capacity, bursts.Flying);
        // Disabled parts are included in this count, so it shows that the extra bursts reused
        // flakes and created no new ones.
        Assert.Equal(Particles.Capacity, bursts.gameObject.GetComponentsInChildren<MeshPart>(true).Count);

        game.World.RunSeconds(Particles.LifeSeconds + 0.05f, Frame);
        Assert.Equal(0, bursts.Flying);
        // Spent flakes are switched off and stay in the pool rather than being destroyed.
        Assert.All(bursts.gameObject.GetComponentsInChildren<MeshPart>(true), p => Assert.False(p.enabled));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Flying_flakes_allocate_nothing_a_frame()
    {
        bursts.Burst(ParticleKind.Dust, Vector3.Zero);
        bursts.Burst(ParticleKind.Confetti, Vector3.One);
        for (int i = 0; i < 5; i++) game.World.Step(Frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) game.World.Step(Frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Warm-up and measurement take 25 frames, about 0.42 s. Flakes must still be in the air
        // here, or the zero would only measure an idle pool.
        Assert.True(bursts.Flying > 0);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_burst_leaves_the_worlds_random_draws_alone()
    {
        // The first draw from seed 7 is noted and the seed set again. If a burst or its first
        // frame drew from the world's generator, the next value would be the second draw or a
        // later one.
        game.World.Random = new SeededRandom(7);
        float plain = Dice.Value;
        game.World.Random = new SeededRandom(7);
        foreach (ParticleKind kind in Enum.GetValues<ParticleKind>()) bursts.Burst(kind, Vector3.Zero);
        game.World.Step(Frame);

        Assert.Equal(plain, Dice.Value);
    }

    [Fact]
    public void A_burst_rises_from_its_place_and_spreads_round_it()
    {
        var at = new Vector3(3f, 0f, -2f);
        bursts.Burst(ParticleKind.Stars, at);
        game.World.RunSeconds(0.2f, Frame);

        List<Transform> flying = bursts.gameObject.GetComponentsInChildren<MeshPart>(true).Where(p => p.enabled).Select(p => p.transform).ToList();
        Assert.Equal(Particles.CountOf(ParticleKind.Stars), flying.Count);
        Assert.All(flying, f => Assert.True(f.position.Y > at.Y && f.localScale.X > 0f, $"flake at {f.position}"));
        // The mean position is compared on the floor plane only, since the flakes are meant to
        // rise. For this burst it must lie within 0.2 of X 3, Z -2.
        Vector3 middle = flying.Aggregate(Vector3.Zero, (s, f) => s + f.position) / flying.Count;
        Assert.True(Vector2.Distance(new Vector2(middle.X, middle.Z), new Vector2(at.X, at.Z)) < 0.2f, $"the ring's middle {middle}");
    }
}
