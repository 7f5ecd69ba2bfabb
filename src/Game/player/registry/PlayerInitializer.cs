using Engine.Core;
using Game.Character.CharacterController;
using Game.Weapons;

namespace Game.Character;

/// <summary>Initialises a character's components in order: animation, weapons, body, surface sensor.</summary>
public sealed class PlayerInitializer : Component
{
    public AnimationController? PlayerAm;
    public Player? PlayerStatus;
    public SurfaceSensor? WaterSensor;

    /// <summary>The character's weapon holder on this object.</summary>
    public WeaponController? PlayerWc => GameObject.GetComponent<WeaponController>();

    public void Initialaize()
    {
        PlayerAm ??= GameObject.GetComponent<AnimationController>();
        PlayerStatus ??= GameObject.GetComponent<Player>();
        WaterSensor ??= GameObject.GetComponentInChildren<SurfaceSensor>(true);
        PlayerAm?.Initialization();
        PlayerWc?.Initialization();
        PlayerStatus?.Initialization(true, true);
        WaterSensor?.Init();
    }
}
