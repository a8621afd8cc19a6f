using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>Draws one whole frame of a world: the 3D scene, then the UI on top. Owns the GPU resources of both.</summary>
internal sealed class FrameDrawer : IDisposable
{
    private readonly SceneRenderer scene = new();

    /// <summary>Draws the frame (between BeginDrawing and EndDrawing).</summary>
    public void Draw(World world)
    {
        scene.Draw(world);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        scene.Dispose();
    }
}
