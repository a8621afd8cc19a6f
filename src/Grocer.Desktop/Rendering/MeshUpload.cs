using System.Numerics;
using Raylib_cs;

namespace Grocer.Desktop;

/// <summary>Hands an indexed geometry to the GPU as a library mesh (positions, normals, indices).</summary>
internal static unsafe class MeshUpload
{
    /// <summary>The uploaded mesh; the library frees its arrays with the mesh.</summary>
    public static Mesh Of(RoundGeometry geometry)
    {
        var mesh = new Mesh(geometry.Positions.Count, geometry.Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var positions = (Vector3*)mesh.Vertices;
        var normals = (Vector3*)mesh.Normals;
        for (int i = 0; i < geometry.Positions.Count; i++)
        {
            positions[i] = geometry.Positions[i];
            normals[i] = geometry.Normals[i];
        }

        for (int i = 0; i < geometry.Indices.Count; i++) mesh.Indices[i] = geometry.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
