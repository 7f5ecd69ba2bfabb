using Engine.UI;

namespace Game.UI;

/// <summary>Blends its image between colour (<see cref="mixFactor"/> 0) and grey (1).</summary>
public sealed class UIColorBlackWhite : UISpriteColorBase
{
    public string m_MixColorPropertyName = UIMaterial.MixFactorProperty;
    public float mixFactor;

    private int mixColorParameterID;

    protected override void Initialize() => mixColorParameterID = UIMaterial.PropertyToID(m_MixColorPropertyName);

    protected override void UpdateShader() => Material?.SetFloat(mixColorParameterID, mixFactor);
}
