using Engine.Core;
using Engine.Diagnostics;
using Game.Character;
using Game.Enemy;
using Game.PickUps;

namespace Game.Frame;

/// <summary>
/// A respawn point: each time it is switched on with no copy out it takes its NPC, pick-up or collectible from the
/// pool; a copy that comes back killed or taken keeps the point empty for <see cref="RespawnTime"/> of game time.
/// </summary>
public sealed class ObjectRespawner : Component
{
    public GameObject? ObjectTemplate;
    public RespawnedObjectType ObjectType = RespawnedObjectType.None;

    /// <summary>Wait after the copy was killed or taken, seconds of game time.</summary>
    public float RespawnTime = 60f;

    /// <summary>The NPC starts with its combat controller.</summary>
    public bool SpawnGuardNpc;

    /// <summary>The NPC also attacks neutral targets.</summary>
    public bool SpawnManiacNpc;

    /// <summary>A collectible already collected: it never spawns again.</summary>
    public bool isTaken;

    public bool DebugVal;

    public GameObject? controlledObject;

    /// <summary>Earliest game time of the next spawn.</summary>
    public float lostControllTime;

    public bool awaked;

    private readonly PoolEventProcessor.PoolEvent onControlledReturn;
    private HitEntity? controlledEntity;
    private PickUp? controlledPickup;

    public ObjectRespawner() => onControlledReturn = OnControlledReturn;

    public void SetCollectionRespawner() => ObjectType = RespawnedObjectType.CollectionItem;

    public void SetIsTaken(bool val) => isTaken = val;

    /// <summary>Spawns the copy when none is out and the wait is over, and puts the copy out beside the point.</summary>
    public void SwitchOn()
    {
        if (!awaked)
        {
            awaked = true;
            if (ObjectTemplate == null)
            {
                return;
            }

            if (Transform.ChildCount > 0)
            {
                Destroy(Transform.GetChild(0).GameObject);
            }

            if (ObjectTemplate.GetComponentInChildren<CollectionPickup>(includeInactive: true) != null)
            {
                SetCollectionRespawner();
                if (DebugVal)
                {
                    Log.Info("isTaken = " + isTaken);
                }
            }
        }

        if (ObjectTemplate == null)
        {
            return;
        }

        if (controlledObject == null && Time.GameTime >= lostControllTime && !TrySpawn())
        {
            return;
        }

        if (controlledObject != null)
        {
            controlledObject.Transform.SetParent(Transform.Parent);
            controlledObject.SetActive(true);
        }

        if (DebugVal)
        {
            Log.Info("controlledObject = " + controlledObject);
            Log.Info("respawner = " + this);
        }
    }

    protected override void OnEnable() => SwitchOn();

    /// <summary>Takes a copy from the pool and sets it up; false when nothing may or can come out.</summary>
    private bool TrySpawn()
    {
        if (ObjectType == RespawnedObjectType.CollectionItem && isTaken)
        {
            return false;
        }

        var pool = PoolManager.Instance;
        GameObject copy;
        try
        {
            copy = pool.GetFromPool(ObjectTemplate!, Transform.Position, Transform.Rotation);
        }
        catch (InvalidOperationException e)
        {
            Log.Error("ObjectRespawner " + Name + ": " + e.Message);
            return false;
        }

        controlledObject = copy;
        switch (ObjectType)
        {
            case RespawnedObjectType.Entity:
                SetUpEntity(copy);
                break;
            case RespawnedObjectType.Pickup:
            case RespawnedObjectType.CollectionItem:
                controlledPickup = copy.GetComponentInChildren<PickUp>();
                break;
        }

        pool.AddBeforeReturnEvent(copy, onControlledReturn);
        return true;
    }

    private void SetUpEntity(GameObject copy)
    {
        controlledEntity = copy.GetComponentInChildren<HitEntity>();
        var npc = copy.GetComponentInChildren<BaseNPC>();
        if (npc == null)
        {
            return;
        }

        npc.QuietControllerType = BaseNPC.NPCControllerType.Simple;
        npc.ChangeController(SpawnGuardNpc ? BaseNPC.NPCControllerType.Smart : BaseNPC.NPCControllerType.Simple, out var controller);
        if (controller is SmartHumanoidController smart)
        {
            if (!SpawnGuardNpc)
            {
                smart.InitBackToDummyLogic();
            }

            smart.AttacksNeutrals = SpawnGuardNpc || SpawnManiacNpc;
        }
    }

    private void OnControlledReturn(GameObject returned)
    {
        var killed = controlledEntity != null && EntityManager.Instance.EntityWasKilled(controlledEntity);
        var taken = controlledPickup != null && PickUpManager.Instance.PickupWasTaked(controlledPickup);
        if (killed || taken)
        {
            lostControllTime = Time.GameTime + RespawnTime;
        }

        controlledObject = null;
        controlledEntity = null;
        controlledPickup = null;
    }
}
