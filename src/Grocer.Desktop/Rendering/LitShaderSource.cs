namespace Grocer.Desktop;

/// <summary>
/// The one lighting model of the scene: a sun (direction and colour) plus a sky/ground ambient
/// that blends by how much a surface faces up. Unshadowed and per fragment; no textures, no
/// specular highlights: the game's look is flat colour shapes.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>Vertex stage: passes the world normal on.</summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Fragment stage: sun plus hemispheric ambient, times the part's colour.</summary>
    public const string Fragment = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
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
            finalColor = vec4(colDiffuse.rgb * (ambient + sun * sunColor), colDiffuse.a);
        }
        """;
}
