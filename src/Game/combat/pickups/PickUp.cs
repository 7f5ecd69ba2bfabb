using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Factions;
using Game.Frame;
using Game.Vehicle;

namespace Game.PickUps;

/// <summary>
/// A spinning pick-up the player takes by touching it, on foot or in a car of the player's faction; outside the active sectors it goes back to the pool.
/// Trigger events arrive after the physics step, so taking it (pool return included) runs outside the step.
/// </summary>
public abstract class PickUp : Component, ITriggerHandler
{
    public const float SlowUpdatePeriod = 2f;

    public Transform? RotateCenter;

    private static readonly Quaternion spinStep = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 180f);
    private SlowUpdateProc slowUpdateProc = null!;

    /// <summary>Set by the first contact since the last placement, so two contacts in one step take it once.</summary>
    public bool Taken { get; private set; }

    protected override void Awake() => slowUpdateProc = new SlowUpdateProc(SlowUpdate, SlowUpdatePeriod);

    protected override void OnEnable() => Taken = false;

    protected override void Update()
    {
        if (RotateCenter != null)
        {
            RotateCenter.LocalRotation *= spinStep;
        }
    }

    protected override void FixedUpdate() => slowUpdateProc.ProceedOnFixedUpdate();

    public void OnTriggerEnter(Collider other)
    {
        if (!Taken && (other.GameObject.GetComponent<CharacterSensor>() != null || IsPlayersVehicle(other)))
        {
            TakePickUp();
        }
    }

    private static bool IsPlayersVehicle(Collider other) =>
        other.GameObject.GetComponentInParent<VehicleStatus>() is { Faction: Faction.Player };

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
    }

    /// <summary>What the kind gives, then the common end: the service records it and it goes back to the pool.</summary>
    public virtual void TakePickUp()
    {
        Taken = true;
        PickUpManager.Instance.OnTakedPickup(this);
        ReturnPickup();
    }

    /// <summary>Back to the pool; an object the pool does not know is destroyed; without a pool nothing happens.</summary>
    public void ReturnPickup()
    {
        if (!PoolManager.HasInstance)
        {
            return;
        }

        if (!PoolManager.Instance.ReturnToPool(GameObject))
        {
            Destroy(GameObject);
        }
    }

    private void SlowUpdate()
    {
        if (!SectorManager.Instance.IsInActiveSector(Transform.Position))
        {
            PickUpManager.Instance.OnLeftActiveSectors(this);
        }
    }
}
