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
    [NonSerialized] private DummyDriver? dummyDriver;

    public bool IsPlayer { get; private set; }

    public bool InArmoredVehicle { get; private set; }

    public Player? PlayerScript => playerScript;

    /// <summary>The damage receiver of the vehicle the seat sits in.</summary>
    public HitEntity? VehicleStatus => GetComponentInParent<DrivableVehicle>()?.GetVehicleStatus();

    /// <summary>
    /// Takes the health, faction and its own copy of the defence of whoever sits: the NPC that a seated dummy stands for
    /// (its driver template's status), or the player.
    /// </summary>
    public void Init(GameObject driver, bool vulnerable)
    {
        Initialization(true, true);
        InArmoredVehicle = !vulnerable;
        Dead = false;
        dummyDriver = driver.GetComponent<DummyDriver>();
        playerScript = dummyDriver == null ? driver.GetComponent<Player>() : null;
        IsPlayer = playerScript != null;
        if (dummyDriver != null)
        {
            if (dummyDriver.DriverNPC?.GetComponent<BaseStatusNPC>() is { } npcStatus)
            {
                TakeOver(npcStatus);
            }
        }
        else if (playerScript != null)
        {
            TakeOver(playerScript);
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
        if (dummyDriver != null)
        {
            dummyDriver.DriverDie();
        }
        else if (IsPlayer)
        {
            PlayerInteractionsManager.InstanceOrNull?.DieInCar();
        }

        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(GameObject);
        }
    }

    private void TakeOver(HitEntity seated)
    {
        Health.Setup(seated.Health.Current, seated.Health.Max);
        Faction = seated.Faction;
        var defence = new Defence();
        defence.Set(seated.Defence);
        Defence = defence;
    }
}
