using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character.CharacterController;
using Game.Enemy;
using Game.Factions;
using Game.Frame;

namespace Game.Traffic;

public sealed partial class TrafficManager
{
    /// <summary>Radius kept free around a pedestrian's lane start (m).</summary>
    public const float PedestrianFreeRadius = 2f;

    private SpawnAtPoint spawnVehicleAtPoint = null!;
    private SpawnAtPoint spawnPedestrianAtPoint = null!;
    private PoolEventProcessor.PoolEvent onPedestrianReturn = null!;

    /// <summary>Places one object at a road-map point; true when it did.</summary>
    public delegate bool SpawnAtPoint(RoadMapPoint point);

    /// <summary>
    /// Places up to <paramref name="countToSpawn"/> objects at points of the active sectors farther from the camera
    /// than the dynamic sector size: sectors and their points are visited once each from random starts, wrapping
    /// around; returns the number placed.
    /// </summary>
    public int SpawnTraffic(int countToSpawn, IReadOnlyDictionary<int, List<RoadMapPoint>> sectorToPoints, SpawnAtPoint spawnAtPoint)
    {
        if (countToSpawn <= 0 || SectorManager.InstanceOrNull is not { } sectors)
        {
            return 0;
        }

        currentActiveSectors.Clear();
        sectors.GetAllActiveSectorsNonAlloc(currentActiveSectors);
        var center = sectors.DynamicWorldCenter;
        var minDistance = sectors.DynamicSectorSize;
        var spawned = 0;
        var sectorCount = currentActiveSectors.Count;
        var firstSector = sectorCount == 0 ? 0 : RandomSources.Gameplay.Next(sectorCount);
        for (var i = 0; i < sectorCount; i++)
        {
            if (!sectorToPoints.TryGetValue(currentActiveSectors[(firstSector + i) % sectorCount], out var points) || points.Count == 0)
            {
                continue;
            }

            var firstPoint = RandomSources.Gameplay.Next(points.Count);
            for (var j = 0; j < points.Count; j++)
            {
                var point = points[(firstPoint + j) % points.Count];
                if (Vector3.Distance(point.Point, center) > minDistance && spawnAtPoint(point) && ++spawned >= countToSpawn)
                {
                    return spawned;
                }
            }
        }

        return spawned;
    }

    /// <summary>
    /// Places a pedestrian of the point's sector mix at the first free sidewalk lane towards a random neighbour: a
    /// hostile one goes for the player, the others walk the sidewalks.
    /// </summary>
    public bool SpawnPedestrtianAtPoint(RoadMapPoint point)
    {
        if (m_RoadMapPedestrian is not { } map || point.Links.Length == 0 || point.LineCount <= 0 || !PoolManager.HasInstance)
        {
            return false;
        }

        var to = BestDestinationPoint(map, point)!;
        if (!FindFreeLane(map, point, to, PedestrianFreeRadius, sidewalk: true, out var line, out var start, out _))
        {
            return false;
        }

        if (!sectorToPedestrianDestribution.TryGetValue(SectorOf(point.Point), out var mix)
            || mix.GetRandomTemplate() is not { } template || template.GetComponent<BaseNPC>() == null)
        {
            return false;
        }

        var pool = PoolManager.Instance;
        var taken = pool.GetFromPool(template, start, Quaternion.Identity);
        var npc = taken.GetComponent<BaseNPC>()!;
        spawnedNpcs.Add(npc);
        pool.AddBeforeReturnEvent(taken, onPedestrianReturn);
        (npc.StatusNpc as HumanoidStatusNPC)?.WaterSensor?.Reset();
        taken.Transform.SetParent(Transform);
        taken.Transform.Rotation = Quaternion.Identity;

        var faction = npc.StatusNpc?.Faction ?? Faction.NoneFaction;
        if (FactionsManager.HasInstance && FactionsManager.Instance.GetPlayerRelations(faction) == Relations.Hostile)
        {
            npc.ChangeController(BaseNPC.NPCControllerType.Smart, out var controller);
            if (controller is SmartHumanoidController smart)
            {
                smart.AddTarget(PlayerManager.InstanceOrNull?.Player, false);
                smart.InitBackToDummyLogic();
            }
        }
        else
        {
            npc.ChangeController(BaseNPC.NPCControllerType.Pedestrian, out var controller);
            npc.QuietControllerType = BaseNPC.NPCControllerType.Pedestrian;
            if (controller is PedestrianHumanoidController pedestrian)
            {
                pedestrian.InitPedestrianPath(map, point, to, line);
            }
        }

        return true;
    }

    /// <summary>At most one vehicle and one pedestrian per run, while below the quotas and spawning is on.</summary>
    private void SlowUpdate()
    {
        currentPedestrianCount = Math.Max(0, currentPedestrianCount);
        if (!trafficSpawnEnabled)
        {
            return;
        }

        if (MaxCountVehicles - currentVehicleCount > 0)
        {
            currentVehicleCount += SpawnTraffic(1, sectorToRoadPoints, spawnVehicleAtPoint);
        }

        if (MaxCountPedestrians - currentPedestrianCount > 0)
        {
            currentPedestrianCount += SpawnTraffic(1, sectorToSidewalkPoints, spawnPedestrianAtPoint);
        }

        UpdateTransformerSpawnRate();
    }

    /// <summary>
    /// Tries the lanes from a random one, wrapping from the last to lane 1, and gives the first whose start has no
    /// collider of <see cref="CollisionDetectionLayes"/> within <paramref name="radius"/>.
    /// </summary>
    private bool FindFreeLane(RoadMap map, RoadMapPoint from, RoadMapPoint to, float radius, bool sidewalk, out int line, out Vector3 start, out Vector3 end)
    {
        var lines = from.LineCount;
        var first = lines <= 0 ? 1 : RandomSources.Gameplay.Next(1, lines + 1);
        for (var i = 0; i < lines; i++)
        {
            line = (first - 1 + i) % lines + 1;
            if (sidewalk)
            {
                CalcTargetSidewalkPoint(map, from, to, line, out start, out end);
            }
            else
            {
                CalcTargetPoint(map, from, to, line, out start, out end);
            }

            if (!Physics.CheckSphere(start, radius, CollisionDetectionLayes.Value))
            {
                return true;
            }
        }

        line = 0;
        start = end = Vector3.Zero;
        return false;
    }

    private void OnPedestrianReturn(GameObject pedestrian)
    {
        if (pedestrian.GetComponent<BaseNPC>() is { } npc)
        {
            spawnedNpcs.Remove(npc);
        }

        currentPedestrianCount--;
    }
}
