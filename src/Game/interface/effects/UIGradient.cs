using Engine.Animation;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>Colours the graphic on its object along a gradient, the curve mapping real time to the gradient's position.</summary>
public sealed class UIGradient : Component
{
    public Gradient m_Gradient = Gradient.Between(Color.White, Color.White);
    public AnimationCurve animCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float speed = 1f;

    private Graphic? m_Graphic;
    private float t;

    protected override void OnEnable()
    {
        t = 0f;
        m_Graphic = GetComponent<Graphic>();
    }

    protected override void Update()
    {
        if (m_Graphic == null)
        {
            return;
        }

        t += speed * Time.UnscaledDeltaTime;
        m_Graphic.Color = m_Gradient.Evaluate(animCurve.Evaluate(t));
    }
}
