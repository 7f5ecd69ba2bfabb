using Game.Character.Stats;
using Game.Character.CharacterController;

namespace Game.Weapons;

/// <summary>A reserve that is the player's stamina: its count is the current stamina, truncated; other owners keep a plain count.</summary>
public sealed class EnergyAmmoContainer : JointAmmoContainer
{
    public bool IsPlayer;

    private CharacterStat? stamina;

    /// <summary>The stamina is taken from the player the first time it is needed: the reserve is set up before the player.</summary>
    public override int GetAmmoCount()
    {
        if (!IsPlayer)
        {
            return ammoCount;
        }

        stamina ??= PlayerManager.InstanceOrNull?.Player?.stats?.stamina;
        return stamina != null ? (int)stamina.Current : ammoCount;
    }
}
