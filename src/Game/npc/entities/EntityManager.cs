using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Factions;
using Game.Frame;

namespace Game.Enemy;

/// <summary>
/// The registry of who is alive: living damageable objects, players and the killed. It spreads
/// alarms to the NPCs around a disturbance and credits the player's kills. Main thread only.
/// </summary>
public sealed class EntityManager
{
    public delegate void PlayerKill(HitEntity enemy);

    /// <summary>Seconds between two area alarms of one disturber.</summary>
    public const float CallOverallReloadTime = 2f;

    private const float RagdollFinishDelay = 0.2f;

    private static EntityManager? instance;

    private readonly HashSet<HitEntity> enemies = [];
    private readonly HashSet<HitEntity> players = [];
    private readonly HashSet<HitEntity> killedEntities = [];
    private readonly HashSet<RagdollStatus> livingRagdolls = [];
    private readonly List<RagdollStatus> ragdollBuffer = [];
    private readonly Dictionary<HitEntity, float> overallCallers = [];
    private readonly List<BaseStatusNPC> foundNpcs = [];
    private readonly List<HitEntity> walkBuffer = [];
    private readonly List<HitEntity> callerBuffer = [];
    private readonly PoolEventProcessor.PoolEvent forgetCaller;

    private EntityManager()
    {
        forgetCaller = ForgetCaller;
        SceneManager.SceneUnloaded += ForgetScene;
    }

    /// <summary>The registry, made on first use.</summary>
    public static EntityManager Instance => instance ??= new EntityManager();

    /// <summary>Raised for every kill by the player, friendly kills included.</summary>
    public event PlayerKill? PlayerKillEvent;

    /// <summary>The first registered player that is a humanoid, not remote and still exists.</summary>
    public HitEntity? Player
    {
        get
        {
            foreach (var player in players)
            {
                if (player is Human { Remote: false } human && EngineObject.IsAlive(human) && EngineObject.IsAlive(human.GameObject))
                {
                    return human;
                }
            }

            return null;
        }
    }

    /// <summary>Starts an empty registry (a new process has none).</summary>
    internal static void Reset() => instance = null;

    public void Register(HitEntity enemy)
    {
        enemies.Add(enemy);
        killedEntities.Remove(enemy);
    }

    public void RegisterPlayer(HitEntity player) => players.Add(player);

    public void RegisterLivingRagdoll(RagdollStatus ragdoll) => livingRagdolls.Add(ragdoll);

    public void UnregisterRagdoll(RagdollStatus ragdoll) => livingRagdolls.Remove(ragdoll);

    public bool EntityWasKilled(HitEntity entity) => killedEntities.Contains(entity);

    /// <summary>
    /// Kill accounting: experience for the player's kill of a non-friend (with the VIP bonus), the
    /// player-kill event, and the victim moves to the killed set. A victim without an attacker only moves.
    /// </summary>
    public void OnDeath(HitEntity enemy)
    {
        var player = PlayerSide.CurrentPlayer;
        var byPlayer = player != null && ReferenceEquals(enemy.LastHitOwner, player);
        if (byPlayer && FactionsManager.Instance.GetRelations(player!.Faction, enemy.Faction) != Relations.Friendly)
        {
            PlayerSide.Services!.AddExperience((int)enemy.ExperienceForAKill, true);
        }

        if (byPlayer)
        {
            PlayerKillEvent?.Invoke(enemy);
        }

        killedEntities.Add(enemy);
        enemies.Remove(enemy);
    }

    public void SingleAlarm(HitEntity? disturber, HitEntity? victim)
    {
        if (disturber != null && victim is BaseStatusNPC status)
        {
            status.OnStatusAlarm(disturber);
        }
    }

    /// <summary>
    /// Alarms the NPCs the player can see within range of the position: cowards and police always,
    /// friends of the victim too. Each disturber alarms at most once per 2 s.
    /// </summary>
    public void OverallAlarm(HitEntity? disturber, HitEntity? victim, Vector3 position, float range)
    {
        if (disturber == null)
        {
            return;
        }

        var now = Time.GameTime;
        if (!overallCallers.TryGetValue(disturber, out var lastAlarm))
        {
            lastAlarm = now - CallOverallReloadTime;
            overallCallers[disturber] = lastAlarm;
            if (PoolManager.HasInstance && EngineObject.IsAlive(disturber))
            {
                PoolManager.Instance.AddBeforeReturnEvent(disturber, forgetCaller);
            }
        }

        if (now < lastAlarm + CallOverallReloadTime)
        {
            return;
        }

        FindAllClosestNPCs(position, range, true, foundNpcs);
        foreach (var npc in foundNpcs)
        {
            if (ReferenceEquals(npc, disturber))
            {
                continue;
            }

            if (npc.BaseNPC?.SpecificNpcLinks?.SmartActionType == ActionType.Coward || npc.Faction == Faction.Police)
            {
                npc.OnStatusAlarm(disturber);
            }

            if (victim != null && !ReferenceEquals(npc, victim)
                && FactionsManager.Instance.GetRelations(npc.Faction, victim.Faction) == Relations.Friendly)
            {
                npc.OnStatusAlarm(disturber);
            }
        }

        overallCallers[disturber] = now;
    }

