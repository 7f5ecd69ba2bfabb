using Game.Character.Config;

namespace Game.Character.Modes;

/// <summary>The third-person camera for big characters, tuned by its own configuration.</summary>
public sealed class ThirdPersonCameraModeBIG : ThirdPersonCameraMode
{
    public override Type Type => Type.ThirdPersonBig;

    protected override Config.Config? FindConfig() => GameObject.GetComponent<ThirdPersonConfigBIG>();
}
