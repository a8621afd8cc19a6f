using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// Draws one whole frame of a world: the 3D scene, then the UI on top. Owns the GPU resources
/// of both (meshes, glyphs, pictures).
/// </summary>
internal sealed class FrameDrawer : IDisposable
{
    private readonly SceneRenderer scene = new();
    private readonly GlyphAtlas atlas;
    private readonly PictureCache pictures;
    private readonly UIRenderer ui;

    public FrameDrawer(World world)
    {
        atlas = new GlyphAtlas(FontFiles.FontPath, FontFiles.StartupCodepoints(FontFiles.TextAssemblies()));
        var painter = new TextPainter(atlas);
        pictures = new PictureCache(new PictureSource(world.Resources), painter);
        ui = new UIRenderer(painter, pictures);
    }

    /// <summary>Draws the frame (between BeginDrawing and EndDrawing).</summary>
    public void Draw(World world)
    {
        scene.Draw(world);
        ui.Draw(world);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        pictures.Dispose();
        atlas.Dispose();
        scene.Dispose();
    }
}
