using Engine.Core;
using Game.Character.Config;
using Game.Character.Modes;

namespace Game.Scenes;

/// <summary>The dead camera mode of the player's death, on its own object under the camera rig.</summary>
public static class DeadCamera
{
    public const string ObjectName = "Dead";

    public static DeadCameraMode Add(Transform rig)
    {
        var dead = new GameObject(ObjectName);
        dead.Transform.SetParent(rig, false);
        dead.AddComponent<DeadConfig>();
        return dead.AddComponent<DeadCameraMode>();
    }
}
