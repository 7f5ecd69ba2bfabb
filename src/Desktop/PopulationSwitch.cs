using Game.Traffic;

namespace Desktop;

/// <summary>Keeps the population spawner of the running scene switched off.</summary>
internal static class PopulationSwitch
{
    public static void KeepOff() => TrafficManager.InstanceOrNull?.EnableTrafficSpawn(false);
}
