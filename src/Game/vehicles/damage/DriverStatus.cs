using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Factions;
using Game.Frame;
using Game.Vehicle;

namespace Game.Enemy;

/// <summary>Stands for whoever sits at the wheel, so that shots at the driver's seat hurt the driver.</summary>
public sealed class DriverStatus : HitEntity, IDriverStatus
{
    [NonSerialized] private Player? playerScript;

    public bool IsPlayer { get; private set; }

    public bool InArmoredVehicle { get; private set; }

    public Player? PlayerScript => playerScript;

    /// <summary>The damage receiver of the vehicle the seat sits in.</summary>
    public HitEntity? VehicleStatus => GetComponentInParent<DrivableVehicle>()?.GetVehicleStatus();

    /// <summary>Takes the seated player's health, faction and its own copy of the player's defence.</summary>
    public void Init(GameObject driver, bool vulnerable)
    {
        Initialization(true, true);
        InArmoredVehicle = !vulnerable;
        Dead = false;
        playerScript = driver.GetComponent<Player>();
        IsPlayer = playerScript != null;
        if (playerScript != null)
        {
            Health.Setup(playerScript.Health.Current, playerScript.Health.Max);
            Faction = playerScript.Faction;
            var defence = new Defence();
            defence.Set(playerScript.Defence);
            Defence = defence;
        }
    }

    public override void OnHit(DamageType damageType, HitEntity? owner, float damage, Vector3 hitPos, Vector3 hitVector, float defenceReduction)
    {
        if (InArmoredVehicle && damageType != DamageType.Instant && !(IsPlayer && playerScript is { IsTransformer: true }))
        {
            return;
        }

        if (owner is { Faction: Faction.Player } && FactionsManager.HasInstance)
        {
            FactionsManager.Instance.PlayerAttackHuman(this);
        }

        if (IsPlayer && playerScript != null)
        {
            playerScript.OnHit(damageType, owner, damage, hitPos, hitVector, defenceReduction);
            return;
        }

        base.OnHit(damageType, owner, damage, hitPos, hitVector, defenceReduction);
    }

    public override void OnDie()
    {
        base.OnDie();
        if (IsPlayer)
        {
            PlayerInteractionsManager.InstanceOrNull?.DieInCar();
        }

        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(GameObject);
        }
    }
}
