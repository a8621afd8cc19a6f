using System.Numerics;
using Raylib_cs;

namespace Grocer.Desktop;

/// <summary>
/// Every instance of one unit mesh drawn this pass: a growing array of (model matrix, colour)
/// records uploaded to one dynamic vertex buffer and drawn with one instanced call. The buffer
/// only grows (to the largest pass seen), so steady frames neither allocate nor re-create it.
/// </summary>
internal sealed unsafe class ShapeBatch : IDisposable
{
    private const int FloatsPerInstance = 20;
    private const int BytesPerInstance = FloatsPerInstance * sizeof(float);

    private readonly Mesh mesh;
    private float[] data = new float[FloatsPerInstance * 64];
    private uint buffer;
    private int bufferCapacity;

    public ShapeBatch(Mesh mesh) => this.mesh = mesh;

    /// <summary>Instances queued since the last draw.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Queues one instance. <paramref name="model"/> is the library-frame model matrix in
    /// System.Numerics order, whose memory layout is exactly the column-major matrix GL wants.
    /// </summary>
    public void Add(in Matrix4x4 model, Vector4 color)
    {
        int at = Count * FloatsPerInstance;
        if (at + FloatsPerInstance > data.Length) Array.Resize(ref data, data.Length * 2);
        fixed (float* p = &data[at])
        {
            *(Matrix4x4*)p = model;
            *(Vector4*)(p + 16) = color;
        }

        Count++;
    }

    /// <summary>Draws the queued instances with the bound shader and forgets them.</summary>
    public void Draw()
    {
        if (Count == 0) return;
        EnsureBuffer();
        fixed (float* p = data)
        {
            Rlgl.UpdateVertexBuffer(buffer, p, Count * BytesPerInstance, 0);
        }

        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, Count);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, Count);
        Rlgl.DisableVertexArray();
        Count = 0;
    }

    /// <summary>The queued instance's matrix and colour (for the unlit fallback), by index.</summary>
    public (Matrix4x4 Model, Vector4 Color) Instance(int index)
    {
        fixed (float* p = &data[index * FloatsPerInstance])
        {
            return (*(Matrix4x4*)p, *(Vector4*)(p + 16));
        }
    }

    /// <summary>Forgets the queued instances without drawing them.</summary>
    public void Clear() => Count = 0;

    /// <summary>The unit mesh.</summary>
    public Mesh Mesh => mesh;

    /// <inheritdoc />
    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
        Raylib.UnloadMesh(mesh);
    }

    private void EnsureBuffer()
    {
        if (buffer != 0 && bufferCapacity >= Count) return;
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        bufferCapacity = Math.Max(Count, data.Length / FloatsPerInstance);

        // The instance attributes live in the mesh's vertex array, pointing into this buffer.
        Rlgl.EnableVertexArray(mesh.VaoId);
        buffer = Rlgl.LoadVertexBuffer(null, bufferCapacity * BytesPerInstance, true);
        Rlgl.EnableVertexBuffer(buffer);
        for (uint column = 0; column < 4; column++)
        {
            uint location = LitShaderSource.TransformLocation + column;
            Rlgl.SetVertexAttribute(location, 4, Rlgl.FLOAT, false, BytesPerInstance, (int)(column * 4 * sizeof(float)));
            Rlgl.EnableVertexAttribute(location);
            Rlgl.SetVertexAttributeDivisor(location, 1);
        }

        Rlgl.SetVertexAttribute(LitShaderSource.ColorLocation, 4, Rlgl.FLOAT, false, BytesPerInstance, 16 * sizeof(float));
        Rlgl.EnableVertexAttribute(LitShaderSource.ColorLocation);
        Rlgl.SetVertexAttributeDivisor(LitShaderSource.ColorLocation, 1);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }
}
