/*
 * Checks that the reward panel's glow rotates from one frame to the next, and that stepping the
 * world and collecting the draw items allocates no managed memory once the panel has been up for
 * half a second.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.UI;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class RewardGlowTests : IDisposable
{
    private readonly HudWorld hud = new();

    public RewardGlowTests() => hud.StartHud();

    public void Dispose() => hud.Dispose();

    // The glow behind the reward's coin keeps turning while the panel is up, and its frames,
    // the interface's drawing list included, make nothing for the collector.
    [Fact]
    public void The_reward_glow_turns_every_frame_without_allocating()
    {
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Reward, RewardType.Login, 500);
        hud.Run(0.5f);
        Transform glow = HudWorld.Panel(PanelType.Panel_Reward)!.transform.Find(PanelLayout.ContentPath + "/Amount/Glow")!;
        Quaternion before = glow.localRotation;
        hud.World.Step(HudWorld.Frame);
        Assert.NotEqual(before, glow.localRotation);

        // The smallest of four 30-frame windows is judged, so a one-off allocation in one window
        // does not fail the test, while one that recurs in every window does.
        long quietest = long.MaxValue;
        for (int window = 0; window < 4; window++)
        {
            long bytes = 0;
            for (int frame = 0; frame < 30; frame++)
            {
                long start = GC.GetAllocatedBytesForCurrentThread();
                hud.World.Step(HudWorld.Frame);
                _ = hud.World.UI.CollectDrawItems();
                bytes += GC.GetAllocatedBytesForCurrentThread() - start;
            }

            quietest = Math.Min(quietest, bytes);
        }

        Assert.Equal(0, quietest);
    }
}
