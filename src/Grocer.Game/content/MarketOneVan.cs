using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The end of market 1's chain: the next-market mat in the left wing (which opens the list of
/// markets) and the delivery van parked in front of the shop, just left of the entrance beyond the
/// pavement, in view from the door (it opens the next market). Both wait hidden for their unlock spots; each stores
/// its own key while shown.
/// </summary>
public static class MarketOneVan
{
    /// <summary>Object name of the van (unlock-table row and stored key).</summary>
    public const string VanName = "Bus_1";

    /// <summary>Where the van stands and where the mat lies, in the controller's space.</summary>
    public static readonly Vector3 VanAt = new(-4.8f, 0f, -19.6f), MatAt = new(-9.8f, 0f, 0.5f);

    private static readonly Color MatEdge = new(0.12f, 0.3f, 0.5f), MatColor = new(0.2f, 0.5f, 0.78f), ArrowColor = new(0.98f, 0.85f, 0.3f);

    /// <summary>Builds the hidden mat and van under the controller.</summary>
    public static void Build(Transform controller)
    {
        var mat = new GameObject(SceneObjectUnlock.NextMartMatName, controller);
        mat.SetActive(false);
        mat.transform.localPosition = MatAt;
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

        var van = new GameObject(VanName, controller) { tag = SceneObjectUnlock.BusTag };
        van.SetActive(false);
        van.transform.localPosition = VanAt;
        VanBoarding.Build(van);
        UnlockSpotObject.HideTarget(van);
    }

    private static MeshPart Part(Transform o, MeshShape shape, Vector3 offset, Vector3 size, Color color)
        => o.gameObject.AddComponent<MeshPart>().Set(shape, offset, size, color);

    private static Quaternion AboutY(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
