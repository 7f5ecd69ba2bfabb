using Engine.Core;
using Game.Character;
using Game.World;

namespace Game.Scenes;

/// <summary>Keeps the city's fog thickening toward the game camera's far clip whenever the far clip changes.</summary>
public sealed class FogFollowsFarClip : Component
{
    private float applied = float.NaN;

    protected override void LateUpdate()
    {
        if (CameraManager.InstanceOrNull?.ViewCamera is not { } view)
        {
            return;
        }

        var farClip = view.farClipPlane;
        if (farClip != applied)
        {
            applied = farClip;
            CityLighting.SetFog(farClip);
        }
    }
}
