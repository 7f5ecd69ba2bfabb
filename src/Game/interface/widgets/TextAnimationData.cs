namespace Game.UI;

/// <summary>The animation names of a text's on and off looks (not played).</summary>
[Serializable]
public sealed class TextAnimationData
{
    public string m_ActivateAnimation = "";
    public string m_DeactivateAnimation = "";
}
