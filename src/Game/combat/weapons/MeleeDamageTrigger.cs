using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Game.Character;
using Game.Enemy;
using Game.Factions;

namespace Game.Weapons;

/// <summary>A trigger volume of a melee weapon: while switched on it hits each non-friendly victim it touches once.</summary>
public sealed class MeleeDamageTrigger : Component, ITriggerHandler
{
    public bool DebugLog;
    public Collider? DamageTrigger;
    public float Damage;

    /// <summary>Room for the victims of one swing, made with each copy (a copied list would come without it).</summary>
    private const int VictimCapacity = 8;

    [NonSerialized] private readonly List<HitEntity> hitedObjectsList = new(VictimCapacity);
    private HitEntity? owner;
    private MeleeWeapon? parentWeapon;

    public bool IsOn => DamageTrigger is { Enabled: true };

    public void Init(MeleeWeapon weapon)
    {
        DamageTrigger ??= GetComponent<Collider>();
        owner = GetComponentInParent<HitEntity>(true);
        parentWeapon = weapon;
    }

    /// <summary>Switching on starts a new activation: nobody has been hit yet.</summary>
    public void SetAttackStatus(bool on)
    {
        if (DamageTrigger != null)
        {
            DamageTrigger.Enabled = on;
        }

        if (on)
        {
            hitedObjectsList.Clear();
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!IsOn || parentWeapon == null)
        {
            return;
        }

        var victim = other.GetComponentInParent<HitEntity>();
        victim = victim switch
        {
            BodyPartDamageReciever part => part.RerouteEntity,
            RagdollDamageReciever ragdoll => ragdoll.RdStatus,
            _ => victim,
        };
        if (victim == null || ReferenceEquals(victim, owner) || hitedObjectsList.Contains(victim))
        {
            return;
        }

        if (DebugLog)
        {
            Log.Info("Boom");
        }

        if (owner != null && FactionsManager.HasInstance && FactionsManager.Instance.GetRelations(owner.Faction, victim.Faction) == Relations.Friendly)
        {
            return;
        }

        var position = Transform.Position;
        var hitVector = Vector3.Normalize(victim.Transform.Position + victim.NPCShootVectorOffset - position);
        parentWeapon.TriggerHit(owner, victim, position, hitVector);
        hitedObjectsList.Add(victim);
    }

    public void OnTriggerStay(Collider other) => OnTriggerEnter(other);

    public void OnTriggerExit(Collider other)
    {
    }
}
