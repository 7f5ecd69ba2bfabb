/*
 * Supplies the ground, input and player that the player tests share. Construction lays the floor
 * and installs the scripted slots; a test then calls Spawn, which sets Registry and Hero, and
 * usually Settle. After that it changes Slots through Hold or Slots.Move and advances time with
 * Steps or Seconds. Hero, Stats and Registry are unusable before Spawn.
 */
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

    /// <summary>
    /// Stays on the first player after a switch; Registry.Player gives the current one.
    /// </summary>
    protected Character.Player Hero { get; private set; } = null!;

    protected PlayerManager Registry { get; private set; } = null!;

    protected StatsManager Stats => Hero.stats;

    /// <summary>
    /// The customise callback runs after the build but before PlayerManager exists, so weapons or a
    /// cleared ragdoll are in place when the registry picks up the player.
    /// </summary>
    protected Character.Player Spawn(Vector3 position, Action<GameObject>? customise = null)
    {
        var go = PlayerCharacter.Build("Player", position, Quaternion.Identity, HumanoidOutfit.Hero);
        customise?.Invoke(go);
        Registry = new GameObject("PlayerManager").AddComponent<PlayerManager>();
        Hero = Registry.Player!;
        if (Hero.WeaponController is { } holder && holder.WeaponSet.HasSlot(1))
        {
            holder.ChooseSlot(1);
        }

        return Hero;
    }

    /// <summary>
    /// Replaces the whole held set: Hold() releases everything, and a slot that should stay down
    /// must be named again.
    /// </summary>
    protected void Hold(params InputType[] types)
    {
        Slots.Held.Clear();
        foreach (var type in types)
        {
            Slots.Held.Add(type);
        }
    }

    /// <summary>
    /// Rounding keeps a quotient such as 99.99 from losing a step; with 250 steps to 5 s, 2 s makes
    /// 100 steps.
    /// </summary>
    protected static void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Step));

    /// <summary>Until the player stands on the ground (at most 5 s).</summary>
    protected void Settle()
    {
        Steps(5);
        HeadlessHost.RunUntil(() => Hero.AnimController!.AnimOnGround, 250, Step);
        Steps(10);
    }

    /// <summary>A weapon holder with bare hands in slot 0 and a loaded pistol in slot 1; <see cref="Spawn"/> takes the pistol in hand.</summary>
    protected static void Arm(GameObject go)
    {
        var holder = go.AddComponent<WeaponController>();
        holder.WeaponSet.Slots =
        [
            new WeaponSlot { WeaponSlotType = WeaponSlotTypes.None, WeaponInstance = Held<MeleeWeapon>(go, "Fists") },
            new WeaponSlot { WeaponSlotType = WeaponSlotTypes.Additional, WeaponInstance = Pistol(go) },
        ];
    }

    private static RangedWeapon Pistol(GameObject go)
    {
        var pistol = Held<RangedWeapon>(go, "Pistol");
        pistol.RangedWeaponType = RangedWeaponType.Pistol;
        pistol.AmmoCartridgeCapacity = 12;
        pistol.AmmoOutOfCartridgeCount = 48;
        return pistol;
    }

    private static T Held<T>(GameObject go, string name) where T : Weapon, new()
    {
        // Deactivated before the weapon is added, so Pistol can fill in its fields while the
        // weapon is still inactive.
        var weapon = new GameObject(name);
        weapon.Transform.SetParent(go.Transform, false);
        weapon.SetActive(false);
        return weapon.AddComponent<T>();
    }
}
