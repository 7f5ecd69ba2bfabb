using System.Numerics;
using Engine.Core;
using Game.Enemy;
using Game.Frame;

namespace Game.Character;

/// <summary>
/// The damageable humanoid body of the player and of the people in the city: hits raise an alarm
/// around it, water drowns it, and the knock-down immunities are counted holds.
/// </summary>
public partial class Human : HitEntity, IInitable
{
    public const float OnBackCollisionRelativeForceCouter = 2f;
    public const float OnBigDynamicCollisionForceCounter = 3f;
    public const float VelocityReduction = 5f;
    public const float VelocityTreshold = 35f;
    public const float AlarmShoutRange = 20f;
    public const float MinVelocityToFall = 22f;
    public const float CheckSpeedTime = 2f;
    public const float lowInputMultiplier = 4f;
    public const float MinPlayerHealthToHealthPack = 50f;

    public bool IsSwiming;
    public bool IsDrowning;
    public float SwimOffset = -1.6f;
    public float SwimLerpMult = 5f;
    public float DamagePerDrow = 10f;
    public float DestroyTime;
    public int LayerNumber = 12;
    public bool IsTransformer;
    public Game.Vehicle.Transformer? Transformer;
    public float OnContactKnockingTreshold = 10f;
    public float DestroyRagdollTime;

    private bool rdCollInvul;
    private int rdCollInvulCount;
    private bool rdExpInvul;
    private int rdExpInvulCount;

    /// <summary>The body is steered from elsewhere; the player skips its input step.</summary>
    public bool Remote { get; set; }

    /// <summary>Immunity to knock-downs by collisions and speed; true adds a hold, false releases one.</summary>
    public bool RDCollInvul
    {
        get => rdCollInvul;
        set => rdCollInvul = Hold(ref rdCollInvulCount, value);
    }

    /// <summary>Immunity to being thrown by explosions; true adds a hold, false releases one.</summary>
    public bool RDExpInvul
    {
        get => rdExpInvul;
        set => rdExpInvul = Hold(ref rdExpInvulCount, value);
    }

    /// <summary>Both immunities; setting it moves both counters at once.</summary>
    public bool RDFullInvul
    {
        get => rdCollInvul && rdExpInvul;
        set
        {
            RDCollInvul = value;
            RDExpInvul = value;
        }
    }

    void IInitable.Init() => Init();

    void IInitable.DeInit() => DeInit();

    /// <summary>Taken from the pool: full health, alive, death listeners dropped, registered as living.</summary>
    public virtual void Init() => Initialization(true, true);

    /// <summary>Returned to the pool.</summary>
    public virtual void DeInit() => ClearCurrentRagdoll();

    public override void OnHit(DamageType damageType, HitEntity? owner, float damage, Vector3 hitPos, Vector3 hitVector, float defenceReduction)
    {
        base.OnHit(damageType, owner, damage, hitPos, hitVector, defenceReduction);
        if (owner != null)
        {
            EntityManager.Instance.OverallAlarm(owner, this, Transform.Position, AlarmShoutRange);
        }
    }

    /// <summary>A living body takes <see cref="DamagePerDrow"/> x multiplier x step time as water damage with no owner.</summary>
    public override void Drowning(float waterHeight, float drowningDamageCounter)
    {
        if (Dead)
        {
            return;
        }

        OnHit(DamageType.Water, null, DamagePerDrow * drowningDamageCounter * Time.DeltaTime, Vector3.Zero, Vector3.Zero, 0f);
    }

    private static bool Hold(ref int count, bool add)
    {
        count = add ? count + 1 : Math.Max(0, count - 1);
        return count > 0;
    }
}
