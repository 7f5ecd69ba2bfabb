/*
 * Holds the shader texts that SurfaceShader and SkyRenderer compile. Uniform names are a contract:
 * those two classes look up their own by name, and raylib binds names such as vertexPosition, mvp,
 * colDiffuse and texture0 itself. Both surface vertex shaders splice in Shading, whose light
 * function writes the outputs that LitFragment reads, so names and types must agree on both sides.
 * The sky pair shares only the direction, from which SkyFragment computes gradient and clouds.
 */
namespace Desktop.Rendering;

/// <summary>GLSL 330 sources: a lit, fogged surface shader (plain and instanced, textured over the mesh's UVs) and the sky, which lies on the far plane.</summary>
internal static class ShaderSources
{
    // Lighting runs per vertex: city faces are flat, so it matches per-pixel lighting there at a fraction of the
    // cost under software rendering. Both sides are lit so faces seen from behind keep their look.
    private const string Shading = """
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec2 uvOffset;
        out vec2 fragTexCoord;
        out vec3 fragEye;
        out vec3 litFront;
        out vec3 litBack;
        out float fragAlpha;
        vec3 shade(vec3 base, vec3 n)
        {
            float diffuse = max(dot(n, lightDirection), 0.0);
            float sky = 0.75 + 0.25 * n.y;
            return base * (ambientColor * sky + lightColor * diffuse) + emission;
        }
        void light(vec3 world, vec3 n, vec4 color)
        {
            vec4 base = colDiffuse * color;
            litFront = shade(base.rgb, n);
            litBack = shade(base.rgb, -n);
            fragAlpha = base.a;
            fragEye = world - viewPosition;
            fragTexCoord = vertexTexCoord + uvOffset;
        }
        """;

    /// <summary>
    /// The pieces are joined without a line break between them, so a piece must not end in a line
    /// comment, nor may Shading begin with a # directive. Shading reads vertexTexCoord and
    /// therefore has to come after the inputs. The normal is transformed with w = 0, which leaves
    /// out any translation.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        """ + Shading + """
        void main()
        {
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            light(world, normalize(vec3(matNormal * vec4(vertexNormal, 0.0))), vertexColor);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Here mvp holds no model transform, so it is applied to the world position. The inverse
    /// transpose keeps normals perpendicular under uneven scale: with scale (2, 1, 1) the normal
    /// (1, 1, 0) becomes (0.5, 1, 0) before it is normalised. It needs an invertible transform.
    /// </summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        """ + Shading + """
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            light(world.xyz, normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal), vertexColor);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Fog grows linearly with the distance from the eye: with a range of 100 to 300, a point at
    /// 150 gets 0.25. The 0.001 floor avoids a division by zero when start and end are equal. Alpha
    /// comes from material and vertex colour; the texture adds only its rgb.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragEye;
        in vec3 litFront;
        in vec3 litBack;
        in float fragAlpha;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec3 lit = (gl_FrontFacing ? litFront : litBack) * texture(texture0, fragTexCoord).rgb;
            float fog = clamp((length(fragEye) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), fragAlpha);
        }
        """;

    /// <summary>
    /// The vertex position serves as the view direction, which holds because the sphere is centred
    /// on the eye. Setting z to w * 0.999999 gives a depth of 0.999999 after the division by w,
    /// whatever the radius: behind the scene, yet just inside the far plane and not clipped.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        void main()
        {
            direction = vertexPosition;
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            gl_Position = vec4(clip.xy, clip.w * 0.999999, clip.w);
        }
        """;

    // Directions arrive right-handed; z is flipped back so the rotation turns +Z toward +X as in the engine.
    public const string SkyFragment = """
        #version 330
        in vec3 direction;
        uniform vec3 topColor;
        uniform vec3 horizonColor;
        uniform float rotation;
        out vec4 finalColor;
        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
        }
        void main()
        {
            vec3 d = normalize(vec3(direction.x, direction.y, -direction.z));
            float s = sin(-rotation);
            float c = cos(-rotation);
            d = vec3(c * d.x + s * d.z, d.y, -s * d.x + c * d.z);
            float up = clamp(d.y, 0.0, 1.0);
            vec3 color = mix(horizonColor, topColor, pow(up, 0.55));
            if (d.y > 0.02)
            {
                vec2 p = d.xz / (d.y + 0.15) * 1.6;
                float clouds = noise(p) * 0.65 + noise(p * 2.3) * 0.35;
                clouds = smoothstep(0.55, 0.85, clouds) * smoothstep(0.02, 0.25, d.y);
                color = mix(color, vec3(0.97, 0.97, 1.0), clouds * 0.8);
            }
            finalColor = vec4(color, 1.0);
        }
        """;
}
