using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Registers the object templates the game creates by resource path. Each template builds its
/// object's parts and behaviours; callers set the values that differ per copy (a bill's value).
/// </summary>
public static class GameTemplates
{
    /// <summary>Registers every template with the world's resources.</summary>
    public static void RegisterAll(World world)
    {
        world.Resources.RegisterTemplate(Money.TemplatePath, BuildMoney);
    }

    // A loose bill: tagged so the full save counts it; it floats, spins and flies by itself.
    private static void BuildMoney(GameObject bill)
    {
        bill.tag = Money.Tag;
        bill.AddComponent<Money>();
    }
}
