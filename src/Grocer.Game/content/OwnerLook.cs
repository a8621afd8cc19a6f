using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Dresses the owner's model in mesh parts: the roundest figure of the market with the biggest
/// head, in a leaf-green shop shirt with a sunny neckerchief, a brown crop with a quiff at the
/// front, a smile, dark trousers and shoes, plus the net (in the right hand) and the catch ring, whose
/// objects the player shows and hides. It only adds parts; the pose moves the pivots they sit on.
/// </summary>
public static class OwnerLook
{
    /// <summary>Colours of the owner.</summary>
    public static readonly Color Shirt = new(0.2f, 0.68f, 0.36f), Scarf = new(1f, 0.8f, 0.2f), Skin = new(1f, 0.84f, 0.7f),
        Hair = new(0.36f, 0.22f, 0.12f), Trousers = new(0.2f, 0.25f, 0.42f), Shoes = new(0.36f, 0.22f, 0.12f),
        NetFrame = new(0.55f, 0.38f, 0.22f), NetMesh = new(0.95f, 0.95f, 0.95f, 0.5f), Ring = new(1f, 0.85f, 0.2f, 0.55f);

    /// <summary>Adds the parts to the model's pivots and to the owner's net and ring objects.</summary>
    public static void Dress(Transform owner)
    {
        Transform? Pivot(string name) => owner.FindDeep(name);
        FigureLook.Dress(owner, FigureLook.Owner, new FigureLook.Clothes(Shirt, Shirt, Skin, Trousers, Shoes), smile: true);
        FigureLook.Part(Pivot(CharacterModelBuilder.BodyName), MeshShape.Sphere, new Vector3(0f, 0.72f, 0.03f), new Vector3(0.5f, 0.14f, 0.44f), Scarf);
        Transform? head = Pivot(CharacterModelBuilder.HeadName);
        FigureLook.Part(head, MeshShape.Sphere, new Vector3(0f, 0.13f, -0.08f), new Vector3(0.76f, 0.62f, 0.74f), Hair);
        FigureLook.Part(head, MeshShape.Sphere, new Vector3(0.06f, 0.36f, 0.16f), new Vector3(0.3f, 0.18f, 0.26f), Hair);

        // The net hangs from the hand: its stick runs down from the palm, the bag at its end.
        Transform? net = Pivot("Net");
        FigureLook.Part(net, MeshShape.Cylinder, new Vector3(0f, -0.02f, -0.1f), new Vector3(0.05f, 0.72f, 0.05f), NetFrame);
        FigureLook.Part(net, MeshShape.Sphere, new Vector3(0f, -0.55f, -0.1f), new Vector3(0.55f, 0.4f, 0.55f), NetMesh);
        FigureLook.Part(Pivot("dottedCircle"), MeshShape.Cylinder, Vector3.Zero, new Vector3(OwnerObject.RingSize, 0.02f, OwnerObject.RingSize), Ring);
    }
}
