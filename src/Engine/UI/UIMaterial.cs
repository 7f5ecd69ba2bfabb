using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// How an interface image draws: its shader, a colour multiplied into the image's, named float values, texture
/// offsets and scales (the image's texture is "_MainTex": coordinates become coordinate × scale + offset, v from
/// the bottom) and keywords. Main thread only.
/// </summary>
public sealed class UIMaterial
{
    public const string MainTexture = "_MainTex";
    public const string ColorProperty = "_Color";
    public const string MixFactorProperty = "_MixFactor";

    private static readonly Dictionary<string, int> s_PropertyIds = new(StringComparer.Ordinal);

    private readonly Dictionary<int, float> floats = [];
    private readonly Dictionary<string, Vector2> offsets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> scales = new(StringComparer.Ordinal);
    private readonly HashSet<string> keywords = new(StringComparer.Ordinal);

    public UIMaterial(UIShader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        Shader = shader;
        Name = shader.Name;
    }

    public string Name { get; set; }

    public UIShader Shader { get; }

    public Color Color { get; set; } = Color.White;

    /// <summary>A stable id for a property name, shared by all materials.</summary>
    public static int PropertyToID(string name)
    {
        if (!s_PropertyIds.TryGetValue(name, out var id))
        {
            id = s_PropertyIds.Count + 1;
            s_PropertyIds[name] = id;
        }

        return id;
    }

    public void SetFloat(int id, float value) => floats[id] = value;

    public void SetFloat(string name, float value) => SetFloat(PropertyToID(name), value);

    public float GetFloat(int id) => floats.GetValueOrDefault(id);

    public float GetFloat(string name) => GetFloat(PropertyToID(name));

    public void SetTextureOffset(string name, Vector2 offset) => offsets[name] = offset;

    public Vector2 GetTextureOffset(string name) => offsets.GetValueOrDefault(name);

    public void SetTextureScale(string name, Vector2 scale) => scales[name] = scale;

    public Vector2 GetTextureScale(string name) => scales.TryGetValue(name, out var scale) ? scale : Vector2.One;

    public void EnableKeyword(string keyword) => keywords.Add(keyword);

    public void DisableKeyword(string keyword) => keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>The draw colour of an image tinted <paramref name="tint"/>.</summary>
    internal Color Apply(Color tint)
    {
        var color = new Color(tint.R * Color.R, tint.G * Color.G, tint.B * Color.B, tint.A * Color.A);
        if (!ReferenceEquals(Shader, UIShader.Find(UIShader.BlackWhiteName)))
        {
            return color;
        }

        var mix = Math.Clamp(GetFloat(MixFactorProperty), 0f, 1f);
        var grey = color.R * 0.299f + color.G * 0.587f + color.B * 0.114f;
        return new Color(color.R + (grey - color.R) * mix, color.G + (grey - color.G) * mix, color.B + (grey - color.B) * mix, color.A);
    }

    /// <summary>A texture coordinate (v from the top) moved by the main texture's scale and offset.</summary>
    internal Vector2 Apply(Vector2 uv)
    {
        var scale = GetTextureScale(MainTexture);
        var offset = GetTextureOffset(MainTexture);
        return new Vector2(uv.X * scale.X + offset.X, 1f - ((1f - uv.Y) * scale.Y + offset.Y));
    }
}
