using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Dresses the thief so it reads as one at a glance: a black-and-grey striped jumper, dark
/// trousers and gloves, a black beanie, a black eye mask with white eyes peering through, and a
/// fat brown sack with a gold coin mark slung over its shoulder. Its sign is a red card with a white
/// exclamation mark. It only adds parts; the pose moves the pivots they sit on.
/// </summary>
public static class ThiefLook
{
    /// <summary>Colours of the thief.</summary>
    public static readonly Color Jumper = new(0.16f, 0.16f, 0.19f), Stripe = new(0.72f, 0.72f, 0.74f), Skin = new(0.93f, 0.76f, 0.62f),
        Trousers = new(0.12f, 0.12f, 0.15f), Shoes = new(0.08f, 0.08f, 0.09f), Mask = new(0.05f, 0.05f, 0.06f), EyeWhite = new(0.98f, 0.98f, 0.96f),
        Sack = new(0.62f, 0.45f, 0.26f), SackTie = new(0.42f, 0.28f, 0.15f), Coin = new(0.98f, 0.8f, 0.2f), SignRed = new(0.88f, 0.16f, 0.14f), SignMark = new(1f, 1f, 1f);

    /// <summary>Adds the parts to the model's pivots below <paramref name="thief"/>.</summary>
    public static void Dress(Transform thief)
    {
        Transform? Pivot(string name) => thief.FindDeep(name);
        FigureLook.Proportions build = FigureLook.Adult;
        FigureLook.Dress(thief, build, new FigureLook.Clothes(Jumper, Jumper, Skin, Trousers, Shoes), smile: false);
        Transform? body = Pivot(CharacterModelBuilder.BodyName);
        Transform? head = Pivot(CharacterModelBuilder.HeadName);

        // Grey hoops round the round jumper, each as wide as the body where it sits.
        foreach (float y in new[] { -0.12f, 0.04f, 0.2f })
        {
            float across = MathF.Sqrt(1f - (2f * y / build.Torso.Y) * (2f * y / build.Torso.Y));
            Vector3 size = new(build.Torso.X * across + 0.02f, 0.07f, build.Torso.Z * across + 0.02f);
            FigureLook.Part(body, MeshShape.Cylinder, FigureLook.TorsoAt + new Vector3(0f, y, 0f), size, Stripe);
        }

        // Beanie, then the mask band over the eyes with white eyes and dark pupils in front of it.
        float r = build.Head / 2f;
        FigureLook.Part(head, MeshShape.Sphere, new Vector3(0f, 0.2f, -0.02f), new Vector3(0.72f, 0.42f, 0.72f), Mask);
        FigureLook.Part(head, MeshShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(build.Head + 0.04f, 0.15f, build.Head + 0.04f), Mask);
        foreach (float x in new[] { -0.12f, 0.12f })
        {
            FigureLook.Part(head, MeshShape.Sphere, new Vector3(x, 0.025f, r + 0.03f), new Vector3(0.15f, 0.1f, 0.04f), EyeWhite);
            FigureLook.Part(head, MeshShape.Sphere, new Vector3(x, 0.025f, r + 0.05f), new Vector3(0.06f, 0.06f, 0.02f), FigureLook.Eyes);
        }

        foreach (string arm in new[] { CharacterModelBuilder.LeftArmName, CharacterModelBuilder.RightArmName })
        {
            FigureLook.Part(Pivot(arm), MeshShape.Sphere, new Vector3(0f, -FigureLook.HandBelowShoulder, 0f), new Vector3(build.Hand + 0.03f), Mask);
        }

        // The sack rides high on the back and pokes out beside the head, its neck under the raised
        // hand, a gold coin mark on its outer side.
        FigureLook.Part(body, MeshShape.Sphere, new Vector3(-0.34f, 0.82f, -0.32f), new Vector3(0.6f, 0.66f, 0.5f), Sack);
        FigureLook.Part(body, MeshShape.Cylinder, new Vector3(-0.35f, 1.16f, -0.3f), new Vector3(0.16f, 0.1f, 0.16f), SackTie);
        FigureLook.Part(body, MeshShape.Box, new Vector3(-0.65f, 0.82f, -0.32f), new Vector3(0.02f, 0.22f, 0.22f), Coin);
    }

    /// <summary>Fills the sign: a red card facing the camera with a white exclamation mark.</summary>
    public static void FillSign(Transform sign)
    {
        FigureLook.Part(sign, MeshShape.Box, Vector3.Zero, new Vector3(0.56f, 0.56f, 0.06f), SignRed);
        FigureLook.Part(sign, MeshShape.Box, new Vector3(0f, 0.07f, -0.04f), new Vector3(0.11f, 0.26f, 0.02f), SignMark);
        FigureLook.Part(sign, MeshShape.Box, new Vector3(0f, -0.16f, -0.04f), new Vector3(0.11f, 0.09f, 0.02f), SignMark);
    }
}
