namespace Desktop.Rendering;

/// <summary>GLSL 330 fragment sources of the full-screen effects, by the shader names effects ask for; raylib's default vertex shader feeds them.</summary>
internal static class PostEffectSources
{
    public const string CrosshatchName = "PostEffect/Drawing_Crosshatch";

    // Pencil strokes on paper washed with the view's colours: the darker a pixel, the more hatch directions cross it. The strokes jump to a
    // new offset and the lines wobble eight times a second, as if each frame were drawn again by hand.
    private const string Crosshatch = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float _TimeX;
        uniform float _Distortion;
        uniform vec4 _ScreenResolution;
        out vec4 finalColor;

        float hash(float n) { return fract(sin(n * 12.9898) * 43758.5453); }

        float stroke(vec2 pixel, vec2 direction, float spacing)
        {
            float d = mod(dot(pixel, normalize(direction)), spacing);
            float fromLine = min(d, spacing - d);
            return 1.0 - smoothstep(0.45, 1.35, fromLine);
        }

        void main()
        {
            vec2 resolution = max(_ScreenResolution.xy, vec2(1.0));
            float frame = floor(_TimeX * 8.0);
            vec2 wobble = vec2(sin(fragTexCoord.y * 37.0 + frame * 1.7), cos(fragTexCoord.x * 29.0 + frame * 2.3));
            vec2 uv = clamp(fragTexCoord + wobble * _Distortion / resolution, vec2(0.0), vec2(1.0));
            vec3 color = texture(texture0, uv).rgb;
            float luminance = dot(color, vec3(0.299, 0.587, 0.114));
            vec2 pixel = uv * resolution + vec2(hash(frame + 1.0), hash(frame + 2.0)) * 4.0;
            float ink = 0.0;
            if (luminance < 0.75) ink = max(ink, stroke(pixel, vec2(1.0, 1.0), 10.0) * 0.55);
            if (luminance < 0.65) ink = max(ink, stroke(pixel, vec2(1.0, -1.0), 10.0) * 0.7);
            if (luminance < 0.45) ink = max(ink, stroke(pixel, vec2(1.0, 0.25), 7.0) * 0.85);
            if (luminance < 0.25) ink = max(ink, stroke(pixel, vec2(0.2, 1.0), 5.0));
            vec3 paper = mix(vec3(0.96, 0.94, 0.88), color / max(luminance, 0.2) * 0.85, 0.5);
            vec3 graphite = mix(vec3(0.16, 0.16, 0.2), color * 0.5, 0.5);
            finalColor = vec4(mix(paper, graphite, ink), 1.0) * colDiffuse * fragColor;
        }
        """;

    /// <summary>The fragment source of the shader named <paramref name="name"/>, or null when there is none.</summary>
    public static string? Find(string name) => name == CrosshatchName ? Crosshatch : null;
}
