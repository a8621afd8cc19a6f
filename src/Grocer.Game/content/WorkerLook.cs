using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Dresses a worker's model in its kind's outfit, the same figure as the owner's with other
/// clothes and a headpiece that tells the kinds apart from afar: a clerk's blue cap, a chef's
/// tall toque and neckerchief, a farmer's straw hat and overall bib, a cashier's visor and bow
/// tie. It also fills the upgrade marker (green chevrons) and the boost trail (streaks behind).
/// </summary>
public static class WorkerLook
{
    /// <summary>Colours shared by every kind.</summary>
    public static readonly Color Marker = new(0.3f, 0.9f, 0.35f), Trail = new(0.55f, 0.92f, 1f, 0.55f),
        Badge = new(1f, 0.85f, 0.2f), Neckerchief = new(0.85f, 0.15f, 0.15f), Straw = new(0.93f, 0.8f, 0.46f), Band = new(0.55f, 0.3f, 0.15f);

    /// <summary>Adds the parts of <paramref name="kind"/>'s outfit to the model's pivots below <paramref name="worker"/>.</summary>
    public static void Dress(Transform worker, ActorType kind)
    {
        WorkerOutfit o = WorkerOutfit.For(kind);
        FigureLook.Dress(worker, FigureLook.Adult, new FigureLook.Clothes(o.Top, o.Sleeves, o.Skin, o.Trousers, o.Shoes));
        Transform? body = worker.FindDeep(CharacterModelBuilder.BodyName);
        Transform? head = worker.FindDeep(CharacterModelBuilder.HeadName);
        Part(head, MeshShape.Box, new Vector3(0f, 0.07f, -0.08f), new Vector3(0.46f, 0.18f, 0.32f), o.Hair); // under the headpiece
        switch (kind)
        {
            case ActorType.Chef: DressChef(body, head); break;
            case ActorType.Farmer: DressFarmer(body, head, o); break;
            case ActorType.Cashier: DressCashier(body, head, o); break;
            default: DressClerk(body, head, o); break;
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

    // A blue cap with its peak forward and a name badge on the chest.
    private static void DressClerk(Transform? body, Transform? head, WorkerOutfit o)
    {
        Part(head, MeshShape.Cylinder, new Vector3(0f, 0.17f, -0.01f), new Vector3(0.5f, 0.14f, 0.5f), o.Top);
        Part(head, MeshShape.Box, new Vector3(0f, 0.12f, 0.26f), new Vector3(0.36f, 0.03f, 0.2f), o.Top);
        Part(body, MeshShape.Box, new Vector3(0.15f, 0.6f, 0.22f), new Vector3(0.14f, 0.08f, 0.03f), Badge);
    }

    // The tall pleated toque, a red neckerchief and two rows of buttons.
    private static void DressChef(Transform? body, Transform? head)
    {
        Color white = new(1f, 1f, 1f);
        Part(head, MeshShape.Cylinder, new Vector3(0f, 0.28f, 0f), new Vector3(0.4f, 0.32f, 0.4f), white);
        Part(head, MeshShape.Sphere, new Vector3(0f, 0.48f, 0f), new Vector3(0.56f, 0.28f, 0.56f), white);
        Part(body, MeshShape.Box, new Vector3(0f, 0.84f, 0.12f), new Vector3(0.3f, 0.1f, 0.16f), Neckerchief);
        for (int i = 0; i < 3; i++)
        {
            Part(body, MeshShape.Sphere, new Vector3(-0.09f, 0.62f - 0.16f * i, 0.22f), new Vector3(0.05f, 0.05f, 0.03f), FigureLook.Eyes);
            Part(body, MeshShape.Sphere, new Vector3(0.09f, 0.62f - 0.16f * i, 0.22f), new Vector3(0.05f, 0.05f, 0.03f), FigureLook.Eyes);
        }
    }

    // A wide straw hat with a band, and the overall's bib with its straps over the red shirt.
    private static void DressFarmer(Transform? body, Transform? head, WorkerOutfit o)
    {
        Part(head, MeshShape.Cylinder, new Vector3(0f, 0.16f, 0f), new Vector3(0.9f, 0.03f, 0.9f), Straw);
        Part(head, MeshShape.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(0.42f, 0.18f, 0.42f), Straw);
        Part(head, MeshShape.Cylinder, new Vector3(0f, 0.19f, 0f), new Vector3(0.43f, 0.05f, 0.43f), Band);
        Part(body, MeshShape.Box, new Vector3(0f, 0.3f, 0.2f), new Vector3(0.44f, 0.5f, 0.07f), o.Trousers);
        Part(body, MeshShape.Box, new Vector3(-0.14f, 0.66f, 0.19f), new Vector3(0.07f, 0.3f, 0.06f), o.Trousers);
        Part(body, MeshShape.Box, new Vector3(0.14f, 0.66f, 0.19f), new Vector3(0.07f, 0.3f, 0.06f), o.Trousers);
        Part(body, MeshShape.Box, new Vector3(0f, 0.05f, 0f), new Vector3(0.64f, 0.2f, 0.46f), o.Trousers);
    }

    // A white collar, a red bow tie and a purple visor.
    private static void DressCashier(Transform? body, Transform? head, WorkerOutfit o)
    {
        Part(body, MeshShape.Box, new Vector3(0f, 0.82f, 0.1f), new Vector3(0.34f, 0.1f, 0.2f), o.Sleeves);
        Part(body, MeshShape.Box, new Vector3(-0.06f, 0.76f, 0.21f), new Vector3(0.1f, 0.09f, 0.04f), Neckerchief);
        Part(body, MeshShape.Box, new Vector3(0.06f, 0.76f, 0.21f), new Vector3(0.1f, 0.09f, 0.04f), Neckerchief);
        Part(head, MeshShape.Cylinder, new Vector3(0f, 0.13f, 0f), new Vector3(0.47f, 0.06f, 0.47f), o.Top);
        Part(head, MeshShape.Box, new Vector3(0f, 0.11f, 0.27f), new Vector3(0.4f, 0.03f, 0.22f), o.Top);
    }

    private static void Tilted(Transform parent, Vector3 offset, Vector3 size, float rollDegrees)
    {
        MeshPart p = parent.gameObject.AddComponent<MeshPart>().Set(MeshShape.Box, offset, size, Marker);
        p.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rollDegrees * MathF.PI / 180f);
    }

    private static void Part(Transform? pivot, MeshShape shape, Vector3 offset, Vector3 size, Color color) => FigureLook.Part(pivot, shape, offset, size, color);
}
