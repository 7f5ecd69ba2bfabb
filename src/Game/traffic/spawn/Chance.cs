using Engine.Core;

namespace Game.Traffic;

/// <summary>One weighted entry of a <see cref="TemplateDistribution"/>.</summary>
[Serializable]
public sealed class Chance
{
    public GameObject? Template;

    /// <summary>The weight; after normalising, a percentage with two decimals.</summary>
    public float Percent;

    public Chance()
    {
    }

    public Chance(GameObject? template, float percent)
    {
        Template = template;
        Percent = percent;
    }
}
