using System.Numerics;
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
        ProductTemplates.RegisterAll(world);
        UITemplates.RegisterAll(world);
        CountBonusTemplate.Register(world);
    }

    /// <summary>The green of a bill, and the darker green of its print.</summary>
    public static readonly Color BillColor = new(0.36f, 0.72f, 0.34f), BillPrintColor = new(0.18f, 0.46f, 0.2f);

    // A bill: a flat green note with a printed band and a seal, tagged so the full save counts
    // it. The template's bills are the desk's, which stay put until the desk collects them, so
    // it comes with disableTween set; a scene that lays loose bills out clears it.
    private static void BuildMoney(GameObject bill)
    {
        bill.tag = Money.Tag;
        bill.AddComponent<MeshPart>().Set(MeshShape.Box, Vector3.Zero, new Vector3(0.9f, 0.05f, 0.45f), BillColor);
        bill.AddComponent<MeshPart>().Set(MeshShape.Box, Vector3.Zero, new Vector3(0.92f, 0.055f, 0.12f), BillPrintColor);
        bill.AddComponent<MeshPart>().Set(MeshShape.Cylinder, Vector3.Zero, new Vector3(0.24f, 0.06f, 0.24f), BillColor);
        bill.AddComponent<Money>().disableTween = true;
    }
}
