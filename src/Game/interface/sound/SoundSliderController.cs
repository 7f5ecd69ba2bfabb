using Engine.Core;
using Game.Managers;
using Game.UI;

namespace Game.GlobalComponent;

/// <summary>Shows one volume setting on the cell slider of its own object when created.</summary>
public sealed class SoundSliderController : Component
{
    public SoundManager.SoundType SoundType;

    protected override void Awake()
    {
        if (GameObject.GetComponent<DiscreteSlider>() is { } slider)
        {
            slider.Value = SoundManager.instance.GetValueByType(SoundType);
        }
    }
}
