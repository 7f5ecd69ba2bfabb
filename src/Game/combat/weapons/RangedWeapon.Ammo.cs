using System.Collections;
using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Game.Character.CharacterController;
using Game.GlobalComponent.HelpfulAds;

namespace Game.Weapons;

public partial class RangedWeapon
{
    public float RechargeDelay = 1f;
    public bool IsFiniteAmmo = true;
    public bool IsRecharging;
    public int AmmoCartridgeCapacity = 1;
    public int AmmoOutOfCartridgeCount;
    public float EnergyCost;
    public AttackEvent? AmmoChangedEvent;
    public AttackEvent? RechargeStartedEvent;
    public AttackEvent? RechargeSuccessfullEvent;

    protected int ammoInCartridgeCount;
    private float rechargeStartTime;
    private Routine? rechargeRoutine;
    [NonSerialized] private WaitForSeconds? rechargeWait;
    private bool helpOffered;

    /// <summary>Shots left: for a player's stamina weapon the stamina divided by the cost, else the cartridge.</summary>
    public virtual int AmmoInCartridgeCount
    {
        get => player is { stats: { } stats } && EnergyCost > 0f ? (int)(stats.stamina.Current / EnergyCost) : ammoInCartridgeCount;
        set => ammoInCartridgeCount = value;
    }

    /// <summary>
    /// Rounds outside the cartridge: a player's weapon without stamina cost draws on the player's container of its
    /// ammunition type; other weapons, and types without a container, use <see cref="AmmoOutOfCartridgeCount"/>.
    /// </summary>
    public int Reserve
    {
        get => PlayerContainer is { } container ? container.GetAmmoCount() : AmmoOutOfCartridgeCount;
        set
        {
            if (PlayerContainer is { } container)
            {
                container.AmmoCount = value;
            }
            else
            {
                AmmoOutOfCartridgeCount = value;
            }
        }
    }

    private JointAmmoContainer? PlayerContainer =>
        player != null && EnergyCost == 0f && AmmoManager.InstanceOrNull is { } ammo ? ammo.GetContainer(AmmoType) : null;

    /// <summary>The default player's reserve reaches the shop's table whenever it changes: reload, leaving the hand, rounds gained.</summary>
    private void SaveReserve()
    {
        if (PlayerContainer is { } container && ReferenceEquals(PlayerManager.InstanceOrNull?.DefaulPlayer, player))
        {
            container.SaveAmmo();
        }
    }

    /// <summary>The cartridge field plus the reserve.</summary>
    public virtual int AmmoCount => ammoInCartridgeCount + Reserve;

    /// <summary>"7 / 120"; a weapon that never runs out shows the cartridge alone.</summary>
    public virtual string AmmoCountText => IsFiniteAmmo
        ? ammoInCartridgeCount.ToString(CultureInfo.InvariantCulture) + " / " + Reserve.ToString(CultureInfo.InvariantCulture)
        : ammoInCartridgeCount.ToString(CultureInfo.InvariantCulture);

    public bool IsCartridgeEmpty => AmmoInCartridgeCount <= 0;

    /// <summary>Reload progress: 0 at the start, 1 when done; not clamped.</summary>
    public float GetRechargeStatus() => (Time.GameTime - rechargeStartTime) / RechargeDelay;

    /// <summary>
    /// Starts a reload when there is something to load; a player's weapon in hand with an empty finite reserve
    /// offers the ammunition (or stamina) help once per time it runs dry.
    /// </summary>
    public void CheckRecharge()
    {
        var reserve = Reserve;
        if (!IsRecharging && ammoInCartridgeCount < AmmoCartridgeCapacity && (reserve > 0 || !IsFiniteAmmo))
        {
            RechargeCall();
        }

        var dry = reserve <= 0 && IsFiniteAmmo && IsPlayerWeaponInHand;
        if (dry && !helpOffered)
        {
            OfferHelp(EnergyCost != 0f ? HelpfullAdsType.Stamina : HelpfullAdsType.Ammo);
        }

        helpOffered = dry;
    }

    /// <summary>A scene without the help service, or without that kind of help, offers nothing.</summary>
    private static void OfferHelp(HelpfullAdsType type)
    {
        if (HelpfullAdsManager.Instance is { } helps && helps.GetAdsByType(type) != null)
        {
            helps.OfferAssistance(type, null);
        }
    }

    private bool IsPlayerWeaponInHand => player != null && ReferenceEquals(player.WeaponController?.CurrentWeapon, this);

    public void RechargeCall() => rechargeRoutine = StartRoutine(Recharge());

    public IEnumerator Recharge()
    {
        RechargeStart();
        yield return RechargeWait();
        rechargeRoutine = null;
        RechargeFinish();
    }

    /// <summary>The wait of one reload, made again only when the delay has changed (an upgrade).</summary>
    private WaitForSeconds RechargeWait() =>
        rechargeWait is { } wait && wait.Seconds == RechargeDelay ? wait : rechargeWait = new WaitForSeconds(RechargeDelay);

    public void RechargeStart()
    {
        IsRecharging = true;
        rechargeStartTime = Time.GameTime;
        RechargeStartedEvent?.Invoke(this);
        if (BigGun)
        {
            foreach (var part in WeaponObjects)
            {
                part?.SetActive(true);
            }
        }
    }

    /// <summary>Fills the cartridge from the reserve (an infinite weapon fills it outright).</summary>
    public void RechargeFinish()
    {
        IsRecharging = false;
        if (IsFiniteAmmo)
        {
            var moved = Math.Clamp(Reserve, 0, Math.Max(0, AmmoCartridgeCapacity - ammoInCartridgeCount));
            ammoInCartridgeCount += moved;
            Reserve -= moved;
            SaveReserve();
        }
        else
        {
            ammoInCartridgeCount = AmmoCartridgeCapacity;
        }

        AmmoChangedEvent?.Invoke(this);
        RechargeSuccessfullEvent?.Invoke(this);
    }

    /// <summary>Stops a running reload without loading anything.</summary>
    protected void CancelRecharge()
    {
        if (rechargeRoutine != null)
        {
            StopRoutine(rechargeRoutine);
            rechargeRoutine = null;
        }

        IsRecharging = false;
    }

    /// <summary>Puts the cartridge back into the reserve (finite ammunition) and empties it.</summary>
    public void Discharge()
    {
        if (IsFiniteAmmo)
        {
            Reserve += ammoInCartridgeCount;
            SaveReserve();
        }

        ammoInCartridgeCount = 0;
    }

    /// <summary>Negative or zero: one shot (stamina for a player's stamina weapon). Positive: reserve gained.</summary>
    public virtual void ChangeAmmo(int amount)
    {
        if (amount <= 0)
        {
            if (EnergyCost != 0f && player is { stats: { } stats })
            {
                stats.stamina.SetAmount(-EnergyCost);
            }
            else
            {
                ammoInCartridgeCount += amount;
            }
        }
        else
        {
            Reserve += amount;
            SaveReserve();
        }

        AmmoChangedEvent?.Invoke(this);
    }

    public void PlayRechargeSound(AudioSource? source) => PlaySound(source, RechargeSound);
}
