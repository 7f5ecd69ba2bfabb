using Engine.Core;
using Game.Character;
using Game.Character.Stats;

namespace Game.Weapons;

/// <summary>The eye lasers: damage by the fire-eyes level, a stamina cost per step of fire that the energy level lowers.</summary>
public sealed class FireEyes : RangedWeapon
{
    public Transform? SecondMuzzle;
    public bool UseStatMult;
    public float[] DamageFloats = [2f, 4f, 10f, 25f, 50f, 100f];
    public float timeCoeff = 120f;

    public override void Attack(HitEntity? owner)
    {
        if (UseStatMult)
        {
            ApplyLevels();
        }

        base.Attack(owner);
    }

    /// <summary>A level beyond the damage table takes its last entry.</summary>
    public void ApplyLevels()
    {
        if (DamageFloats.Length > 0)
        {
            var level = StatsManager.GetStat(StatsList.FireEyesDamage);
            Damage = DamageFloats[Math.Clamp(level, 0, DamageFloats.Length - 1)];
        }

        var energyLevel = StatsManager.GetStat(StatsList.FireEyesEnergyCost);
        EnergyCost = timeCoeff * Time.DeltaTime * (2f - energyLevel / 3f);
    }
}