    public BaseStatusNPC[] FindAllClosestNPCs(Vector3 aroundPosition, float radius, bool onPlayerSignlineOnly)
    {
        var found = new List<BaseStatusNPC>();
        FindAllClosestNPCs(aroundPosition, radius, onPlayerSignlineOnly, found);
        return found.ToArray();
    }

    /// <summary>The registered NPC statuses within the radius, in set order, into a caller's list (cleared first).</summary>
    public void FindAllClosestNPCs(Vector3 aroundPosition, float radius, bool onPlayerSignlineOnly, List<BaseStatusNPC> result)
    {
        result.Clear();
        var side = PlayerSide.Services;
        foreach (var entity in Snapshot(enemies))
        {
            if (entity is not BaseStatusNPC npc || !IsActive(npc) || npc.Faction == Faction.Player
                || Vector3.Distance(npc.Transform.Position, aroundPosition) > radius)
            {
                continue;
            }

            if (onPlayerSignlineOnly && (side == null || !side.OnPlayerSignline(npc, radius)))
            {
                continue;
            }

            result.Add(npc);
        }
    }

    /// <summary>The nearest registered entity strictly within the radius, skipping the tag; ties keep the earlier.</summary>
    public HitEntity? Find(Vector3 pos, float radius, string ignoreTag)
    {
        HitEntity? nearest = null;
        var best = radius * radius;
        foreach (var entity in enemies)
        {
            if (!EngineObject.IsAlive(entity) || !EngineObject.IsAlive(entity.GameObject) || entity.GameObject.CompareTag(ignoreTag))
            {
                continue;
            }

            var distance = Vector3.DistanceSquared(entity.Transform.Position, pos);
            if (distance < best)
            {
                best = distance;
                nearest = entity;
            }
        }

        return nearest;
    }

    /// <summary>Sends the NPCs and vehicles within the radius back to the pool (nothing without a pool).</summary>
    public void ReturnToPoolAllEnemiesAroundPoint(Vector3 point, float radius)
    {
        foreach (var entity in Snapshot(enemies))
        {
            if (!IsActive(entity) || Vector3.Distance(entity.Transform.Position, point) > radius || !PoolManager.HasInstance)
            {
                continue;
            }

            if (entity is BaseStatusNPC)
            {
                PoolManager.Instance.ReturnToPool(entity.GameObject);
            }
            else if (entity is IVehiclePart { VehicleObject: { } vehicle })
            {
                PoolManager.Instance.ReturnToPool(vehicle);
            }
        }

        ReturnAllLivingRagdollsAroundPoint(point, radius);
    }

    /// <summary>Living ragdolls within the radius die 0.2 s later and count as kills.</summary>
    public void ReturnAllLivingRagdollsAroundPoint(Vector3 point, float radius)
    {
        ragdollBuffer.Clear();
        ragdollBuffer.AddRange(livingRagdolls);
        foreach (var ragdoll in ragdollBuffer)
        {
            if (IsActive(ragdoll) && Vector3.Distance(ragdoll.Transform.Position, point) <= radius)
            {
                ragdoll.StartRoutine(FinishRagdoll(ragdoll));
            }
        }
    }

    private static System.Collections.IEnumerator FinishRagdoll(RagdollStatus ragdoll)
    {
        yield return new WaitForSeconds(RagdollFinishDelay);
        ragdoll.wakeUper?.DeInitRagdoll(true, true, false);
    }

    private static bool IsActive(HitEntity entity) =>
        EngineObject.IsAlive(entity) && EngineObject.IsAlive(entity.GameObject) && entity.GameObject.ActiveInHierarchy;

    private List<HitEntity> Snapshot(HashSet<HitEntity> set)
    {
        walkBuffer.Clear();
        walkBuffer.AddRange(set);
        return walkBuffer;
    }

    /// <summary>An unloaded scene takes its entities out of every set, so no query meets a body of a scene that is gone.</summary>
    private void ForgetScene(Scene scene)
    {
        bool Gone(HitEntity entity) => !EngineObject.IsAlive(entity) || !EngineObject.IsAlive(entity.GameObject) || entity.GameObject.Scene == scene;
        enemies.RemoveWhere(Gone);
        players.RemoveWhere(Gone);
        killedEntities.RemoveWhere(Gone);
        livingRagdolls.RemoveWhere(Gone);
        callerBuffer.Clear();
        callerBuffer.AddRange(overallCallers.Keys);
        foreach (var caller in callerBuffer)
        {
            if (Gone(caller))
            {
                overallCallers.Remove(caller);
            }
        }
    }

    private void ForgetCaller(GameObject pooledObject)
    {
        callerBuffer.Clear();
        callerBuffer.AddRange(overallCallers.Keys);
        foreach (var caller in callerBuffer)
        {
            if (ReferenceEquals(caller.GameObject, pooledObject))
            {
                overallCallers.Remove(caller);
            }
        }
    }
}
