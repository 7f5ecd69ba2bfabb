using Engine.Core;
using Game.Character.Modes;

namespace Game.Character.CollisionSystem;

/// <summary>The camera passes through this object, in every mode or only in the listed ones.</summary>
public sealed class IgnoreCollision : Component
{
    public Modes.Type[]? NeededCameraMods { get; set; }

    public bool IsWorkingForCurrentCamera
    {
        get
        {
            if (NeededCameraMods is null || NeededCameraMods.Length == 0)
            {
                return true;
            }
            var current = CameraManager.InstanceOrNull?.GetCurrentCameraMode();
            return current is not null && Array.IndexOf(NeededCameraMods, current.Type) >= 0;
        }
    }
}
