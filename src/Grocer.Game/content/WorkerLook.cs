using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Dresses a worker's model in its kind's outfit, the same figure as the owner's in a plainer
/// build with other clothes and a piece that tells the kinds apart from afar: a clerk's long
/// apron, a chef's whites and tall toque, a farmer's straw hat and overall bib, a cashier's
/// uniform, cap and badge. It also fills the upgrade marker (green chevrons) and the boost trail
/// (streaks behind).
/// </summary>
public static class WorkerLook
{
    /// <summary>Colours shared by every kind.</summary>
    public static readonly Color Marker = new(0.3f, 0.9f, 0.35f), Trail = new(0.55f, 0.92f, 1f, 0.55f),
        Badge = new(1f, 0.85f, 0.2f), Neckerchief = new(0.88f, 0.18f, 0.16f), Straw = new(0.95f, 0.82f, 0.46f), Band = new(0.85f, 0.3f, 0.2f),
        ClerkApron = new(1f, 0.55f, 0.18f), CapPeak = new(0.98f, 0.98f, 0.98f);

    /// <summary>Adds the parts of <paramref name="kind"/>'s outfit to the model's pivots below <paramref name="worker"/>.</summary>
    public static void Dress(Transform worker, ActorType kind)
    {
        WorkerOutfit o = WorkerOutfit.For(kind);
        FigureLook.Dress(worker, FigureLook.Adult, new FigureLook.Clothes(o.Top, o.Sleeves, o.Skin, o.Trousers, o.Shoes), smile: true);
        Transform? body = worker.FindDeep(CharacterModelBuilder.BodyName);
        Transform? head = worker.FindDeep(CharacterModelBuilder.HeadName);
        Part(head, MeshShape.Sphere, new Vector3(0f, 0.12f, -0.08f), new Vector3(0.72f, 0.6f, 0.7f), o.Hair); // under the headpiece
        switch (kind)
        {
            case ActorType.Chef: DressChef(body, head); break;
            case ActorType.Farmer: DressFarmer(body, head, o); break;
            case ActorType.Cashier: DressCashier(body, head, o); break;
            default: DressClerk(body); break;
        }
    }

    /// <summary>Two green chevrons pointing up: the marker shown while an upgrade for the worker is offered.</summary>
    public static void FillMarker(Transform marker)
    {
        for (int i = 0; i < 2; i++)
        {
            float y = 0.22f * i;
            Tilted(marker, new Vector3(-0.13f, y, 0f), new Vector3(0.32f, 0.1f, 0.06f), 35f);
            Tilted(marker, new Vector3(0.13f, y, 0f), new Vector3(0.32f, 0.1f, 0.06f), -35f);
        }
    }

    /// <summary>Speed streaks behind the figure and a pale ring at its feet: the trail of the efficiency boost.</summary>
    public static void FillTrail(Transform trail)
    {
        Part(trail, MeshShape.Box, new Vector3(-0.28f, 0.55f, -0.9f), new Vector3(0.06f, 0.06f, 1.1f), Trail);
        Part(trail, MeshShape.Box, new Vector3(0.28f, 0.85f, -1.0f), new Vector3(0.06f, 0.06f, 1.3f), Trail);
        Part(trail, MeshShape.Box, new Vector3(0f, 1.25f, -0.85f), new Vector3(0.06f, 0.06f, 1.0f), Trail);
        Part(trail, MeshShape.Cylinder, new Vector3(0f, 0.02f, -0.3f), new Vector3(1.1f, 0.02f, 1.5f), new Color(Trail.r, Trail.g, Trail.b, 0.3f));
    }

    // A long orange apron from the chest to below the hips, with its neck strap.
    private static void DressClerk(Transform? body)
    {
        Part(body, MeshShape.Sphere, new Vector3(0f, 0.24f, 0.2f), new Vector3(0.5f, 0.7f, 0.16f), ClerkApron);
        Part(body, MeshShape.Cylinder, new Vector3(0f, 0.7f, 0.02f), new Vector3(0.44f, 0.05f, 0.4f), ClerkApron);
    }

    // The tall puffed toque on its band, a red neckerchief and two buttons on the white jacket.
    private static void DressChef(Transform? body, Transform? head)
    {
        Color white = new(1f, 1f, 1f);
        Part(head, MeshShape.Cylinder, new Vector3(0f, 0.33f, 0f), new Vector3(0.58f, 0.22f, 0.58f), white);
        Part(head, MeshShape.Sphere, new Vector3(0f, 0.56f, 0f), new Vector3(0.78f, 0.42f, 0.78f), white);
        Part(body, MeshShape.Sphere, new Vector3(0f, 0.72f, 0.08f), new Vector3(0.42f, 0.14f, 0.36f), Neckerchief);
        Part(body, MeshShape.Sphere, new Vector3(0f, 0.5f, 0.255f), new Vector3(0.06f, 0.06f, 0.04f), FigureLook.Eyes);
        Part(body, MeshShape.Sphere, new Vector3(0f, 0.33f, 0.25f), new Vector3(0.06f, 0.06f, 0.04f), FigureLook.Eyes);
    }

    // A straw hat with a red band, its brim clear of the eyes from the camera, and the overall's bib with its straps over the red shirt.
    private static void DressFarmer(Transform? body, Transform? head, WorkerOutfit o)
    {
        Part(head, MeshShape.Cylinder, new Vector3(0f, 0.26f, 0f), new Vector3(0.92f, 0.04f, 0.92f), Straw);
        Part(head, MeshShape.Cylinder, new Vector3(0f, 0.37f, 0f), new Vector3(0.58f, 0.2f, 0.58f), Straw);
        Part(head, MeshShape.Cylinder, new Vector3(0f, 0.31f, 0f), new Vector3(0.6f, 0.07f, 0.6f), Band);
        Part(body, MeshShape.Sphere, new Vector3(0f, 0.3f, 0.19f), new Vector3(0.44f, 0.5f, 0.16f), o.Trousers);
        Part(body, MeshShape.Box, new Vector3(-0.13f, 0.6f, 0.2f), new Vector3(0.07f, 0.26f, 0.06f), o.Trousers);
        Part(body, MeshShape.Box, new Vector3(0.13f, 0.6f, 0.2f), new Vector3(0.07f, 0.26f, 0.06f), o.Trousers);
    }

    // The uniform's cap (a dome with a white peak) and a gold name badge.
    private static void DressCashier(Transform? body, Transform? head, WorkerOutfit o)
    {
        Part(head, MeshShape.Sphere, new Vector3(0f, 0.26f, -0.04f), new Vector3(0.76f, 0.4f, 0.76f), o.Top);
        Part(head, MeshShape.Box, new Vector3(0f, 0.28f, 0.3f), new Vector3(0.4f, 0.04f, 0.18f), CapPeak);
        Part(body, MeshShape.Box, new Vector3(0.14f, 0.55f, 0.25f), new Vector3(0.14f, 0.08f, 0.03f), Badge);
    }

    private static void Tilted(Transform parent, Vector3 offset, Vector3 size, float rollDegrees)
    {
        MeshPart p = parent.gameObject.AddComponent<MeshPart>().Set(MeshShape.Box, offset, size, Marker);
        p.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rollDegrees * MathF.PI / 180f);
    }

    private static void Part(Transform? pivot, MeshShape shape, Vector3 offset, Vector3 size, Color color) => FigureLook.Part(pivot, shape, offset, size, color);
}
