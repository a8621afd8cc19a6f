namespace Grocer.Desktop;

/// <summary>
/// The one lighting model of the scene, drawn instanced: each instance brings its model matrix
/// and colour as vertex attributes (fixed locations 10-14, clear of the mesh's own), so all parts
/// of one shape go to the GPU in a single call. A sun (direction and colour) plus a sky/ground
/// ambient that blends by how much a surface faces up. Unshadowed; no textures, no highlights:
/// the game's look is flat colour shapes.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>Vertex stage: places the unit shape by the instance's matrix and passes the world normal on.</summary>
    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 10) in mat4 instanceTransform;
        layout(location = 14) in vec4 instanceColor;
        uniform mat4 matView;
        uniform mat4 matProjection;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            mat3 normalMatrix = transpose(inverse(mat3(instanceTransform)));
            fragNormal = normalize(normalMatrix * vertexNormal);
            fragColor = instanceColor;
            gl_Position = matProjection * matView * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Fragment stage: sun plus hemispheric ambient, times the instance's colour.</summary>
    public const string Fragment = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, -sunDirection), 0.0);
            vec3 ambient = mix(groundColor, skyColor, 0.5 + 0.5 * n.y);
            finalColor = vec4(fragColor.rgb * (ambient + sun * sunColor), fragColor.a);
        }
        """;

    /// <summary>First attribute location of the instance matrix (it takes four).</summary>
    public const uint TransformLocation = 10;

    /// <summary>Attribute location of the instance colour.</summary>
    public const uint ColorLocation = 14;
}
