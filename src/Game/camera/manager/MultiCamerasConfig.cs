using Engine.Diagnostics;
using Engine.Resources;

namespace Game.CameraSystem;

/// <summary>How many slice cameras draw the view and the share of the total far distance each one adds.</summary>
[Engine.Core.SharedAsset]
public sealed class MultiCamerasConfig : DataAsset
{
    public int CamerasNumber { get; set; } = 1;

    public float[]? camerasFarClipPlans { get; set; }

    /// <summary>The share of camera <paramref name="cameraNumber"/>, counted from 1; 0 (and an error log) outside the entries.</summary>
    public float GetFarClipPlan(int cameraNumber)
    {
        if (camerasFarClipPlans is null || cameraNumber < 1 || cameraNumber > camerasFarClipPlans.Length)
        {
            Log.Error("Something wrong in MultiCamerasConfig");
            return 0f;
        }
        return camerasFarClipPlans[cameraNumber - 1];
    }
}
