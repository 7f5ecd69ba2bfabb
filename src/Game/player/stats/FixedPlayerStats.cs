/*
 * Answers stat queries straight from its public fields and keeps one CharacterStat for the
 * stamina. A changed field shows in GetPlayerStat at the next call, while the stamina object takes
 * over new numbers when UpdateStats runs. Init is that update with a refill, so it has to come
 * before the first read of stamina if the fields differ from the 100 and 10 used at construction.
 */
using Engine.Core;

namespace Game.Character.Stats;

/// <summary>
/// A stat holder with authored numbers and no upgrades: each stat is its base value; the stamina
/// maximum and regeneration come from the stats <see cref="StatsList.Stamina"/> and
/// <see cref="StatsList.StaminaRegeneration"/>.
/// </summary>
public sealed class FixedPlayerStats : Component, IPlayerStats
{
    public float Health = 100f;
    public float HealthRegeneration = 0.5f;
    public float Stamina = 100f;
    public float StaminaRegeneration = 10f;
    public float SuperFlySprintStaminaCost = 0.4f;
    public float BulletsDefence;
    public float EnergyDefence;
    public float ExplosionsDefence;
    public float MeleeWeaponAttackSpeed = 1f;
    public float MeleeWeaponDamage = 1f;
    public float ScatterBullets = 1f;

    private readonly CharacterStat staminaStat = new("Stamina", 100f, 10f);

    public CharacterStat stamina => staminaStat;

    public void Init() => UpdateStats(true);

    /// <summary>
    /// A stat without an arm here reads as 0 instead of throwing.
    /// </summary>
    public float GetPlayerStat(StatsList stat) => stat switch
    {
        StatsList.Health => Health,
        StatsList.HealthRegeneration => HealthRegeneration,
        StatsList.Stamina => Stamina,
        StatsList.StaminaRegeneration => StaminaRegeneration,
        StatsList.SuperFlySprintStaminaCost => SuperFlySprintStaminaCost,
        StatsList.BulletsDefence => BulletsDefence,
        StatsList.EnergyDefence => EnergyDefence,
        StatsList.ExplosionsDefence => ExplosionsDefence,
        StatsList.MeleeWeaponAttackSpeed => MeleeWeaponAttackSpeed,
        StatsList.MeleeWeaponDamage => MeleeWeaponDamage,
        StatsList.ScatterBullets => ScatterBullets,
        _ => 0f,
    };

    public void UpdateStats(bool resetCurrent)
    {
        staminaStat.RegenPerSecond = StaminaRegeneration;
        staminaStat.UpdateRegenModifier();
        // The starting value goes first and the maximum second, the reverse of
        // CharacterStatDisplay.Setup; without a refill the present value is handed back in.
        staminaStat.Setup(resetCurrent ? Stamina : staminaStat.Current, Stamina);
    }
}
