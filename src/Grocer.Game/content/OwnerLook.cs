using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Dresses the owner's model in mesh parts: a green shop shirt with an apron, skin, hair, dark
/// trousers and shoes, plus the net (on the right hand) and the catch ring, whose objects the
/// player shows and hides. It only adds parts; the pose moves the pivots they sit on.
/// </summary>
public static class OwnerLook
{
    /// <summary>Colours of the owner.</summary>
    public static readonly Color Shirt = new(0.2f, 0.6f, 0.35f), Apron = new(0.97f, 0.95f, 0.9f), Skin = new(0.98f, 0.82f, 0.68f),
        Hair = new(0.3f, 0.2f, 0.12f), Trousers = new(0.22f, 0.26f, 0.4f), Shoes = new(0.2f, 0.16f, 0.14f),
        NetFrame = new(0.55f, 0.38f, 0.22f), NetMesh = new(0.95f, 0.95f, 0.95f, 0.5f), Ring = new(1f, 0.85f, 0.2f, 0.55f);

    /// <summary>Adds the parts to the model's pivots and to the owner's net and ring objects.</summary>
    public static void Dress(Transform owner)
    {
        Transform? Pivot(string name) => owner.FindDeep(name);
        FigureLook.Dress(owner, FigureLook.Adult, new FigureLook.Clothes(Shirt, Shirt, Skin, Trousers, Shoes));
        FigureLook.Part(Pivot(CharacterModelBuilder.BodyName), MeshShape.Box, new Vector3(0f, 0.22f, 0.2f), new Vector3(0.46f, 0.5f, 0.06f), Apron);
        FigureLook.Part(Pivot(CharacterModelBuilder.HeadName), MeshShape.Box, new Vector3(0f, 0.19f, -0.03f), new Vector3(0.46f, 0.12f, 0.44f), Hair);
        Transform? net = Pivot("Net");
        FigureLook.Part(net, MeshShape.Cylinder, new Vector3(0f, -0.45f, 0f), new Vector3(0.05f, 0.9f, 0.05f), NetFrame);
        FigureLook.Part(net, MeshShape.Sphere, new Vector3(0f, -1.05f, 0f), new Vector3(0.55f, 0.4f, 0.55f), NetMesh);
        FigureLook.Part(Pivot("dottedCircle"), MeshShape.Cylinder, Vector3.Zero, new Vector3(OwnerObject.RingSize, 0.02f, OwnerObject.RingSize), Ring);
    }
}
