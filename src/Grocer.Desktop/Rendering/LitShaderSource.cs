namespace Grocer.Desktop;

/// <summary>
/// The one lighting model of the scene, drawn instanced: each instance brings its model matrix
/// and colour as vertex attributes (fixed locations 10-14, clear of the mesh's own), so all parts
/// of one shape go to the GPU in a single call. A sun (direction and colour) plus a sky/ground
/// ambient that blends by how much a surface faces up. The sun wraps a little past the
/// terminator, so sides turned from it fall off softly instead of going flat, and the sum is
/// eased into the top of the range rather than clipped, so bright colours keep their hue.
/// Unshadowed; no textures, no highlights: the game's look is flat colour shapes.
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
            float sun = max((dot(n, -sunDirection) + 0.25) / 1.25, 0.0);
            vec3 ambient = mix(groundColor, skyColor, 0.5 + 0.5 * n.y);
            vec3 lit = fragColor.rgb * (ambient + sun * sun * sunColor);
            vec3 over = max(lit - 0.8, 0.0);
            finalColor = vec4(min(lit, 0.8) + over / (1.0 + over * 2.5), fragColor.a);
        }
        """;

    /// <summary>First attribute location of the instance matrix (it takes four).</summary>
    public const uint TransformLocation = 10;

    /// <summary>Attribute location of the instance colour.</summary>
    public const uint ColorLocation = 14;
}
