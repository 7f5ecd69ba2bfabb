/*
 * Sorts the assigned templates by kind on Awake, then serves the Generate methods, which pick a
 * template and pass it to PlacePickupTemplate for a pooled copy. Registering that copy puts it in
 * the dropped list and clears its taken mark. It leaves the list by being taken, by being the
 * oldest at the cap or by lying outside the active sectors, and each way marks it as taken.
 * Because the pool reuses objects, both collections describe an object's current placement, not
 * its whole life.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Game.Frame;
using Game.GlobalComponent;
using Game.Items;
using Game.Weapons;

namespace Game.PickUps;

/// <summary>
/// The pick-up templates by kind, their pooled placement, the cap of 20 dropped pick-ups, the taken ones and the
/// pick-up sounds. A scene without one gets an empty service on first use, whose placements all fail.
/// </summary>
[Needs(typeof(PoolManager), typeof(SectorManager))]
public sealed class PickUpManager : Component
{
    public const int MaxPlacedPickups = 20;
    /// <summary>
    /// MoneyPickup draws with Next(MinMoney, MaxMoney + 1), so these values give 80 to 120 with
    /// both ends possible.
    /// </summary>
    public static int MinMoney = 80;
    public static int MaxMoney = 120;

    private static readonly SceneSingleton<PickUpManager> slot = new(CreateEmpty);

    public PickUp[] Pickups = [];
    public AudioClip? MoneyPickupSound;
    public AudioClip? BulletsPickupSound;
    public AudioClip? HealthPackPickupSound;
    public AudioClip? QuestItemPickupSound;
    public AudioClip? WeaponItemPickupSound;
    public AudioClip? CollectionItemPickupSound;
    public GameItem? HealthKitGameItem;
    public GameItem? BodyArmorGameItem;

    private readonly List<MoneyPickup> moneyPickupTemplates = [];
    private readonly List<BulletsPickup> bulletsPickupTemplates = [];
    private readonly List<HealthPickup> healthPickupTemplates = [];
    private readonly List<EnergyPickup> energyPickupTemplates = [];
    private readonly List<BodyArmorPickUp> bodyArmorPickupTemplates = [];
    /// <summary>
    /// Insertion order is age: index 0 is the next to be evicted at the cap.
    /// </summary>
    private readonly List<PickUp> dropedPickup = [];
    /// <summary>
    /// Compares by reference, so a mark belongs to one pooled object and stays until that object is
    /// registered again.
    /// </summary>
    private readonly HashSet<PickUp> takedPickup = new(ReferenceEqualityComparer.Instance);

    public enum PickupType
    {
        Money = 0,
        Bullets = 1,
        HealthPack = 2,
        QuestItem = 3,
        EnegryPack = 4,
        Weapon = 5,
        Collection = 6,
    }

    public enum HealthPackType
    {
        Random = -1,
        Small = 0,
        Medium = 1,
        Large = 2,
    }

    public static PickUpManager Instance => slot.Instance;

    /// <summary>The dropped pick-ups, oldest first.</summary>
    public IReadOnlyList<PickUp> DropedPickups => dropedPickup;

    protected override void Awake()
    {
        slot.Claim(this);
        foreach (var template in Pickups)
        {
            Register(template);
        }
    }

    protected override void OnDestroy() => slot.Release(this);

    /// <summary>
    /// Uses the first money template in Pickups and throws when there is none;
    /// PickUpDrops.DropOrLog catches that exception type and logs it.
    /// </summary>
    public PickUp GenerateMoneyOnPoint(Vector3 position) =>
        PlacePickupTemplate(First(moneyPickupTemplates) ?? throw new InvalidOperationException("Pickup Money not assigned!"), position);

    public PickUp GenerateBulletsOnPoint(Vector3 position, AmmoTypes bulletsType)
    {
        foreach (var template in bulletsPickupTemplates)
        {
            if (template.BulletType == bulletsType)
            {
                return PlacePickupTemplate(template, position);
            }
        }

        throw new InvalidOperationException("Pickup bullets for weapon " + bulletsType + " not assigned!");
    }

    public PickUp GenerateEnergyOnPoint(Vector3 position)
    {
        // The last registered energy template wins, whereas money and body armour use the first.
        var last = energyPickupTemplates.Count > 0 ? energyPickupTemplates[^1] : null;
        return PlacePickupTemplate(last ?? throw new InvalidOperationException("Energy template not assigned!"), position);
    }

    public PickUp GenerateHealthPackOnPoint(Vector3 position, HealthPackType type)
    {
        // Next(0, 3) yields 0, 1 or 2, which cast to Small, Medium or Large. Random is -1 and is
        // replaced here, because the search below compares exact sizes.
        var size = type == HealthPackType.Random ? (HealthPackType)RandomSources.Gameplay.Next(0, 3) : type;
        foreach (var template in healthPickupTemplates)
        {
            if (template.HealthPackType == size)
            {
                return PlacePickupTemplate(template, position);
            }
        }

        throw new InvalidOperationException("Pickup for Helathpack type of " + type + " not assigned!");
    }

    public PickUp GenerateBodyArmorOnPoint(Vector3 position) =>
        PlacePickupTemplate(First(bodyArmorPickupTemplates) ?? throw new InvalidOperationException("Pickup BodyArmor not assigned!"), position);

    /// <summary>A pooled copy at the position with zero rotation, registered as dropped.</summary>
    public PickUp PlacePickupTemplate(PickUp template, Vector3 position)
    {
        var copy = PoolManager.Instance.GetFromPool(template, position, Quaternion.Identity);
        RegisterPickup(copy);
        return copy;
    }

    public void RegisterPickup(PickUp pickUp)
    {
        // Room is made before adding: with 20 listed, the oldest goes, 19 remain and the new one
        // brings the count back to 20.
        ControllPickupsCount();
        // A reused or re-registered object is moved to the end, so it is listed once and counts as
        // the newest.
        dropedPickup.Remove(pickUp);
        dropedPickup.Add(pickUp);
        // Clears the mark left by an earlier use of the same object; otherwise PickupWasTaked
        // would be true for a pick-up still lying there.
        takedPickup.Remove(pickUp);
    }

    /// <summary>At the cap, the oldest dropped pick-up goes back to the pool and counts as taken.</summary>
    public void ControllPickupsCount()
    {
        if (dropedPickup.Count < MaxPlacedPickups)
        {
            return;
        }

        var oldest = dropedPickup[0];
        // Both records are updated before the object is returned, so they no longer list it as
        // dropped once the pool has it.
        dropedPickup.RemoveAt(0);
        takedPickup.Add(oldest);
        oldest.ReturnPickup();
    }

    /// <summary>
    /// Called by PickUp.TakePickUp, which returns the object to the pool afterwards; this method
    /// only plays the sound and updates the records.
    /// </summary>
    public void OnTakedPickup(PickUp pickUp)
    {
        PickupSound(pickUp);
        takedPickup.Add(pickUp);
        dropedPickup.Remove(pickUp);
    }

    /// <summary>A pick-up outside the active sectors leaves the dropped list once and goes back to the pool.</summary>
    public void OnLeftActiveSectors(PickUp pickUp)
    {
        // Remove is false for a pick-up that was never registered or has already left the list; it
        // gets no taken mark here but is still returned.
        if (dropedPickup.Remove(pickUp))
        {
            takedPickup.Add(pickUp);
        }

        pickUp.ReturnPickup();
    }

    public bool PickupWasTaked(PickUp pickUp) => takedPickup.Contains(pickUp);

    public void PickupSound(PickUp pickUp)
    {
        // Kinds without a case stay silent here. WeaponPickup is one of them and plays its own
        // clip through PlaySound before the base step.
        var clip = pickUp switch
        {
            MoneyPickup => MoneyPickupSound,
            BulletsPickup => BulletsPickupSound,
            HealthPickup => HealthPackPickupSound,
            QuestPickUp => QuestItemPickupSound,
            CollectionPickup => CollectionItemPickupSound,
            _ => null,
        };
        PlaySound(clip, pickUp.Transform.Position);
    }

    /// <summary>A one-shot clip at a point; nothing without a clip or a point-sound service.</summary>
    public void PlaySound(AudioClip? clip, Vector3 position)
    {
        if (clip != null && PointSoundManager.Instance is { } sounds)
        {
            sounds.PlaySoundAtPoint(position, clip, 1f);
        }
    }

    /// <summary>
    /// Kinds without a case are skipped, so a quest, collection or weapon template in Pickups is
    /// not reachable through the Generate methods; PlacePickupTemplate accepts any template
    /// directly.
    /// </summary>
    private void Register(PickUp template)
    {
        switch (template)
        {
            case MoneyPickup money: moneyPickupTemplates.Add(money); break;
            case BulletsPickup bullets: bulletsPickupTemplates.Add(bullets); break;
            case HealthPickup health: healthPickupTemplates.Add(health); break;
            case EnergyPickup energy: energyPickupTemplates.Add(energy); break;
            case BodyArmorPickUp armor: bodyArmorPickupTemplates.Add(armor); break;
        }
    }

    private static T? First<T>(List<T> templates) where T : PickUp => templates.Count > 0 ? templates[0] : null;

    /// <summary>
    /// Prefers a manager already in the scene, which keeps its assigned templates, and creates an
    /// empty one only when the search finds none.
    /// </summary>
    private static PickUpManager? CreateEmpty() =>
        EngineObject.FindObjectOfType<PickUpManager>() ?? new GameObject(nameof(PickUpManager)).AddComponent<PickUpManager>();
}
