using Engine.Core;
using Game.Character.Config;
using Game.GlobalComponent;

namespace Game.Scenes;

/// <summary>The fly camera mode of glides and rope flights, on its own object under the camera rig.</summary>
public static class FlyCamera
{
    public const string ObjectName = "Fly";

    public static FlyCameraMode Add(Transform rig)
    {
        var fly = new GameObject(ObjectName);
        fly.Transform.SetParent(rig, false);
        fly.AddComponent<FlyConfig>();
        return fly.AddComponent<FlyCameraMode>();
    }
}
