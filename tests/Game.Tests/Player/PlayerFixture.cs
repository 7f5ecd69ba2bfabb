using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Character.CharacterController;
using Game.Character.Humanoid;
using Game.Character.Stats;
using Game.PlayerControls;
using Game.Scenes;
using Game.Weapons;

namespace Game.Tests.Player;

/// <summary>A floor, scripted input slots, the content's player character and the registry that set it up.</summary>
public abstract class PlayerFixture : BodyFixture
{
    protected PlayerFixture()
    {
        Floor(top: 0f, size: 400f);
        Slots = ScriptedSlots.Create();
    }

    protected ScriptedSlots Slots { get; }

    protected Character.Player Hero { get; private set; } = null!;

    protected PlayerManager Registry { get; private set; } = null!;

    protected StatsManager Stats => Hero.stats;

    protected Character.Player Spawn(Vector3 position, Action<GameObject>? customise = null)
    {
        var go = PlayerCharacter.Build("Player", position, Quaternion.Identity, HumanoidOutfit.Hero);
        customise?.Invoke(go);
        Registry = new GameObject("PlayerManager").AddComponent<PlayerManager>();
        Hero = Registry.Player!;
        return Hero;
    }

    protected void Hold(params InputType[] types)
    {
        Slots.Held.Clear();
        foreach (var type in types)
        {
            Slots.Held.Add(type);
        }
    }

    protected static void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Step));

    /// <summary>Until the player stands on the ground (at most 5 s).</summary>
    protected void Settle()
    {
        Steps(5);
        HeadlessHost.RunUntil(() => Hero.AnimController!.AnimOnGround, 250, Step);
        Steps(10);
    }

    /// <summary>A weapon holder that holds a loaded pistol until it is told to take the fists.</summary>
    protected sealed class RangedHolder : Component, IWeaponHolder
    {
        public int Attacks;

        public bool Aiming;

        public bool HoldsFists { get; private set; }

        public bool HoldsRangedWeapon => !HoldsFists;

        public void UpdateAttackState(bool attack, AttackState record)
        {
            if (HoldsFists)
            {
                return;
            }

            record.RangedWeaponType = RangedWeaponType.Pistol;
            if (!attack)
            {
                return;
            }

            record.Aim = true;
            record.RangedAttackState = RangedAttackState.Shoot;
            record.CanAttack = true;
        }

        public void Attack() => Attacks++;

        public void Aim() => Aiming = true;

        public void Hold() => Aiming = false;

        public void ActivateFists() => HoldsFists = true;

        public void UpdatePlayerStats()
        {
        }
    }
}
