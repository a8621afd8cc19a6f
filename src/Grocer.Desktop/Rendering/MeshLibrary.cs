using System.Numerics;
using Grocer.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;
using Color = Grocer.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Grocer.Desktop;

/// <summary>
/// The GPU side of the scene: indexed unit meshes (extent 1, centred), the round ones at
/// <see cref="MeshDetail.Levels"/> levels of detail, each with its instance batch; the lit
/// instanced shader; and the blob shadows, one instanced batch of a plane with a shader of their
/// own. Parts are queued with <see cref="Add"/> and drawn a mesh at a time by <see cref="Flush"/>.
/// Made when the window opens and freed with it; it decides nothing about what is drawn.
/// </summary>
internal sealed unsafe class MeshLibrary : IDisposable
{
    private static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.6f));
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    private const int BoxBatch = 0;
    private const int PlaneBatch = 1;
    private const int SphereBatch = 2;
    private const int CylinderBatch = SphereBatch + MeshDetail.Levels;
    private const int DomeBatch = CylinderBatch + MeshDetail.Levels;

    private readonly ShapeBatch[] batches;
    private readonly ShapeBatch shadows;
    private readonly Shader litShader;
    private readonly bool litShaderValid;
    private readonly int viewLocation;
    private readonly int projectionLocation;
    private readonly Shader shadowShader;
    private readonly bool shadowShaderValid;
    private readonly int shadowViewLocation;
    private readonly int shadowProjectionLocation;
    private Material shadow;
    private Material unlit;
    private readonly DrawTally tally;

    public MeshLibrary(DrawTally tally)
    {
        this.tally = tally;
        var list = new List<ShapeBatch>
        {
            new(Raylib.GenMeshCube(1, 1, 1)),
            new(Raylib.GenMeshPlane(1, 1, 1, 1)),
        };
        for (int level = 0; level < MeshDetail.Levels; level++) list.Add(new(MeshUpload.Of(RoundGeometry.Sphere(MeshDetail.SphereRings[level], MeshDetail.Slices[level]))));
        for (int level = 0; level < MeshDetail.Levels; level++) list.Add(new(MeshUpload.Of(RoundGeometry.Cylinder(MeshDetail.Slices[level]))));
        for (int level = 0; level < MeshDetail.Levels; level++) list.Add(new(MeshUpload.Of(RoundGeometry.Dome(MeshDetail.DomeRings[level], MeshDetail.Slices[level]))));
        batches = list.ToArray();

        litShader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        litShaderValid = Raylib.IsShaderValid(litShader) && litShader.Id != Rlgl.GetShaderIdDefault();
        if (!litShaderValid) Log.Warning("Renderer: the lighting shader did not compile; parts are drawn unlit, one call each.");
        viewLocation = Raylib.GetShaderLocation(litShader, "matView");
        projectionLocation = Raylib.GetShaderLocation(litShader, "matProjection");
        SetVector(litShader, "sunDirection", WorldMirror.Point(SunDirection));
        // A warm, soft sun over a cool sky fill and a warm bounce from the floor.
        SetVector(litShader, "sunColor", new Vector3(0.60f, 0.56f, 0.48f));
        SetVector(litShader, "skyColor", new Vector3(0.64f, 0.67f, 0.76f));
        SetVector(litShader, "groundColor", new Vector3(0.44f, 0.40f, 0.38f));
        unlit = Raylib.LoadMaterialDefault();

        // The shadows' plane is their own, so the parts' plane batch keeps its instance buffer.
        shadows = new ShapeBatch(Raylib.GenMeshPlane(1, 1, 1, 1));
        shadowShader = Raylib.LoadShaderFromMemory(ShadowShaderSource.Vertex, ShadowShaderSource.Fragment);
        shadowShaderValid = Raylib.IsShaderValid(shadowShader) && shadowShader.Id != Rlgl.GetShaderIdDefault();
        shadowViewLocation = Raylib.GetShaderLocation(shadowShader, "matView");
        shadowProjectionLocation = Raylib.GetShaderLocation(shadowShader, "matProjection");

        // Without the shadow shader each blob is a textured plane, drawn one call each.
        Image disc = Raylib.GenImageGradientRadial(64, 64, 0f, new RColor(0, 0, 0, 255), new RColor(0, 0, 0, 0));
        Texture2D shadowTexture = Raylib.LoadTextureFromImage(disc);
        Raylib.UnloadImage(disc);
        Raylib.SetTextureFilter(shadowTexture, TextureFilter.Bilinear);
        shadow = Raylib.LoadMaterialDefault();
        Raylib.SetMaterialTexture(ref shadow, MaterialMapIndex.Albedo, shadowTexture);
    }

    /// <summary>Queues one unit shape (not a capsule) placed by an engine-frame model matrix, round ones cut at <paramref name="detail"/>.</summary>
    public void Add(MeshShape shape, in Matrix4x4 engineModel, Color color, int detail)
    {
        int index = BatchOf(shape, detail);
        if (index >= 0) Queue(index, engineModel, color);
    }

    /// <summary>Queues a dome (the upper half of a unit sphere, open at the bottom): the ends of capsules.</summary>
    public void AddDome(in Matrix4x4 engineModel, Color color, int detail) => Queue(DomeBatch + Level(detail), engineModel, color);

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
        foreach (ShapeBatch batch in batches)
        {
            if (batch.Count > 0) tally.Add((long)batch.Mesh.VertexCount * batch.Count);
            batch.Draw();
        }

        Rlgl.DisableShader();
    }

    /// <summary>Queues a soft dark disc lying flat, placed by an engine-frame model matrix.</summary>
    public void AddShadow(in Matrix4x4 engineModel, float opacity) =>
        shadows.Add(Mirror * engineModel * Mirror, new Vector4(0, 0, 0, Math.Clamp(opacity, 0f, 1f)));

    /// <summary>Draws the queued shadows (inside 3D mode, over the opaque parts).</summary>
    public void FlushShadows()
    {
        if (shadows.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        if (!shadowShaderValid)
        {
            FlushShadowsOneByOne();
            return;
        }

        Rlgl.EnableShader(shadowShader.Id);
        Rlgl.SetUniformMatrix(shadowViewLocation, Rlgl.GetMatrixModelview());
        Rlgl.SetUniformMatrix(shadowProjectionLocation, Rlgl.GetMatrixProjection());
        tally.Add((long)shadows.Mesh.VertexCount * shadows.Count);
        shadows.Draw();
        Rlgl.DisableShader();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (ShapeBatch batch in batches) batch.Dispose();
        shadows.Dispose();

        // Unloading a material frees its shader and texture too.
        Raylib.UnloadMaterial(shadow);
        Raylib.UnloadMaterial(unlit);
        Raylib.UnloadShader(litShader);
        Raylib.UnloadShader(shadowShader);
    }

    private void FlushShadowsOneByOne()
    {
        for (int i = 0; i < shadows.Count; i++)
        {
            var (model, c) = shadows.Instance(i);
            shadow.Maps[(int)MaterialMapIndex.Albedo].Color = new RColor(255, 255, 255, (int)(c.W * 255));
            Raylib.DrawMesh(shadows.Mesh, shadow, Matrix4x4.Transpose(model));
            tally.Add(shadows.Mesh.VertexCount);
        }

        shadows.Clear();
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
                tally.Add(batch.Mesh.VertexCount);
            }

            batch.Clear();
        }
    }

    private void Queue(int batch, in Matrix4x4 engineModel, Color color)
    {
        // Conjugating by the mirror keeps the winding (see WorldMirror); no transpose, since the
        // instance attribute wants this very memory layout.
        batches[batch].Add(Mirror * engineModel * Mirror, new Vector4(color.r, color.g, color.b, color.a));
    }

    private static int BatchOf(MeshShape shape, int detail) => shape switch
    {
        MeshShape.Box => BoxBatch,
        MeshShape.Plane => PlaneBatch,
        MeshShape.Sphere => SphereBatch + Level(detail),
        MeshShape.Cylinder => CylinderBatch + Level(detail),
        _ => -1,
    };

    private static int Level(int detail) => Math.Clamp(detail, 0, MeshDetail.Levels - 1);

    private static void SetVector(Shader shader, string name, Vector3 value)
    {
        int location = Raylib.GetShaderLocation(shader, name);
        if (location >= 0) Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
    }
}
