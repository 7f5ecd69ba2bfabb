/*
 * Builds the table that turns an upgrade step into a stat value: Create fills a new UpgradeList
 * with one StatsMas per stat through Add, and the position of a number in its row is the step it
 * belongs to.
 */
using Game.Character.Stats;

namespace Game.Scenes;

/// <summary>
/// The player's upgradable stats: each stat's value after 0 to 5 upgrade steps. Multipliers start at 1, defences
/// and pick-up chances at their base share; the sprint-flight cost falls with each step.
/// </summary>
public static class PlayerUpgrades
{
    /// <summary>Seconds from empty to full stamina.</summary>
    public const int TimeForFullStaminaRegeneration = 10;

    public static UpgradeList Create()
    {
        var list = new UpgradeList { Name = "UpgradeList" };
        // Index 0 is the value before any upgrade and index 5 the last step, so Health climbs from
        // 100 to 200 by 20 a step.
        Add(list, StatsList.Health, 100f, 120f, 140f, 160f, 180f, 200f);
        Add(list, StatsList.HealthRegeneration, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 2f);
        Add(list, StatsList.Stamina, 100f, 120f, 140f, 160f, 180f, 200f);
        Add(list, StatsList.DrivingMaxSpeed, 1f, 1.05f, 1.1f, 1.15f, 1.2f, 1.25f);
        Add(list, StatsList.CarAcceleration, 1f, 1.05f, 1.1f, 1.15f, 1.2f, 1.25f);
        Add(list, StatsList.MeleeWeaponDamage, 1f, 1.2f, 1.4f, 1.6f, 1.8f, 2f);
        Add(list, StatsList.MeleeWeaponAttackSpeed, 1f, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f);
        // Falls from 1 to 0.5, so a higher step does not mean a larger number here.
        Add(list, StatsList.ScatterBullets, 1f, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f);
        Add(list, StatsList.SuperFlySpeedMult, 1f, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f);
        Add(list, StatsList.SuperFlySprintStaminaCost, 0.4f, 0.36f, 0.32f, 0.28f, 0.24f, 0.2f);
        Add(list, StatsList.ExplosionDamageMult, 1f, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f);
        Add(list, StatsList.ExplosionForceMult, 1f, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f);
        Add(list, StatsList.BulletsDefence, 0f, 0.05f, 0.1f, 0.15f, 0.2f, 0.25f);
        Add(list, StatsList.EnergyDefence, 0f, 0.05f, 0.1f, 0.15f, 0.2f, 0.25f);
        Add(list, StatsList.ExplosionsDefence, 0f, 0.05f, 0.1f, 0.15f, 0.2f, 0.25f);
        Add(list, StatsList.HealthPickupChance, 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f);
        Add(list, StatsList.BodyArmorPickupChance, 0.05f, 0.1f, 0.15f, 0.2f, 0.25f, 0.3f);
        // Damage and energy cost both start at 0 and rise by 1 a step.
        Add(list, StatsList.FireEyesDamage, 0f, 1f, 2f, 3f, 4f, 5f);
        Add(list, StatsList.FireEyesEnergyCost, 0f, 1f, 2f, 3f, 4f, 5f);
        return list;
    }

    /// <summary>
    /// The numbers are stored in the order written and their count is not checked, so a row must
    /// list six, for steps 0 to 5. The entry's name is the enum member's text and changes if the
    /// member is renamed.
    /// </summary>
    private static void Add(UpgradeList list, StatsList stat, params float[] values) =>
        list.Add(new StatsMas { name = stat.ToString(), stat = stat, values = values });
}
