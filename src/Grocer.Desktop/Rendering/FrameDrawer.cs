using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// Draws one whole frame of a world: the 3D scene, then the UI on top. Owns the GPU resources
/// of both (meshes, glyphs, pictures).
/// </summary>
internal sealed class FrameDrawer : IDisposable
{
    private readonly DrawTally tally = new();
    private readonly SceneRenderer scene;
    private readonly GlyphAtlas atlas;
    private readonly PictureCache pictures;
    private readonly UIRenderer ui;

    public FrameDrawer(World world)
    {
        scene = new SceneRenderer(tally);
        atlas = new GlyphAtlas(FontFiles.FontPath, FontFiles.StartupCodepoints(FontFiles.TextAssemblies()));
        var painter = new TextPainter(atlas);
        pictures = new PictureCache(new PictureSource(world.Resources), painter);
        ui = new UIRenderer(painter, pictures);
    }

    /// <summary>What the last <see cref="Draw"/> asked of the GPU.</summary>
    public DrawTally Tally => tally;

    /// <summary>Draws the frame (between BeginDrawing and EndDrawing).</summary>
    public void Draw(World world)
    {
        tally.Clear();
        scene.Draw(world);
        ui.Draw(world);

        // The interface goes out as the library's one immediate batch.
        tally.Add(0);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        pictures.Dispose();
        atlas.Dispose();
        scene.Dispose();
    }
}
