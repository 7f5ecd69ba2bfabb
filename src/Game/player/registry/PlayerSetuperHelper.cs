using Engine.Core;
using Game.Character.CharacterController;
using Game.PlayerControls;
using Game.Weapons;
using ModeType = Game.Character.Modes.Type;

namespace Game.Character;

/// <summary>The set-up of a character template: its main components, camera and the controls it may use.</summary>
public sealed class PlayerSetuperHelper : Component
{
    public Player? PlayerScript;
    public AnimationController? AnimationController;
    public PlayerInitializer? Initializer;
    public ModeType CameraModeType = ModeType.ThirdPerson;
    public string CollisionConfigName = "Default";
    public bool Rope;
    public bool SuperFly;
    public bool SuperKick;
    public ControlsType[] TransformationControlsPanels = [];

    /// <summary>The character's weapon holder on this object.</summary>
    public WeaponController? WeaponController => GameObject.GetComponent<WeaponController>();

    /// <summary>Fills the empty component references from this object.</summary>
    public void FillReferences()
    {
        PlayerScript ??= GameObject.GetComponent<Player>();
        AnimationController ??= GameObject.GetComponent<AnimationController>();
        Initializer ??= GameObject.GetComponent<PlayerInitializer>();
    }
}
