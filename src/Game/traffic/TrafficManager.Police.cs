using Engine.Core;
using Game.Factions;
using Game.Frame;
using Game.Vehicle;

namespace Game.Traffic;

public sealed partial class TrafficManager
{
    /// <summary>Relation with the police at or below which police cars come.</summary>
    public const float CopsRelationThreshold = -2f;

    /// <summary>Transformers alive from which no police car comes.</summary>
    public const int TransformersBlockingCops = 3;

    private readonly List<DrivableVehicle> calmingVehicles = [];

    /// <summary>
    /// Whether a police car may come now: the stars from the player's relation with the police set the maximum; true
    /// at a relation of -2 or less, after the cooldown, below the maximum and with fewer than 3 transformers alive.
    /// </summary>
    public bool CheckCopsSpawn()
    {
        var relation = FactionsManager.HasInstance ? FactionsManager.Instance.GetPlayerRelationsValue(Faction.Police) : 0f;
        currStarsCount = (int)(MathF.Abs(relation) * 0.5f);
        maxCopsVehicle = CalculateMaxCopsVehicle(currStarsCount);
        return relation <= CopsRelationThreshold && Time.GameTime - lastCopsSpawnTime >= CopsSpawnCooldown
            && currentCopsVehicleCount < maxCopsVehicle && currentTransformersCount < TransformersBlockingCops;
    }

    /// <summary>Police cars at most for that many stars: 0, 1, 2, 2, 3, 5, then <see cref="CopsPerStar"/> per star.</summary>
    public int CalculateMaxCopsVehicle(int stars) => stars switch
    {
        <= 0 => 0,
        1 => 1,
        2 or 3 => 2,
        4 => 3,
        5 => 5,
        _ => stars * CopsPerStar,
    };

    /// <summary>Spawned police officers go back to their quiet walk; spawned cars with a chase driver go back to the pool.</summary>
    public void CalmDownCops()
    {
        for (var i = spawnedNpcs.Count - 1; i >= 0; i--)
        {
            var npc = spawnedNpcs[i];
            if (npc.StatusNpc is { Faction: Faction.Police })
            {
                npc.ChangeController(npc.QuietControllerType);
            }
        }

        if (!PoolManager.HasInstance)
        {
            return;
        }

        calmingVehicles.Clear();
        foreach (var vehicle in spawnedVehicle)
        {
            if (vehicle.GetComponentInChildren<Autopilot>() != null)
            {
                calmingVehicles.Add(vehicle);
            }
        }

        foreach (var vehicle in calmingVehicles)
        {
            PoolManager.Instance.ReturnToPool(vehicle);
        }

        calmingVehicles.Clear();
    }
}
