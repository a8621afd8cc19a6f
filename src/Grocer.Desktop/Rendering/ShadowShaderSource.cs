namespace Grocer.Desktop;

/// <summary>
/// The blob shadows, drawn instanced like the parts: each instance lays the unit plane flat by
/// its matrix and brings its darkness as the colour's alpha. The disc is computed, not sampled:
/// black, fading linearly from the centre to the rim, clear beyond it.
/// </summary>
internal static class ShadowShaderSource
{
    /// <summary>Vertex stage: places the plane and passes its own coordinates on.</summary>
    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 10) in mat4 instanceTransform;
        layout(location = 14) in vec4 instanceColor;
        uniform mat4 matView;
        uniform mat4 matProjection;
        out vec2 fragLocal;
        out float fragOpacity;
        void main()
        {
            fragLocal = vertexPosition.xz * 2.0;
            fragOpacity = instanceColor.a;
            gl_Position = matProjection * matView * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Fragment stage: the radial fade.</summary>
    public const string Fragment = """
        #version 330
        in vec2 fragLocal;
        in float fragOpacity;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(0.0, 0.0, 0.0, fragOpacity * clamp(1.0 - length(fragLocal), 0.0, 1.0));
        }
        """;
}
