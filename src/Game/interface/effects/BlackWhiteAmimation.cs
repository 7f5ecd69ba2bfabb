using Engine.Core;

namespace Game.UI;

/// <summary>Eases the grey blend of the image on its object towards grey or colour, in real time.</summary>
public sealed class BlackWhiteAmimation : Component
{
    public float speed = 1f;
    public float targetFactor;

    private UIColorBlackWhite? m_UIColor;

    public void SetBlackWhite(bool blackWhite) => targetFactor = blackWhite ? 1f : 0f;

    protected override void OnEnable() => m_UIColor = GetComponent<UIColorBlackWhite>();

    protected override void Update()
    {
        if (m_UIColor == null)
        {
            return;
        }

        var t = Math.Clamp(Time.UnscaledDeltaTime * speed, 0f, 1f);
        m_UIColor.mixFactor += (targetFactor - m_UIColor.mixFactor) * t;
    }
}
