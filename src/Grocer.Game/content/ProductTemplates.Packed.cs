using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>The looks of the baked, bottled and packed goods.</summary>
public static partial class ProductTemplates
{
    private static readonly Color Paper = new(0.97f, 0.96f, 0.92f), Kraft = new(0.72f, 0.54f, 0.34f), Cap = new(0.92f, 0.92f, 0.9f);

    // A brown loaf: a baked dome on a crust base, three pale cuts across the top.
    private static void Bread(Transform u)
    {
        var crust = new Color(0.66f, 0.4f, 0.18f);
        Part(u, MeshShape.Box, new Vector3(0f, 0.07f, 0f), new Vector3(0.42f, 0.14f, 0.24f), crust);
        Part(u, MeshShape.Sphere, new Vector3(0f, 0.14f, 0f), new Vector3(0.44f, 0.2f, 0.26f), new Color(0.75f, 0.47f, 0.2f));
        for (int i = -1; i <= 1; i++)
        {
            Turned(u, MeshShape.Box, new Vector3(0.11f * i, 0.235f, 0f), new Vector3(0.03f, 0.02f, 0.16f), new Color(0.93f, 0.8f, 0.55f), AboutY(20f));
        }
    }

    // A white egg standing in a small cardboard cup.
    private static void Egg(Transform u)
    {
        Part(u, MeshShape.Sphere, new Vector3(0f, 0.14f, 0f), new Vector3(0.18f, 0.25f, 0.18f), new Color(0.99f, 0.98f, 0.95f));
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.035f, 0f), new Vector3(0.2f, 0.07f, 0.2f), new Color(0.8f, 0.7f, 0.55f));
    }

    // A cream sack of flour gathered at the neck and tied, a red band and a golden ear on the
    // front: the neck and the warm paper keep it apart from the white and blue milk carton.
    private static void FlourBag(Transform u)
    {
        var sack = new Color(0.96f, 0.9f, 0.76f);
        Part(u, MeshShape.Box, new Vector3(0f, 0.09f, 0f), new Vector3(0.32f, 0.18f, 0.22f), sack);
        Part(u, MeshShape.Sphere, new Vector3(0f, 0.18f, 0f), new Vector3(0.32f, 0.1f, 0.22f), sack);
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.225f, 0f), new Vector3(0.08f, 0.04f, 0.08f), new Color(0.8f, 0.2f, 0.16f));
        Part(u, MeshShape.Sphere, new Vector3(0f, 0.25f, 0f), new Vector3(0.14f, 0.05f, 0.1f), sack);
        Part(u, MeshShape.Box, new Vector3(0f, 0.06f, 0f), new Vector3(0.325f, 0.05f, 0.225f), new Color(0.85f, 0.22f, 0.16f));
        Part(u, MeshShape.Sphere, new Vector3(0f, 0.13f, 0.112f), new Vector3(0.06f, 0.09f, 0.01f), new Color(0.92f, 0.68f, 0.2f));
    }

    // A milk carton: white with a blue band, a gabled top and a blue cap.
    private static void Milk(Transform u)
    {
        Part(u, MeshShape.Box, new Vector3(0f, 0.1f, 0f), new Vector3(0.18f, 0.2f, 0.18f), Color.white);
        Part(u, MeshShape.Box, new Vector3(0f, 0.09f, 0f), new Vector3(0.185f, 0.07f, 0.185f), new Color(0.25f, 0.55f, 0.95f));
        Turned(u, MeshShape.Box, new Vector3(0f, 0.19f, 0f), new Vector3(0.12f, 0.12f, 0.18f), Color.white, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f));
        Part(u, MeshShape.Cylinder, new Vector3(0.04f, 0.25f, 0.05f), new Vector3(0.05f, 0.04f, 0.05f), new Color(0.2f, 0.45f, 0.9f));
    }

    // A jar of tomato sauce: red through the glass, a white label and a gold lid.
    private static void TomatoSauce(Transform u)
    {
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.22f, 0.2f, 0.22f), new Color(0.72f, 0.08f, 0.06f));
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.225f, 0.09f, 0.225f), Paper);
        Part(u, MeshShape.Sphere, new Vector3(0f, 0.1f, 0.113f), new Vector3(0.07f, 0.06f, 0.01f), new Color(0.88f, 0.14f, 0.1f));
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.225f, 0f), new Vector3(0.2f, 0.05f, 0.2f), new Color(0.85f, 0.68f, 0.25f));
    }

    // A bag of ground coffee: kraft paper, a dark folded top and a bean on the front.
    private static void CoffeeBag(Transform u)
    {
        Part(u, MeshShape.Box, new Vector3(0f, 0.12f, 0f), new Vector3(0.24f, 0.24f, 0.15f), Kraft);
        Part(u, MeshShape.Box, new Vector3(0f, 0.255f, 0f), new Vector3(0.25f, 0.04f, 0.08f), new Color(0.3f, 0.18f, 0.1f));
        Part(u, MeshShape.Box, new Vector3(0f, 0.12f, 0f), new Vector3(0.245f, 0.1f, 0.155f), new Color(0.18f, 0.12f, 0.08f));
        Part(u, MeshShape.Sphere, new Vector3(0f, 0.12f, 0.08f), new Vector3(0.07f, 0.05f, 0.01f), new Color(0.85f, 0.6f, 0.3f));
    }

    // A purple juice box with a white straw and a fruit on the front.
    private static void JuiceBox(Transform u)
    {
        Part(u, MeshShape.Box, new Vector3(0f, 0.11f, 0f), new Vector3(0.2f, 0.22f, 0.13f), new Color(0.55f, 0.25f, 0.7f));
        Part(u, MeshShape.Sphere, new Vector3(0f, 0.1f, 0.066f), new Vector3(0.09f, 0.09f, 0.01f), new Color(0.95f, 0.85f, 0.2f));
        Turned(u, MeshShape.Cylinder, new Vector3(0.05f, 0.23f, 0f), new Vector3(0.02f, 0.08f, 0.02f), Color.white, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.3f));
    }

    // A take-away coffee cup: white, a brown sleeve and a dark lid.
    private static void CoffeeCup(Transform u)
    {
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.11f, 0f), new Vector3(0.17f, 0.22f, 0.17f), Color.white);
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.11f, 0f), new Vector3(0.178f, 0.08f, 0.178f), Kraft);
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.235f, 0f), new Vector3(0.19f, 0.03f, 0.19f), new Color(0.22f, 0.15f, 0.12f));
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.255f, 0f), new Vector3(0.12f, 0.02f, 0.12f), new Color(0.22f, 0.15f, 0.12f));
    }

    // A bouquet: mixed blooms in red, yellow, white and pink over a kraft wrap.
    private static void Bouquet(Transform u)
    {
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(0.16f, 0.16f, 0.16f), Kraft);
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(0.165f, 0.03f, 0.165f), new Color(0.9f, 0.2f, 0.35f));
        Part(u, MeshShape.Sphere, new Vector3(0f, 0.2f, 0f), new Vector3(0.22f, 0.08f, 0.22f), Leaf);
        Color[] blooms = { new(0.85f, 0.1f, 0.15f), new(1f, 0.85f, 0.15f), Color.white, new(0.95f, 0.45f, 0.7f), new(0.6f, 0.3f, 0.85f) };
        for (int i = 0; i < blooms.Length; i++)
        {
            float a = i * MathF.Tau / blooms.Length;
            float r = i == 0 ? 0f : 0.08f;
            var at = new Vector3(r * MathF.Cos(a), 0.235f, r * MathF.Sin(a));
            Part(u, MeshShape.Sphere, at, new Vector3(0.09f, 0.08f, 0.09f), blooms[i]);
        }
    }

    // A bottle of orange juice: narrow, orange, a green leaf label and a white cap.
    private static void OrangeJuice(Transform u)
    {
        var juice = new Color(1f, 0.6f, 0.12f);
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.09f, 0f), new Vector3(0.14f, 0.18f, 0.14f), juice);
        Part(u, MeshShape.Sphere, new Vector3(0f, 0.18f, 0f), new Vector3(0.14f, 0.06f, 0.14f), juice);
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.22f, 0f), new Vector3(0.06f, 0.05f, 0.06f), juice);
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.26f, 0f), new Vector3(0.07f, 0.03f, 0.07f), Cap);
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.09f, 0f), new Vector3(0.145f, 0.06f, 0.145f), new Color(0.2f, 0.6f, 0.25f));
    }

    // A slice of pizza lying flat: a stepped wedge of cheese, pepperoni on it and a crust rim.
    private static void PizzaSlice(Transform u)
    {
        var cheese = new Color(1f, 0.82f, 0.3f);
        var pepperoni = new Color(0.75f, 0.15f, 0.1f);
        for (int i = 0; i < 5; i++)
        {
            float z = -0.14f + 0.06f * i;
            float width = 0.36f - 0.07f * i;
            Part(u, MeshShape.Box, new Vector3(0f, 0.03f, z), new Vector3(width, 0.04f, 0.06f), cheese);
        }

        Turned(u, MeshShape.Capsule, new Vector3(0f, 0.05f, -0.17f), new Vector3(0.07f, 0.4f, 0.07f), new Color(0.8f, 0.52f, 0.22f), Lying);
        Part(u, MeshShape.Cylinder, new Vector3(-0.07f, 0.055f, -0.09f), new Vector3(0.07f, 0.015f, 0.07f), pepperoni);
        Part(u, MeshShape.Cylinder, new Vector3(0.07f, 0.055f, -0.07f), new Vector3(0.07f, 0.015f, 0.07f), pepperoni);
        Part(u, MeshShape.Cylinder, new Vector3(0f, 0.055f, 0.02f), new Vector3(0.06f, 0.015f, 0.06f), pepperoni);
    }
}
