/*
 * Supplies the two GLSL stages that LitShader compiles into one program. The vertex stage passes
 * world position, normal and colour on to the fragment stage, which applies dissolve, then light,
 * then fog. LitShader looks up the light, fog, eye and dissolve uniforms by these exact names, so
 * a rename has to be made in both places.
 */
namespace EmberWings.Engine.Raylib;

/// <summary>
/// GLSL of the low-poly world shader: one directional light, ambient, distance fog, vertex colours times a
/// material colour, and a dissolve that discards fragments by a hashed noise threshold with a glowing edge.
/// Attribute and matrix names are the ones the renderer binds on its own.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>
    /// Lighting, fog and noise all work in world space, hence matModel beside mvp. The normal is
    /// left unnormalised because interpolation would change its length anyway; the fragment stage
    /// normalises it.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;

        out vec3 fragWorldPos;
        out vec3 fragNormal;
        out vec4 fragColor;

        void main()
        {
            fragWorldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// A dissolve amount of 0.75 arrives as threshold 0.25: world cells a sixth of a unit wide with
    /// noise below 0.25 vanish, and one at 0.31 gets edge 0.5. Threshold 0 skips the block, or
    /// whole objects would glow wherever noise is under 0.12. Light direction is the way light
    /// travels, hence the minus. Fog comes last, so it also covers the glow; its 0.0001 floor
    /// prevents division by zero when start equals end.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragWorldPos;
        in vec3 fragNormal;
        in vec4 fragColor;

        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform float dissolveThreshold;
        uniform vec3 dissolveEdgeColor;

        out vec4 finalColor;

        // Stable per-position noise, so a dissolving object breaks up in fixed flecks rather than flickering.
        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + vec3(0.71, 0.113, 0.419));
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        void main()
        {
            vec4 baseColor = fragColor * colDiffuse;
            float edge = 0.0;
            if (dissolveThreshold > 0.0)
            {
                float noise = hash(floor(fragWorldPos * 6.0));
                if (noise < dissolveThreshold) discard;
                edge = 1.0 - smoothstep(0.0, 0.12, noise - dissolveThreshold);
            }

            vec3 normal = normalize(fragNormal);
            if (!gl_FrontFacing) normal = -normal;
            float diffuse = max(dot(normal, -normalize(lightDirection)), 0.0);
            vec3 lit = baseColor.rgb * (ambientColor + lightColor * diffuse);
            lit = mix(lit, dissolveEdgeColor, edge);

            float distanceToEye = distance(viewPosition, fragWorldPos);
            float fog = clamp((distanceToEye - fogRange.x) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), baseColor.a);
        }
        """;
}
