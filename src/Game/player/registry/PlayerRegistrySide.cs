using Game.PickUps;
using Game.Weapons;

namespace Game.Character.CharacterController;

/// <summary>
/// The player side of the damage path, answered by the player registry: the current player, its healing, its
/// line of sight and its experience (through the level manager), its body armour and its stocked health kits.
/// A scene without the armour service gives the player no armour.
/// </summary>
public sealed class PlayerRegistrySide : IPlayerSide
{
    private readonly PlayerManager registry;

    private PlayerRegistrySide(PlayerManager registry) => this.registry = registry;

    public HitEntity? CurrentPlayer => registry.Player is { IsDestroyed: false } player ? player : null;

    public float BodyArmor => BodyArmorManager.InstanceOrNull?.BodyArmor.Current ?? 0f;

    /// <summary>Plugs <paramref name="registry"/> in as the player side.</summary>
    public static void Attach(PlayerManager registry) => PlayerSide.Services = new PlayerRegistrySide(registry);

    /// <summary>Unplugs the player side when it is <paramref name="registry"/>'s.</summary>
    public static void Detach(PlayerManager registry)
    {
        if (PlayerSide.Services is PlayerRegistrySide side && ReferenceEquals(side.registry, registry))
        {
            PlayerSide.Services = null;
        }
    }

    public void ChangeBodyArmor(float amount) => BodyArmorManager.InstanceOrNull?.Change(amount);

    public bool TakeHealthKit() => ConsumableStock.TakeOne(PickUpManager.Instance.HealthKitGameItem);

    public void AddHealth(float amount) => registry.Player?.AddHealth(amount);

    public bool OnPlayerSignline(HitEntity target, float maxDistance) => registry.OnPlayerSignline(target, maxDistance);

    /// <summary>Through the level manager; a scene without one grants nothing.</summary>
    public void AddExperience(int experience, bool useVipMultiplier)
    {
        if (LevelManager.HasInstance)
        {
            LevelManager.Instance.AddExperience(experience, useVipMultiplier);
        }
    }
}
