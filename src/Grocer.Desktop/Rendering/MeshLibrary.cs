using System.Numerics;
using Grocer.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;
using Color = Grocer.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Grocer.Desktop;

/// <summary>
/// The GPU side of the scene: one unit mesh per shape (extent 1, centred) with its instance
/// batch, the lit instanced shader, and the soft disc of blob shadows. Parts are queued with
/// <see cref="Add"/> and drawn a shape at a time by <see cref="Flush"/>. Made when the window
/// opens and freed with it; it decides nothing about what is drawn.
/// </summary>
internal sealed unsafe class MeshLibrary : IDisposable
{
    private static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.6f));
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    private readonly ShapeBatch[] batches;
    private readonly Shader litShader;
    private readonly bool litShaderValid;
    private readonly int viewLocation;
    private readonly int projectionLocation;
    private readonly Mesh shadowPlane;
    private Material shadow;
    private Material unlit;

    public MeshLibrary()
    {
        // One batch per drawable shape (see BatchOf); a capsule is a cylinder and two domes.
        // Round shapes stay low in triangles: software renderers (virtual screens) pay per vertex.
        batches = new[]
        {
            new ShapeBatch(Raylib.GenMeshCube(1, 1, 1)),
            new ShapeBatch(Raylib.GenMeshCylinder(0.5f, 1, 18)),
            new ShapeBatch(Raylib.GenMeshSphere(0.5f, 10, 18)),
            new ShapeBatch(Raylib.GenMeshPlane(1, 1, 1, 1)),
            new ShapeBatch(Raylib.GenMeshHemiSphere(0.5f, 6, 18)),
        };

        litShader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        litShaderValid = Raylib.IsShaderValid(litShader) && litShader.Id != Rlgl.GetShaderIdDefault();
        if (!litShaderValid) Log.Warning("Renderer: the lighting shader did not compile; parts are drawn unlit, one call each.");
        viewLocation = Raylib.GetShaderLocation(litShader, "matView");
        projectionLocation = Raylib.GetShaderLocation(litShader, "matProjection");
        SetVector(litShader, "sunDirection", WorldMirror.Point(SunDirection));
        SetVector(litShader, "sunColor", new Vector3(0.62f, 0.60f, 0.55f));
        SetVector(litShader, "skyColor", new Vector3(0.58f, 0.60f, 0.66f));
        SetVector(litShader, "groundColor", new Vector3(0.36f, 0.34f, 0.34f));
        unlit = Raylib.LoadMaterialDefault();

        // Shadows use a plane of their own, so its vertex array never carries instance attributes.
        shadowPlane = Raylib.GenMeshPlane(1, 1, 1, 1);
        Image disc = Raylib.GenImageGradientRadial(64, 64, 0f, new RColor(0, 0, 0, 255), new RColor(0, 0, 0, 0));
        Texture2D shadowTexture = Raylib.LoadTextureFromImage(disc);
        Raylib.UnloadImage(disc);
        Raylib.SetTextureFilter(shadowTexture, TextureFilter.Bilinear);
        shadow = Raylib.LoadMaterialDefault();
        Raylib.SetMaterialTexture(ref shadow, MaterialMapIndex.Albedo, shadowTexture);
    }

    /// <summary>The generated cylinder stands on its base; this centres it like the other shapes.</summary>
    public static Matrix4x4 CylinderBase => Matrix4x4.CreateTranslation(0, -0.5f, 0);

    /// <summary>Queues one unit shape (not a capsule) placed by an engine-frame model matrix.</summary>
    public void Add(MeshShape shape, in Matrix4x4 engineModel, Color color)
    {
        int index = BatchOf(shape);
        if (index < 0) return;
        Matrix4x4 model = shape == MeshShape.Cylinder ? CylinderBase * engineModel : engineModel;
        Queue(index, model, color);
    }

    /// <summary>Queues a dome (the upper half of a unit sphere, open at the bottom): the ends of capsules.</summary>
    public void AddDome(in Matrix4x4 engineModel, Color color) => Queue(DomeBatch, engineModel, color);

    /// <summary>Draws every queued part, one call per shape (inside 3D mode).</summary>
    public void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        if (!litShaderValid)
        {
            FlushUnlit();
            return;
        }

        Rlgl.EnableShader(litShader.Id);
        Rlgl.SetUniformMatrix(viewLocation, Rlgl.GetMatrixModelview());
        Rlgl.SetUniformMatrix(projectionLocation, Rlgl.GetMatrixProjection());
        foreach (ShapeBatch batch in batches) batch.Draw();
        Rlgl.DisableShader();
    }

    /// <summary>Draws a soft dark disc lying flat, through a library-frame model matrix.</summary>
    public void DrawShadow(Matrix4x4 raylibModel, float opacity)
    {
        shadow.Maps[(int)MaterialMapIndex.Albedo].Color = new RColor(255, 255, 255, (int)(Math.Clamp(opacity, 0f, 1f) * 255));
        Raylib.DrawMesh(shadowPlane, shadow, raylibModel);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (ShapeBatch batch in batches) batch.Dispose();
        Raylib.UnloadMesh(shadowPlane);

        // Unloading a material frees its shader and texture too.
        Raylib.UnloadMaterial(shadow);
        Raylib.UnloadMaterial(unlit);
        Raylib.UnloadShader(litShader);
    }

    private void FlushUnlit()
    {
        foreach (ShapeBatch batch in batches)
        {
            for (int i = 0; i < batch.Count; i++)
            {
                var (model, c) = batch.Instance(i);
                unlit.Maps[(int)MaterialMapIndex.Albedo].Color = new RColor((byte)(c.X * 255), (byte)(c.Y * 255), (byte)(c.Z * 255), (byte)(c.W * 255));
                Raylib.DrawMesh(batch.Mesh, unlit, Matrix4x4.Transpose(model));
            }

            batch.Clear();
        }
    }

    private const int DomeBatch = 4;

    private void Queue(int batch, in Matrix4x4 engineModel, Color color)
    {
        // Conjugating by the mirror keeps the winding (see WorldMirror); no transpose, since the
        // instance attribute wants this very memory layout.
        batches[batch].Add(Mirror * engineModel * Mirror, new Vector4(color.r, color.g, color.b, color.a));
    }

    private static int BatchOf(MeshShape shape) => shape switch
    {
        MeshShape.Box => 0,
        MeshShape.Cylinder => 1,
        MeshShape.Sphere => 2,
        MeshShape.Plane => 3,
        _ => -1,
    };

    private static void SetVector(Shader shader, string name, Vector3 value)
    {
        int location = Raylib.GetShaderLocation(shader, name);
        if (location >= 0) Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
    }
}
