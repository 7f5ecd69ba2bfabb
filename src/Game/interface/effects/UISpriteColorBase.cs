/*
 * Gives a subclass its own material on the Graphic beside it and has it write its shader values
 * each frame. OnEnable finds the Graphic, CreateMaterial puts the new material on it, and only
 * then does Initialize run; Update calls UpdateShader while a material is present, and OnDisable
 * takes it off again. A missing Graphic, or a shader that is missing or unsupported, logs a
 * warning and disables the component.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Base of the shader effects of interface images: while enabled the image draws with a material of the shader
/// "UISprite/" + the effect's type name, carrying over the colour, texture placement and pixel snap of the
/// material it had; the effect writes its values every frame.
/// </summary>
public abstract class UISpriteColorBase : Component
{
    public const string PixelSnapKeyword = "PIXELSNAP_ON";
    public const string BumpMap = "_BumpMap";

    public UIShader? m_Shader;

    protected Graphic? uispriteRenderer;

    /// <summary>
    /// Read from the graphic on each access, so it follows whatever material the graphic has now
    /// and is null without a graphic.
    /// </summary>
    protected UIMaterial? Material => uispriteRenderer?.Material;

    protected virtual void Initialize()
    {
    }

    protected abstract void UpdateShader();

    protected override void OnEnable()
    {
        uispriteRenderer = GetComponent<Graphic>();
        if (uispriteRenderer == null)
        {
            Log.Warning($"'{GetType().Name}' without UISpriteRenderer, disabled.");
            Enabled = false;
            return;
        }

        // Initialize runs after the new material is in place, so an override may already use
        // Material; it is skipped when creation was refused.
        if (CreateMaterial())
        {
            Initialize();
        }
    }

    protected override void OnDisable()
    {
        // The material is set to null, not back to the earlier one, since CreateMaterial copies
        // values from that one but keeps no reference. A material bearing the default shader's
        // name stays.
        if (uispriteRenderer?.Material is { } material && material.Name != UIShader.DefaultName)
        {
            uispriteRenderer.Material = null;
        }
    }

    protected override void Update()
    {
        if (uispriteRenderer != null && uispriteRenderer.Material != null)
        {
            UpdateShader();
        }
    }

    private bool CreateMaterial()
    {
        var name = GetType().Name.Replace("UISpriteColorBase.", string.Empty, StringComparison.Ordinal);
        if (m_Shader == null)
        {
            return Refuse($"Failed to load '{"Shader"}', {name} disabled.");
        }

        // This checks m_Shader itself, which must be set and supported even when the lookup by
        // name below finds another shader.
        if (!m_Shader.IsSupported)
        {
            return Refuse($"Shader '{m_Shader.Name}' not supported, {name} disabled.");
        }

        // The old values are read before the material is replaced. Without an old material the
        // defaults are white, offset zero and scale one, which leave the picture unchanged.
        var old = uispriteRenderer!.Material;
        var pixelSnap = old?.IsKeywordEnabled(PixelSnapKeyword) ?? false;
        var color = old?.Color ?? Engine.Rendering.Color.White;
        var mainOffset = old?.GetTextureOffset(UIMaterial.MainTexture) ?? Vector2.Zero;
        var mainScale = old?.GetTextureScale(UIMaterial.MainTexture) ?? Vector2.One;
        var bump = old?.IsKeywordEnabled(BumpMap) ?? false;
        var bumpOffset = bump ? old!.GetTextureOffset(BumpMap) : Vector2.Zero;
        var bumpScale = bump ? old!.GetTextureScale(BumpMap) : Vector2.One;

        // For the subclass UIColorBlackWhite this looks up "UISprite/UIColorBlackWhite"; m_Shader
        // is used when the lookup gives null.
        var material = new UIMaterial(UIShader.Find("UISprite/" + name) ?? m_Shader);
        if (pixelSnap)
        {
            material.SetFloat("PixelSnap", 1f);
            material.EnableKeyword(PixelSnapKeyword);
        }

        material.Color = color;
        material.SetTextureOffset(UIMaterial.MainTexture, mainOffset);
        material.SetTextureScale(UIMaterial.MainTexture, mainScale);
        if (bump)
        {
            material.SetTextureOffset(BumpMap, bumpOffset);
            material.SetTextureScale(BumpMap, bumpScale);
        }

        uispriteRenderer.Material = material;
        return true;
    }

    /// <summary>
    /// Returns false in every case, so CreateMaterial can warn, disable and report failure in one
    /// statement.
    /// </summary>
    private bool Refuse(string warning)
    {
        Log.Warning(warning);
        Enabled = false;
        return false;
    }
}
