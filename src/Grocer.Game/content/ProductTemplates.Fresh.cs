using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>The looks of the fresh goods: fruit, vegetables, grain, beans and cut flowers.</summary>
public static partial class ProductTemplates
{
    private static readonly Color Leaf = new(0.2f, 0.6f, 0.22f), Stem = new(0.32f, 0.5f, 0.2f), Twig = new(0.4f, 0.26f, 0.14f);

    // A round red tomato, a touch flattened, with a green star of leaves and a stalk on top.
    private static void Tomato(Transform u)
    {
        Part(u, MeshShape.Sphere, new Vector3(0f, 0.13f, 0f), new Vector3(0.32f, 0.26f, 0.32f), new Color(0.88f, 0.14f, 0.1f));
        Part(u, MeshShape.Box, new Vector3(0f, 0.255f, 0f), new Vector3(0.2f, 0.02f, 0.05f), Leaf);
        Turned(u, MeshShape.Box, new Vector3(0f, 0.255f, 0f), new Vector3(0.2f, 0.02f, 0.05f), Leaf, AboutY(60f));
        Turned(u, MeshShape.Box, new Vector3(0f, 0.255f, 0f), new Vector3(0.2f, 0.02f, 0.05f), Leaf, AboutY(120f));
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.26f, 0f), new Vector3(0.03f, 0.04f, 0.03f), Stem);
    }

    // A sheaf of golden stalks lying down, ears at one end, tied with a band.
    private static void Wheat(Transform u)
    {
        var straw = new Color(0.9f, 0.75f, 0.35f);
        var ear = new Color(0.86f, 0.64f, 0.2f);
        for (int i = 0; i < 3; i++)
        {
            float z = -0.07f + 0.07f * i;
            float y = i == 1 ? 0.12f : 0.06f;
            Turned(u, MeshShape.Cylinder, new Vector3(-0.04f, y, z), new Vector3(0.03f, 0.34f, 0.03f), straw, Lying);
            Turned(u, MeshShape.Sphere, new Vector3(0.17f, y, z), new Vector3(0.13f, 0.06f, 0.06f), ear, Quaternion.Identity);
        }

        Turned(u, MeshShape.Cylinder, new Vector3(-0.02f, 0.09f, 0f), new Vector3(0.16f, 0.04f, 0.22f), new Color(0.55f, 0.3f, 0.15f), Lying);
    }

    // A carrot lying down: orange root narrowing to its tip, a green tuft at the thick end.
    private static void Carrot(Transform u)
    {
        var orange = new Color(0.96f, 0.5f, 0.1f);
        Turned(u, MeshShape.Capsule, new Vector3(-0.04f, 0.08f, 0f), new Vector3(0.15f, 0.26f, 0.15f), orange, Lying);
        Turned(u, MeshShape.Capsule, new Vector3(0.1f, 0.08f, 0f), new Vector3(0.09f, 0.2f, 0.09f), orange, Lying);
        Part(u, MeshShape.Sphere, new Vector3(0.19f, 0.08f, 0f), new Vector3(0.08f, 0.045f, 0.045f), orange);
        // Two crossed blades for the tuft: boxes cost less than leaf-shaped spheres and read the same.
        Turned(u, MeshShape.Box, new Vector3(-0.17f, 0.12f, 0f), new Vector3(0.1f, 0.03f, 0.1f), Leaf, AboutY(25f));
        Turned(u, MeshShape.Box, new Vector3(-0.17f, 0.13f, 0f), new Vector3(0.1f, 0.03f, 0.1f), Leaf, AboutY(-25f));
    }

    // A green apple with a brown stalk and one leaf.
    private static void AppleGreen(Transform u)
    {
        Part(u, MeshShape.Sphere, new Vector3(0f, 0.13f, 0f), new Vector3(0.28f, 0.26f, 0.28f), new Color(0.55f, 0.82f, 0.25f));
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(0.025f, 0.06f, 0.025f), Twig);
        Turned(u, MeshShape.Sphere, new Vector3(0.05f, 0.27f, 0f), new Vector3(0.09f, 0.02f, 0.05f), Leaf, AboutY(30f));
    }

    // An orange: a bright round fruit with a small dark-green leaf.
    private static void Orange(Transform u)
    {
        Part(u, MeshShape.Sphere, new Vector3(0f, 0.13f, 0f), new Vector3(0.27f, 0.26f, 0.27f), new Color(1f, 0.58f, 0.08f));
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.26f, 0f), new Vector3(0.04f, 0.02f, 0.04f), new Color(0.35f, 0.4f, 0.15f));
        Turned(u, MeshShape.Sphere, new Vector3(-0.05f, 0.265f, 0.02f), new Vector3(0.1f, 0.02f, 0.05f), new Color(0.12f, 0.45f, 0.15f), AboutY(-30f));
    }

    // Coffee beans: a shallow woven basket heaped with dark beans.
    private static void Coffee(Transform u)
    {
        var bean = new Color(0.3f, 0.16f, 0.08f);
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(0.38f, 0.12f, 0.38f), new Color(0.78f, 0.6f, 0.36f));
        Part(u, MeshShape.Sphere, new Vector3(0f, 0.13f, 0f), new Vector3(0.34f, 0.12f, 0.34f), bean);
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            var at = new Vector3(0.08f * MathF.Cos(a), 0.19f, 0.08f * MathF.Sin(a));
            Turned(u, MeshShape.Sphere, at, new Vector3(0.1f, 0.06f, 0.07f), new Color(0.42f, 0.23f, 0.1f), AboutY(i * 70f));
        }
    }

    // A cut daisy lying down: green stalk, a white ring of petals round a yellow heart, facing up.
    private static void Daisy(Transform u)
    {
        CutStalk(u);
        var head = new Vector3(0.12f, 0.08f, 0f);
        // Four long petals crossing at the heart read as a ring of eight at half the vertices.
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 4f;
            Turned(u, MeshShape.Sphere, head, new Vector3(0.25f, 0.03f, 0.05f), Color.white, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a));
        }

        Part(u, MeshShape.Cylinder, head + new Vector3(0f, 0.01f, 0f), new Vector3(0.08f, 0.03f, 0.08f), new Color(1f, 0.8f, 0.1f));
    }

    // A cut rose lying down: a deep red bloom of overlapping petals.
    private static void Rose(Transform u)
    {
        CutStalk(u);
        var red = new Color(0.78f, 0.06f, 0.14f);
        var head = new Vector3(0.14f, 0.1f, 0f);
        Part(u, MeshShape.Sphere, head, new Vector3(0.15f, 0.14f, 0.15f), red);
        Part(u, MeshShape.Sphere, head + new Vector3(0.02f, 0.05f, 0.02f), new Vector3(0.09f, 0.07f, 0.09f), new Color(0.6f, 0.03f, 0.1f));
        Part(u, MeshShape.Sphere, head + new Vector3(-0.03f, 0.02f, -0.04f), new Vector3(0.1f, 0.1f, 0.08f), new Color(0.88f, 0.12f, 0.2f));
        Turned(u, MeshShape.Sphere, new Vector3(0.04f, 0.05f, 0.04f), new Vector3(0.1f, 0.02f, 0.05f), Leaf, AboutY(-30f));
    }

    // A cut tulip lying down: a pink cup of three petals and two long leaves.
    private static void Tulip(Transform u)
    {
        CutStalk(u);
        var pink = new Color(0.95f, 0.35f, 0.6f);
        var head = new Vector3(0.15f, 0.1f, 0f);
        Turned(u, MeshShape.Capsule, head, new Vector3(0.11f, 0.16f, 0.11f), pink, Lying);
        Turned(u, MeshShape.Sphere, head + new Vector3(0.02f, 0f, 0.04f), new Vector3(0.15f, 0.08f, 0.05f), new Color(0.85f, 0.22f, 0.5f), Quaternion.Identity);
        Turned(u, MeshShape.Sphere, head + new Vector3(0.02f, 0f, -0.04f), new Vector3(0.15f, 0.08f, 0.05f), new Color(0.85f, 0.22f, 0.5f), Quaternion.Identity);
        Turned(u, MeshShape.Sphere, new Vector3(-0.02f, 0.04f, 0.05f), new Vector3(0.22f, 0.02f, 0.05f), Leaf, AboutY(-20f));
        Turned(u, MeshShape.Sphere, new Vector3(-0.02f, 0.04f, -0.05f), new Vector3(0.22f, 0.02f, 0.05f), Leaf, AboutY(20f));
    }

    private static void CutStalk(Transform u)
        => Turned(u, MeshShape.Cylinder, new Vector3(-0.08f, 0.04f, 0f), new Vector3(0.03f, 0.34f, 0.03f), Stem, Lying);
}
