using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Builds a market's ways in and on: the sliding door across the entrance and the cash machine
/// on the pavement (both standing from the start, the machine's cabinet kept out of the walkable
/// area), and the hidden next-market mat (which opens the list of markets) and delivery van
/// (which opens the next market), each storing its own key while shown.
/// </summary>
public static class MarketExits
{
    private static readonly Color MatEdge = new(0.12f, 0.3f, 0.5f), MatColor = new(0.2f, 0.5f, 0.78f), ArrowColor = new(0.98f, 0.85f, 0.3f);

    /// <summary>Builds the door and the cash machine below the controller.</summary>
    public static void BuildSide(World world, Transform controller, MarketLayout layout)
    {
        SlidingDoorModel.Build(controller, layout.DoorName, layout.DoorAt, MarketShell.EntranceWidth);
        if (layout.Atm is not { } atm) return;
        ATMModel.Build(controller, atm.Name, atm.At);
        world.Navigation.Area?.AddObstacle(ATMModel.Footprint(controller.TransformPoint(atm.At)));
    }

    /// <summary>Builds the hidden mat and van below the controller.</summary>
    public static void BuildMatAndVan(Transform controller, MarketLayout layout)
    {
        if (layout.MatAt is { } matAt) BuildMat(controller, matAt);
        if (layout.Van is not { } v) return;
        var van = new GameObject(v.Name, controller) { tag = SceneObjectUnlock.BusTag };
        van.SetActive(false);
        van.transform.localPosition = v.At;
        VanBoarding.Build(van, layout.Look.VanStripe);
        UnlockSpotObject.HideTarget(van);
    }

    private static void BuildMat(Transform controller, Vector3 at)
    {
        var mat = new GameObject(SceneObjectUnlock.NextMartMatName, controller);
        mat.SetActive(false);
        mat.transform.localPosition = at;
        Part(mat.transform, MeshShape.Box, new Vector3(0f, 0.012f, 0f), new Vector3(2.6f, 0.024f, 1.8f), MatEdge);
        Part(mat.transform, MeshShape.Box, new Vector3(0f, 0.02f, 0f), new Vector3(2.4f, 0.024f, 1.6f), MatColor);
        // Two arrows pointing on, to the next market.
        foreach (float x in new[] { -0.5f, 0.4f })
        {
            Part(mat.transform, MeshShape.Box, new Vector3(x, 0.034f, 0.22f), new Vector3(0.6f, 0.01f, 0.14f), ArrowColor).LocalRotation = AboutY(40f);
            Part(mat.transform, MeshShape.Box, new Vector3(x, 0.034f, -0.22f), new Vector3(0.6f, 0.01f, 0.14f), ArrowColor).LocalRotation = AboutY(-40f);
        }

        mat.AddComponent<StoreTile>();
        UnlockSpotObject.HideTarget(mat);
    }

    private static MeshPart Part(Transform o, MeshShape shape, Vector3 offset, Vector3 size, Color color)
        => o.gameObject.AddComponent<MeshPart>().Set(shape, offset, size, color);

    private static Quaternion AboutY(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
