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
        world.Resources.RegisterTemplate(SceneObjectUnlock.CoinTemplatePath, BuildCoin);
        ProductTemplates.RegisterAll(world);
        CustomerObject.Register(world);
        PackagingBoxObject.Register(world);
        UITemplates.RegisterAll(world);
        CountBonusTemplate.Register(world);
        FashionModels.Register(world);
    }

    /// <summary>The gold of a coin, and the darker gold of its rim.</summary>
    public static readonly Color CoinColor = new(1f, 0.8f, 0.2f), CoinRimColor = new(0.85f, 0.58f, 0.1f);

    /// <summary>The green of a bill, the darker green of its print and the pale green of its border.</summary>
    public static readonly Color BillColor = new(0.36f, 0.72f, 0.34f), BillPrintColor = new(0.18f, 0.46f, 0.2f), BillBorderColor = new(0.78f, 0.94f, 0.7f);

    // A bill: a flat green note in a pale border with a dark seal in the middle, tagged so the
    // full save counts it; the border keeps a stack of notes apart, one from the next. The
    // template's bills are the desk's, which stay put until the desk collects them, so it comes
    // with disableTween set; a scene that lays loose bills out clears it.
    private static void BuildMoney(GameObject bill)
    {
        bill.tag = Money.Tag;
        bill.AddComponent<MeshPart>().Set(MeshShape.Box, Vector3.Zero, new Vector3(0.9f, 0.05f, 0.45f), BillBorderColor);
        bill.AddComponent<MeshPart>().Set(MeshShape.Box, Vector3.Zero, new Vector3(0.78f, 0.055f, 0.34f), BillColor);
        bill.AddComponent<MeshPart>().Set(MeshShape.Cylinder, Vector3.Zero, new Vector3(0.22f, 0.06f, 0.22f), BillPrintColor);
        bill.AddComponent<Money>().disableTween = true;
    }

    // A coin flying from the owner into an unlock spot: a gold disc standing up, with a rim and
    // a raised centre, so it reads as a coin from the camera's tilt. It has no behaviour: the
    // spot moves it and destroys it.
    private static void BuildCoin(GameObject coin)
    {
        Quaternion upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        coin.AddComponent<MeshPart>().Set(MeshShape.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.07f, 0.5f), CoinRimColor).LocalRotation = upright;
        coin.AddComponent<MeshPart>().Set(MeshShape.Cylinder, Vector3.Zero, new Vector3(0.38f, 0.09f, 0.38f), CoinColor).LocalRotation = upright;
    }
}
