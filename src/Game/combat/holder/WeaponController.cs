/*
 * Initialization finds the owner and puts the fists in hand; after that ChooseSlot, ActivateFists
 * or the weapon list changes the weapon. Each change runs DeInitWeapon on the old one, replaces
 * currentWeapon and runs InitWeapon on the new one, and that order keeps one weapon visible and
 * bound to this holder. An attack takes two steps: an Attack overload records the request, and
 * InvokedAttack later passes it to whichever weapon is then in hand. The weapon reports back
 * through delegates that ShowInHud sets and DeInitWeapon takes away.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Character;
using Game.Character.CharacterController;
using Game.Shop;
using Game.UI;

namespace Game.Weapons;

/// <summary>
/// The weapon holder of a character: the slots of its set, the weapon in hand, the recorded attack request
/// that the animator's attack states carry out, and the listener of the weapon in hand (sound, flash, kick,
/// damage, HUD ammunition text and picture).
/// </summary>
public sealed partial class WeaponController : Component
{
    public bool DebugLog;
    public AudioSource? AudioSource;
    public HitEntity? Owner;
    public Text? AmmoText;
    public Image? WeaponImage;
    public List<Weapon> Weapons = [];
    public Weapon? StartWeapon;
    public WeaponSet WeaponSet = new();

    private readonly AttackTargetParameters attackTargetParameters = new();
    /// <summary>
    /// The four delegates are created once in the constructor, so binding a weapon at each switch
    /// allocates nothing.
    /// </summary>
    private readonly AttackEvent performAttack;
    private readonly DamageEvent inflictDamage;
    private readonly AttackEvent ammoChanged;
    private readonly AttackEvent rechargeStarted;
    private Weapon? currentWeapon;
    /// <summary>
    /// A position in WeaponSet.Slots, whereas currentWeaponIndex is a position in Weapons; the two
    /// are not interchangeable. EquipWeapon and UnEquipWeapon compare it with the slot they change,
    /// to go to the fists before that slot's copy returns to the pool.
    /// </summary>
    private int currentSlotIndex;
    private int currentWeaponIndex;
    private PlayerStoreProfile? playerProfile;
    private Player? player;
    /// <summary>
    /// One leaves melee damage as it is until UpdatePlayerStats reads the player's stat.
    /// </summary>
    private float meleeWeaponDamageMultipler = 1f;
    /// <summary>
    /// The UI this holder subscribed to, kept so that OnDestroy unsubscribes from that same object;
    /// while it is set, Initialization does not subscribe again.
    /// </summary>
    private UIGame? exitSource;
    /// <summary>
    /// Together with shownAmmo it remembers what AmmoText was last built from.
    /// </summary>
    private RangedWeapon? shownAmmoWeapon;
    private (int Cartridge, int Total) shownAmmo;

    public WeaponController()
    {
        performAttack = PerformAttackEvent;
        inflictDamage = InflictDamageEvent;
        ammoChanged = AmmoChanged;
        rechargeStarted = RechargeStarted;
    }

    public Weapon? CurrentWeapon => currentWeapon;

    public int CurrentSlotIndex => currentSlotIndex;

    public int CurrentWeaponIndex => currentWeaponIndex;

    public AttackTargetParameters AttackTargetParameters => attackTargetParameters;

    public float MeleeWeaponDamageMultipler => meleeWeaponDamageMultipler;

    /// <summary>Once, from the character's initializer: the owner, the fists in hand, no attack recorded.</summary>
    public void Initialization()
    {
        playerProfile = GetComponent<PlayerStoreProfile>();
        player = GetComponent<Player>();
        Owner = GetComponent<HitEntity>();
        // The owner has to be known by now, because showing a weapon may update the ammunition
        // text, which is only written for a Player.
        ActivateFists();
        if (Owner == null)
        {
            Log.Error("Can't find owner!");
        }

        if (Owner is Player && AmmoText == null)
        {
            Log.Error("AmmoText is not set");
        }

        attackTargetParameters.AttackMethod = AttackMethod.None;
        if (exitSource == null && UIGame.Instance is { } ui)
        {
            exitSource = ui;
            ui.OnExitInMenu += OnExitToMenu;
        }
    }

    public void OnExitToMenu()
    {
        // Other holders that were initialised hear the event too; only the player's default one
        // puts its weapon away.
        if (ReferenceEquals(PlayerManager.Instance?.DefaultWeaponController, this))
        {
            Deinitialization();
        }
    }

    /// <summary>
    /// The weapon is unbound and hidden but stays in currentWeapon.
    /// </summary>
    public void Deinitialization() => DeInitWeapon(currentWeapon);

    protected override void OnDestroy()
    {
        if (exitSource != null)
        {
            exitSource.OnExitInMenu -= OnExitToMenu;
            exitSource = null;
        }
    }

    public void Attack()
    {
        // Without a weapon the request is dropped and the one recorded earlier stands; the other
        // overloads do the same.
        if (currentWeapon != null)
        {
            attackTargetParameters.AttackMethod = AttackMethod.Attack;
        }
    }

    public void Attack(HitEntity? entity)
    {
        if (currentWeapon != null)
        {
            attackTargetParameters.AttackMethod = AttackMethod.AttackEntity;
            // A null entity is recorded as well, and Direction keeps its old value, since
            // AttackMethod decides which of the fields is read.
            attackTargetParameters.Victim = entity;
        }
    }

    public void Attack(Vector3 direction)
    {
        if (currentWeapon != null)
        {
            attackTargetParameters.AttackMethod = AttackMethod.AttackByDirection;
            attackTargetParameters.Direction = direction;
        }
    }

    public void Aim()
    {
    }

    public void Hold()
    {
    }

    public void LostCurrentWeapon()
    {
    }

    public void AttackWithWeapon() => InvokedAttack();

    /// <summary>Carries out the recorded request; it stays recorded, so a looping attack state repeats it.</summary>
    public void InvokedAttack()
    {
        if (currentWeapon == null)
        {
            return;
        }

        switch (attackTargetParameters.AttackMethod)
        {
            case AttackMethod.Attack:
                currentWeapon.Attack(Owner);
                break;
            case AttackMethod.AttackByDirection:
                currentWeapon.Attack(Owner, attackTargetParameters.Direction);
                break;
            case AttackMethod.AttackEntity:
                currentWeapon.Attack(Owner, attackTargetParameters.Victim);
                break;
            // Reached when the method is still None, as Initialization leaves it until the first
            // request.
            default:
                Log.Error("Unsupported attack method!");
                break;
        }
    }

    public void MeleeWeaponAttack(int attackState)
    {
        if (currentWeapon is MeleeWeapon melee)
        {
            melee.MeleeAttack(attackState);
        }
    }

    /// <summary>Takes the slot's weapon in hand (none for an empty slot); a locked set or a slot outside it changes nothing.</summary>
    public void ChooseSlot(int slotIndex)
    {
        if (WeaponSet.Locked || !WeaponSet.HasSlot(slotIndex))
        {
            return;
        }

        // The old weapon goes first, while currentWeapon still points to it. Choosing the slot
        // already in hand therefore puts its weapon away and initialises it again.
        DeInitWeapon(currentWeapon);
        currentWeapon = WeaponSet.Slots[slotIndex].WeaponInstance;
        InitWeapon();
        currentSlotIndex = slotIndex;
    }

    /// <summary>
    /// The bare hands. With the set locked the weapon stays; only a stale HUD picture is refreshed, without
    /// initialising the weapon again (which would reload an empty cartridge for free).
    /// </summary>
    public void ActivateFists()
    {
        if (WeaponSet.Locked)
        {
            if (currentWeapon != null && WeaponImage != null && !ReferenceEquals(WeaponImage.Sprite, currentWeapon.image))
            {
                ShowInHud(currentWeapon);
            }

            return;
        }

        DeInitWeapon(currentWeapon);
        // The fists sit in the slot of type None. A negative index means the set has no such slot,
        // and the hands are then left without a weapon.
        var fists = WeaponSet.FirstSlotOfType(WeaponSlotTypes.None);
        currentWeapon = fists >= 0 ? WeaponSet.Slots[fists].WeaponInstance : null;
        InitWeapon();
    }

    /// <summary>
    /// Only the object's visibility changes; the callbacks and the HUD stay as they are, so
    /// ShowWeapon needs no new initialisation.
    /// </summary>
    public void HideWeapon() => currentWeapon?.GameObject.SetActive(false);

    public void ShowWeapon() => currentWeapon?.GameObject.SetActive(true);

    /// <summary>
    /// Compares the copy itself, so another copy of the same weapon is not a match.
    /// </summary>
    public bool CheckIsThisWeaponControllerWeapon(Weapon? weapon) => weapon != null && ReferenceEquals(weapon, currentWeapon);

    /// <summary>After getting up or leaving a vehicle an empty ranged weapon is loaded at once.</summary>
    public void CheckReloadOnWakeUp()
    {
        if (currentWeapon is RangedWeapon { AmmoInCartridgeCount: <= 0 } ranged)
        {
            ranged.RechargeFinish();
        }
    }

    public void UpdatePlayerStats()
    {
        // Holders without a player, transformers and players without stats keep the multiplier
        // they have.
        if (player == null || player.IsTransformer || player.stats is not { } stats)
        {
            return;
        }

        meleeWeaponDamageMultipler = stats.GetPlayerStat(Character.Stats.StatsList.MeleeWeaponDamage);
        // The copy in slot 1 receives the stats itself if it is a melee weapon. EquipWeapon calls
        // this method after hanging a new melee copy, which would otherwise not have them yet.
        if (WeaponSet.HasSlot(1) && WeaponSet.Slots[1].WeaponInstance is MeleeWeapon melee)
        {
            melee.UpdateStats(player);
        }
    }

    public void UpdateAmmoText()
    {
        if (currentWeapon is RangedWeapon ranged)
        {
            UpdateAmmoText(ranged);
        }
    }

    /// <summary>The text is rebuilt only when the weapon or its counts differ from what it shows.</summary>
    public void UpdateAmmoText(RangedWeapon rangedWeapon)
    {
        if (Owner is not Player || AmmoText == null)
        {
            return;
        }

        var shown = (rangedWeapon.AmmoInCartridgeCount, rangedWeapon.AmmoCount);
        // Counts of 10 and 50 shown twice for the same weapon cost one rebuild; a change to 9 and
        // 50 causes another. Text that has been emptied is also rebuilt, though the counts match.
        if (ReferenceEquals(shownAmmoWeapon, rangedWeapon) && shown == shownAmmo && AmmoText.Content.Length > 0)
        {
            return;
        }

        shownAmmoWeapon = rangedWeapon;
        shownAmmo = shown;
        AmmoText.Content = rangedWeapon.AmmoCountText;
    }

    /// <summary>Shows, initialises and binds the weapon in hand.</summary>
    private void InitWeapon()
    {
        if (currentWeapon == null)
        {
            return;
        }

        currentWeapon.GameObject.SetActive(true);
        currentWeapon.Init();
        // Comes after Init because Init can reload an empty cartridge, and the HUD should show the
        // counts that result.
        ShowInHud(currentWeapon);
    }

    /// <summary>
    /// Binds the callbacks as well as the picture, without calling Init, which lets ActivateFists
    /// use it on a weapon already in hand.
    /// </summary>
    private void ShowInHud(Weapon weapon)
    {
        if (WeaponImage != null)
        {
            WeaponImage.Sprite = weapon.image;
        }

        weapon.PerformAttackEvent = performAttack;
        weapon.InflictDamageEvent = inflictDamage;
        // A ranged weapon with an energy cost is treated here like a melee weapon: it gets no
        // ammunition callbacks, and the text is hidden.
        if (weapon is RangedWeapon { EnergyCost: 0f } ranged)
        {
            ranged.AmmoChangedEvent = ammoChanged;
            ranged.RechargeStartedEvent = rechargeStarted;
            SetAmmoTextShown(true);
            UpdateAmmoText(ranged);
        }
        else
        {
            SetAmmoTextShown(false);
        }
    }

    private void DeInitWeapon(Weapon? weapon)
    {
        if (weapon == null)
        {
            return;
        }

        // The callbacks are removed before DeInit, so an attack or hit reported while the weapon
        // shuts down no longer reaches this holder. Replacing currentWeapon is left to the caller.
        weapon.PerformAttackEvent = null;
        weapon.InflictDamageEvent = null;
        weapon.DeInit();
        SetAmmoTextShown(false);
        weapon.GameObject.SetActive(false);
    }

    private void SetAmmoTextShown(bool shown)
    {
        if (AmmoText != null)
        {
            AmmoText.Enabled = shown;
        }
    }
}
