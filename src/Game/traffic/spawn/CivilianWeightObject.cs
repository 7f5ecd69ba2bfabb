using Engine.Core;

namespace Game.Traffic;

/// <summary>Marks the pedestrian mix of the city around its position; the population spawner spreads it over the sectors nearby.</summary>
public sealed class CivilianWeightObject : Component
{
    public bool IsDebug;

    public TemplateDistribution Distribution = new();
}
