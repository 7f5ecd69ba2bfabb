using Engine.Core;
using Game.Character;
using Game.Character.Stats;
using Game.Enemy;

namespace Game.Weapons;

/// <summary>
/// A weapon that hits through trigger volumes: each attack opens the trigger of the chosen animation from
/// a fifth of the animation's length to its end, and every victim it touches in that window is hit once.
/// </summary>
public sealed class MeleeWeapon : Weapon
{
    public const float AlarmRange = 5f;
    public const float WindowStartShare = 0.2f;

    public MeleeWeaponType MeleeType = MeleeWeaponType.Hand;
    public MeleeAnim[] MeleeAnimations = [];

    /// <summary>Room for the windows of overlapping swings, made with each copy (a copied list would come without it).</summary>
    private const int WindowCapacity = 4;

    /// <summary>Windows still to open or to close, in the order of their swings.</summary>
    [NonSerialized] private readonly List<SwingWindow> windows = new(WindowCapacity);

    /// <summary>The windows' routine body, made with each copy so restarting it after the weapon was put away makes no garbage.</summary>
    [NonSerialized] private readonly FrameLoop windowsLoop;

    public MeleeWeapon() => windowsLoop = new FrameLoop(RunDueWindows);
    private Routine? windowsRoutine;
    private int animationRandom;
    private float meleeWeaponPlayerAttackSpeed = 1f;
    private float baseDelay;
    private Player? player;
    private bool upgradesReady;

    protected override void Start()
    {
        base.Start();
        Archetype = WeaponArchetype.Melee;
        player ??= GetComponentInParent<HitEntity>(true) as Player;
        InitUpgrades();
    }

    /// <summary>Idle on cool-down, None without animations, else a random animation's state.</summary>
    public MeleeAttackState GetMeleeAttackState()
    {
        if (AttackDelay > Time.GameTime - lastAttackTime)
        {
            return MeleeAttackState.Idle;
        }

        if (MeleeAnimations.Length == 0)
        {
            return MeleeAttackState.None;
        }

        animationRandom = Random.Next(MeleeAnimations.Length);
        return MeleeAnimations[animationRandom].AnimationState;
    }

