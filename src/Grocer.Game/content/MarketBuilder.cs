using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Turns a <see cref="MarketLayout"/> into its scene: the shell with the owner arriving near the
/// entrance, the start money ahead of him, the closed wings, the hidden shelves, producers, staff
/// and bin, the checkout with its thieves, the door and cash machine, the hidden mat and van, the
/// level controller and the unlock spots; then whatever the layout adds of its own, and last the
/// marks on the floor where the facilities serve and the pool of small bursts.
/// </summary>
public static class MarketBuilder
{
    /// <summary>Builds the layout's scene into <paramref name="world"/>.</summary>
    public static void Build(World world, MarketLayout layout)
    {
        GameObject root = MarketShell.Build(world, layout.Width, layout.Depth, layout.BornPoint, layout.Look);
        Transform controller = root.transform;
        StartMoneyObject.Build(world, controller, layout.BornPoint);
        MarketWings.Build(world, controller, layout);
        MarketFacilities.BuildShelves(controller, layout);
        MarketFacilities.BuildProducers(controller, layout);
        MarketFacilities.BuildStaff(controller, layout);
        MarketCheckout.Build(world, controller, layout.Checkout);
        if (layout.ThiefRunTarget is { } run) MarketCheckout.BuildThieves(controller, layout.Id, layout.Checkout.DeskName, run);
        MarketExits.BuildSide(world, controller, layout);
        MarketExits.BuildMatAndVan(controller, layout);
        LevelController level = root.AddComponent<LevelController>();
        MarketSpots.Build(level, layout);
        layout.Finish?.Invoke(world);
        ServeMarks.Build(controller);
        Particles.Build(controller);
    }
}
