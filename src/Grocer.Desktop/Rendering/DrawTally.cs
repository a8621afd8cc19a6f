namespace Grocer.Desktop;

/// <summary>
/// What one frame asked of the GPU: the draw calls the renderer issued and the vertices they
/// ran through the vertex stage (a mesh's vertex count times its instances). Counted by the
/// renderer as it draws and read once the frame is presented; it changes nothing drawn.
/// </summary>
internal sealed class DrawTally
{
    /// <summary>Draw calls since the last <see cref="Clear"/>.</summary>
    public int Calls { get; private set; }

    /// <summary>Vertices since the last <see cref="Clear"/>.</summary>
    public long Vertices { get; private set; }

    /// <summary>Counts one call drawing <paramref name="vertices"/> vertices.</summary>
    public void Add(long vertices)
    {
        Calls++;
        Vertices += vertices;
    }

    /// <summary>Starts the next frame's count.</summary>
    public void Clear()
    {
        Calls = 0;
        Vertices = 0;
    }
}