    /// <summary>Opens the trigger window of every animation of that state; a swing still open is closed first.</summary>
    public void MeleeAttack(int attackState)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        foreach (var anim in MeleeAnimations)
        {
            if ((int)anim.AnimationState != attackState)
            {
                continue;
            }

            lastAttackTime = Time.GameTime;
            if (anim.DamageTrigger is { } trigger)
            {
                CloseWindow(trigger);
                OpenWindowLater(trigger, anim.AnimationLength);
            }

            RaisePerformAttack();
        }
    }

    /// <summary>The trigger opens after a fifth of <paramref name="length"/> and closes at its end.</summary>
    private void OpenWindowLater(MeleeDamageTrigger trigger, float length)
    {
        if (windowsRoutine is not { IsDone: false })
        {
            windowsRoutine = StartRoutine(windowsLoop.Restarted());
            windows.Clear();
        }

        var frame = GameLoop.InFrame ? Time.FrameCount : Time.FrameCount - 1;
        windows.Add(new SwingWindow(trigger, false, Time.GameTime + length * WindowStartShare, frame, length * (1f - WindowStartShare)));
    }

    /// <summary>
    /// Once a frame, from the frame after each change, opens and then closes the windows whose time has come; one
    /// routine serves every swing so a swing makes no garbage. Windows left when it was stopped (the weapon put
    /// away) never come.
    /// </summary>
    private void RunDueWindows()
    {
        for (var i = 0; i < windows.Count; i++)
        {
            var window = windows[i];
            if (Time.FrameCount <= window.Frame || Time.GameTime < window.Due)
            {
                continue;
            }

            if (window.Open)
            {
                windows.RemoveAt(i--);
                window.Trigger.SetAttackStatus(false);
                continue;
            }

            windows[i] = window with { Open = true, Due = Time.GameTime + window.CloseAfter, Frame = Time.FrameCount };
            window.Trigger.SetAttackStatus(true);
        }
    }

    private void CloseWindow(MeleeDamageTrigger trigger)
    {
        for (var i = windows.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(windows[i].Trigger, trigger))
            {
                windows.RemoveAt(i);
            }
        }

        trigger.SetAttackStatus(false);
    }

    public override void Attack(HitEntity? owner)
    {
    }

    public override void Attack(HitEntity? owner, System.Numerics.Vector3 direction)
    {
    }

    public override void Attack(HitEntity? owner, HitEntity? victim)
    {
    }

    /// <summary>Shows the triggers (switched off, with the weapon's damage).</summary>
    public override void Init()
    {
        base.Init();
        player = WeaponOwner as Player;
        foreach (var anim in MeleeAnimations)
        {
            if (anim.DamageTrigger is { } trigger)
            {
                trigger.GameObject.SetActive(true);
                trigger.Init(this);
                trigger.Damage = Damage;
                trigger.SetAttackStatus(false);
            }
        }
    }

    /// <summary>Ends every open window and hides the triggers.</summary>
    public override void DeInit()
    {
        foreach (var anim in MeleeAnimations)
        {
            if (anim.DamageTrigger is { } trigger)
            {
                CloseWindow(trigger);
                trigger.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>Keeps the authored lengths and delay, arms the triggers and applies the player's attack speed.</summary>
    public void InitUpgrades()
    {
        if (!upgradesReady)
        {
            foreach (var anim in MeleeAnimations)
            {
                anim.AuthoredLength = anim.AnimationLength;
            }

            baseDelay = AttackDelay;
            upgradesReady = true;
        }

        foreach (var anim in MeleeAnimations)
        {
            if (anim.DamageTrigger is { } trigger)
            {
                trigger.Init(this);
                trigger.Damage = Damage;
                trigger.SetAttackStatus(false);
            }
        }

        if (player is { stats: { } stats })
        {
            meleeWeaponPlayerAttackSpeed = stats.GetPlayerStat(StatsList.MeleeWeaponAttackSpeed);
            UpdateDelay(meleeWeaponPlayerAttackSpeed);
        }
    }

    /// <summary>A faster attack speed than the remembered one applies; the speed never goes down.</summary>
    public void UpdateStats(Player owner)
    {
        if (owner.stats is not { } stats)
        {
            return;
        }

        var speed = stats.GetPlayerStat(StatsList.MeleeWeaponAttackSpeed);
        if (speed > meleeWeaponPlayerAttackSpeed)
        {
            meleeWeaponPlayerAttackSpeed = speed;
            UpdateDelay(speed);
        }
    }

    public void UpdateDelay(float attackSpeed)
    {
        if (!upgradesReady || attackSpeed <= 0f)
        {
            return;
        }

        AttackDelay = baseDelay / attackSpeed;
        foreach (var anim in MeleeAnimations)
        {
            anim.AnimationLength = anim.AuthoredLength / attackSpeed;
        }
    }

    public void SetDamage(float newDamage)
    {
        Damage = newDamage;
        foreach (var anim in MeleeAnimations)
        {
            if (anim.DamageTrigger is { } trigger)
            {
                trigger.Damage = newDamage;
            }
        }
    }

    public void HitAlarm()
    {
        if (player != null)
        {
            EntityManager.Instance.OverallAlarm(player, null, Transform.Position, AlarmRange);
        }
    }

    /// <summary>Called by a trigger for a victim it touched in an open window.</summary>
    internal void TriggerHit(HitEntity? owner, HitEntity victim, System.Numerics.Vector3 position, System.Numerics.Vector3 hitVector)
    {
        InflictDamage(owner, victim, position, hitVector, 0f);
        PlayHitSound(position);
    }

    /// <summary>A swing's trigger window: closed until <see cref="Due"/>, then open for <see cref="CloseAfter"/> seconds.</summary>
    private readonly record struct SwingWindow(MeleeDamageTrigger Trigger, bool Open, float Due, int Frame, float CloseAfter);
}
