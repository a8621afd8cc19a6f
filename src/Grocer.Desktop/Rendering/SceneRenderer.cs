using System.Numerics;
using Grocer.Engine;
using Raylib_cs;
using ECamera = Grocer.Engine.Camera;
using Transform = Grocer.Engine.Transform;

namespace Grocer.Desktop;

/// <summary>
/// Draws the 3D scene of a world: the main camera's view, every visible mesh part with simple
/// lighting (instanced, one call per mesh and level of detail), the blob shadows (instanced too), see-through parts, and the
/// world lines of the UI model. It reads the scene graph only; it never changes it, and it
/// draws no UI widgets.
///
/// Handedness: the engine's world is left-handed (Y up, +Z forward, +X right), the library's
/// right-handed. Every point handed to the library has its X negated and every model matrix
/// is conjugated by that mirror (<see cref="WorldMirror"/>), which keeps triangle winding and
/// culling as they are; with the camera looking toward +Z, +X lands on the right of the screen.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly MeshLibrary meshes;
    private readonly DrawTally tally;
    private static readonly Matrix4x4 BottomDome = Matrix4x4.CreateRotationX(MathF.PI);
    private readonly List<MeshPart> seeThrough = new();
    private ViewVolume view;
    private bool warnedNoCamera;

    public SceneRenderer(DrawTally tally)
    {
        this.tally = tally;
        meshes = new MeshLibrary(tally);
    }

    /// <summary>The colour of the screen when the world has no camera.</summary>
    public static readonly Raylib_cs.Color NoCameraColor = new(24, 26, 32, 255);

    /// <summary>Clears the screen and draws the scene as the world's main camera sees it.</summary>
    public void Draw(World world)
    {
        ECamera? camera = ECamera.MainOf(world);
        if (camera == null)
        {
            Raylib.ClearBackground(NoCameraColor);
            if (!warnedNoCamera) Log.Warning("Renderer: the scene has no usable Camera; nothing 3D is drawn. Add a Camera component to an active object.");
            warnedNoCamera = true;
            return;
        }

        warnedNoCamera = false;
        Raylib.ClearBackground(ColorConvert.ToRaylib(camera.backgroundColor.WithAlpha(1f)));
        Rlgl.SetClipPlanes(Math.Max(0.01f, camera.nearClipPlane), Math.Max(camera.nearClipPlane + 0.01f, camera.farClipPlane));
        Raylib.BeginMode3D(ToCamera3D(camera));

        int height = Math.Max(1, Raylib.GetScreenHeight());
        view = new ViewVolume(camera, Raylib.GetScreenWidth() / (float)height, height);
        RenderRegistry registry = RenderRegistry.For(world);
        seeThrough.Clear();
        IReadOnlyList<MeshPart> parts = registry.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            MeshPart part = parts[i];
            if (!part.IsVisible) continue;
            if (part.Color.a < 0.999f) seeThrough.Add(part);
            else Queue(part);
        }

        meshes.Flush();

        // Shadows and see-through parts blend over what is there and leave the depth alone.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawShadows(registry.Shadows);
        foreach (MeshPart part in seeThrough)
        {
            if (part.Color.a > 0.001f) Queue(part);
        }

        meshes.Flush();
        Rlgl.EnableDepthMask();
        DrawLines(world.UI.CollectLines(), camera.transform.position);
        Raylib.EndMode3D();
    }

    /// <summary>The library camera for an engine camera.</summary>
    public static Camera3D ToCamera3D(ECamera camera)
    {
        Transform t = camera.transform;
        Vector3 position = t.position;
        return new Camera3D
        {
            Position = WorldMirror.Point(position),
            Target = WorldMirror.Point(position + t.forward),
            Up = WorldMirror.Point(t.up),
            FovY = Math.Clamp(camera.fieldOfView, 1f, 179f),
            Projection = CameraProjection.Perspective,
        };
    }

    /// <inheritdoc />
    public void Dispose() => meshes.Dispose();

    private void Queue(MeshPart part)
    {
        Matrix4x4 world = part.WorldMatrix;
        var (centre, radius) = ViewVolume.BoundsOf(world);
        if (!view.Sees(centre, radius)) return;
        int detail = MeshDetail.For(view.PixelsAcross(centre, radius));
        if (part.Shape != MeshShape.Capsule)
        {
            meshes.Add(part.Shape, world, part.Color, detail);
            return;
        }

        // A capsule is a cylinder with a dome at each end, so its ends stay round at any height.
        Vector3 size = part.Size;
        float body = size.Y - size.X;
        Matrix4x4 placement = Matrix4x4.CreateFromQuaternion(part.LocalRotation) * Matrix4x4.CreateTranslation(part.LocalOffset) * MeshPart.ObjectMatrix(part.transform);
        if (body <= 0)
        {
            meshes.Add(MeshShape.Sphere, Matrix4x4.CreateScale(size) * placement, part.Color, detail);
            return;
        }

        Matrix4x4 end = Matrix4x4.CreateScale(size.X, size.X, size.Z);
        meshes.Add(MeshShape.Cylinder, Matrix4x4.CreateScale(size.X, body, size.Z) * placement, part.Color, detail);
        meshes.AddDome(end * Matrix4x4.CreateTranslation(0, body / 2, 0) * placement, part.Color, detail);
        meshes.AddDome(end * BottomDome * Matrix4x4.CreateTranslation(0, -body / 2, 0) * placement, part.Color, detail);
    }

    private void DrawLines(IReadOnlyList<WorldLine> lines, Vector3 eye)
    {
        if (lines.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < lines.Count; i++)
        {
            WorldLine line = lines[i];
            Vector3 a = line.StartPosition, b = line.EndPosition;
            Vector3 along = b - a;
            if (along.LengthSquared() < 1e-8f || line.width <= 0) continue;

            // A flat ribbon turned towards the eye, so it reads as a line from any angle.
            Vector3 side = Vector3.Cross(along, eye - ((a + b) / 2));
            if (side.LengthSquared() < 1e-8f) side = Vector3.Cross(along, Vector3.UnitY);
            if (side.LengthSquared() < 1e-8f) continue;
            side = Vector3.Normalize(side) * (line.width / 2);
            Raylib_cs.Color color = ColorConvert.ToRaylib(line.color);
            Vector3 p0 = WorldMirror.Point(a - side), p1 = WorldMirror.Point(a + side), p2 = WorldMirror.Point(b + side), p3 = WorldMirror.Point(b - side);
            Raylib.DrawTriangle3D(p0, p1, p2, color);
            Raylib.DrawTriangle3D(p0, p2, p3, color);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        tally.Add(lines.Count * 6L);
    }

    private void DrawShadows(IReadOnlyList<BlobShadow> shadows)
    {
        for (int i = 0; i < shadows.Count; i++)
        {
            BlobShadow blob = shadows[i];
            if (!blob.IsVisible || blob.Radius <= 0) continue;
            meshes.AddShadow(ShadowPlacement(blob.transform.position, blob.transform.forward, blob.Radius, blob.DepthRadius, blob.GroundHeight), blob.Opacity);
        }

        meshes.FlushShadows();
    }

    /// <summary>
    /// Lays the unit plane of a shadow on the ground: centred under <paramref name="position"/>,
    /// <paramref name="radius"/> along the object's level right and <paramref name="depthRadius"/>
    /// (zero: the same) along its level forward, a hair above the ground so it does not fight it.
    /// </summary>
    public static Matrix4x4 ShadowPlacement(Vector3 position, Vector3 forward, float radius, float depthRadius, float groundHeight)
    {
        var level = new Vector3(forward.X, 0f, forward.Z);
        level = level.LengthSquared() > 1e-8f ? Vector3.Normalize(level) : Vector3.UnitZ;
        Vector3 right = new(level.Z, 0f, -level.X);
        float across = radius * 2f;
        float along = (depthRadius > 0f ? depthRadius : radius) * 2f;
        return new Matrix4x4(
            right.X * across, 0f, right.Z * across, 0f,
            0f, 1f, 0f, 0f,
            level.X * along, 0f, level.Z * along, 0f,
            position.X, groundHeight + 0.01f, position.Z, 1f);
    }
}
