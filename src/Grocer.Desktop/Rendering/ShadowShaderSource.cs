namespace Grocer.Desktop;

/// <summary>
/// The blob shadows, drawn instanced like the parts: each instance lays the unit plane flat by
/// its matrix and brings its darkness as the colour's alpha. The disc is computed, not sampled:
/// a cool dark tone, even over the middle (so a long object's oval still darkens the floor at
/// its edges) and fading smoothly to nothing at the rim (no visible edge), clear beyond it.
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

    /// <summary>Fragment stage: full over the inner 40 % of the radius, then a smooth fall to the rim.</summary>
    public const string Fragment = """
        #version 330
        in vec2 fragLocal;
        in float fragOpacity;
        out vec4 finalColor;
        void main()
        {
            float fade = 1.0 - smoothstep(0.4, 1.0, length(fragLocal));
            finalColor = vec4(0.08, 0.07, 0.12, fragOpacity * fade);
        }
        """;
}
