using System.Numerics;
using Grocer.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;
using RColor = Raylib_cs.Color;

namespace Grocer.Desktop;

/// <summary>
/// The GPU side of the scene: one unit mesh per shape (extent 1, centred), the lit material
/// every part is drawn with, and the soft disc texture of blob shadows. Made once when the
/// window opens and freed with it; it decides nothing about what is drawn.
/// </summary>
internal sealed unsafe class MeshLibrary : IDisposable
{
    private static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.6f));

    private readonly Mesh box;
    private readonly Mesh cylinder;
    private readonly Mesh sphere;
    private readonly Mesh plane;
    private readonly Shader litShader;
    private Material lit;
    private Material shadow;

    public MeshLibrary()
    {
        box = Raylib.GenMeshCube(1, 1, 1);
        cylinder = Raylib.GenMeshCylinder(0.5f, 1, 24);
        sphere = Raylib.GenMeshSphere(0.5f, 14, 20);
        plane = Raylib.GenMeshPlane(1, 1, 1, 1);

        litShader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(litShader) || litShader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warning("Renderer: the lighting shader did not compile; parts are drawn unlit.");
        }

        SetVector(litShader, "sunDirection", WorldMirror.Point(SunDirection));
        SetVector(litShader, "sunColor", new Vector3(0.62f, 0.60f, 0.55f));
        SetVector(litShader, "skyColor", new Vector3(0.58f, 0.60f, 0.66f));
        SetVector(litShader, "groundColor", new Vector3(0.36f, 0.34f, 0.34f));
        lit = Raylib.LoadMaterialDefault();
        lit.Shader = litShader;

        Image disc = Raylib.GenImageGradientRadial(64, 64, 0f, new RColor(0, 0, 0, 255), new RColor(0, 0, 0, 0));
        Texture2D shadowTexture = Raylib.LoadTextureFromImage(disc);
        Raylib.UnloadImage(disc);
        Raylib.SetTextureFilter(shadowTexture, TextureFilter.Bilinear);
        shadow = Raylib.LoadMaterialDefault();
        Raylib.SetMaterialTexture(ref shadow, MaterialMapIndex.Albedo, shadowTexture);
    }

    /// <summary>Draws one unit shape through a library-frame model matrix.</summary>
    public void Draw(MeshShape shape, Matrix4x4 raylibModel, RColor color)
    {
        lit.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        switch (shape)
        {
            case MeshShape.Box: Raylib.DrawMesh(box, lit, raylibModel); break;
            case MeshShape.Sphere: Raylib.DrawMesh(sphere, lit, raylibModel); break;
            case MeshShape.Plane: Raylib.DrawMesh(plane, lit, raylibModel); break;
            case MeshShape.Cylinder: Raylib.DrawMesh(cylinder, lit, raylibModel); break;
        }
    }

    /// <summary>The generated cylinder stands on its base; this centres it like the other shapes.</summary>
    public static Matrix4x4 CylinderBase => Matrix4x4.CreateTranslation(0, -0.5f, 0);

    /// <summary>Draws a soft dark disc lying flat, through a library-frame model matrix.</summary>
    public void DrawShadow(Matrix4x4 raylibModel, float opacity)
    {
        shadow.Maps[(int)MaterialMapIndex.Albedo].Color = new RColor(255, 255, 255, (int)(Math.Clamp(opacity, 0f, 1f) * 255));
        Raylib.DrawMesh(plane, shadow, raylibModel);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Raylib.UnloadMesh(box);
        Raylib.UnloadMesh(cylinder);
        Raylib.UnloadMesh(sphere);
        Raylib.UnloadMesh(plane);
        // Unloading a material frees its shader and texture too.
        Raylib.UnloadMaterial(lit);
        Raylib.UnloadMaterial(shadow);
    }

    private static void SetVector(Shader shader, string name, Vector3 value)
    {
        int location = Raylib.GetShaderLocation(shader, name);
        if (location >= 0) Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
    }
}
