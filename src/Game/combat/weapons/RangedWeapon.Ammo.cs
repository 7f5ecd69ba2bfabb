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

    /// <summary>Room for a reload and one started over it, made with each copy (a copied list would come without it).</summary>
    private const int ReloadCapacity = 2;

    private const int NoReload = 0;

    protected int ammoInCartridgeCount;
    private float rechargeStartTime;

    /// <summary>Reloads under way, oldest first; the one routine serving them all is kept while the weapon is out.</summary>
    [NonSerialized] private readonly List<PendingReload> reloads = new(ReloadCapacity);

    /// <summary>The reloads' routine body, made with each copy so restarting it after the weapon was put away makes no garbage.</summary>
    [NonSerialized] private readonly FrameLoop reloadsLoop;

    public RangedWeapon() => reloadsLoop = new FrameLoop(FinishDueReloads);
    private Routine? reloadsRoutine;
    private int lastReloadId;

    /// <summary>The reload a cancel stops: the latest started, none once any reload has ended.</summary>
    private int cancelableReload = NoReload;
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

    /// <summary>Starts a reload that ends <see cref="RechargeDelay"/> seconds later, in a later frame; a reload already under way keeps going.</summary>
    public void RechargeCall()
    {
        if (reloadsRoutine is not { IsDone: false })
        {
            reloadsRoutine = StartRoutine(reloadsLoop.Restarted());
            reloads.Clear();
        }

        RechargeStart();
        cancelableReload = ++lastReloadId;
        reloads.Add(new PendingReload(cancelableReload, Time.GameTime + RechargeDelay, GameLoop.InFrame ? Time.FrameCount : Time.FrameCount - 1));
    }

    /// <summary>
    /// Once a frame, from the frame after each start, ends the reloads whose time has come, in the order started; one
    /// routine serves every reload so a reload makes no garbage. Reloads left when it was stopped (the weapon put away)
    /// never end, as each reload's own routine would not have.
    /// </summary>
    private void FinishDueReloads()
    {
        for (var i = 0; i < reloads.Count; i++)
        {
            var reload = reloads[i];
            if (Time.FrameCount <= reload.Frame || Time.GameTime < reload.Due)
            {
                continue;
            }

            reloads.RemoveAt(i--);
            cancelableReload = NoReload;
            RechargeFinish();
        }
    }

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
        if (cancelableReload != NoReload)
        {
            for (var i = reloads.Count - 1; i >= 0; i--)
            {
                if (reloads[i].Id == cancelableReload)
                {
                    reloads.RemoveAt(i);
                }
            }

            cancelableReload = NoReload;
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

    /// <summary>A reload that ends at <see cref="Due"/> game time, started in frame <see cref="Frame"/>.</summary>
    private readonly record struct PendingReload(int Id, float Due, int Frame);
}
