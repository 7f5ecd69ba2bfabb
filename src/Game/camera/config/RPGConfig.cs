/*
 * Builds a single set of default camera parameters, each range given as value, minimum and
 * maximum, and registers it through LoadSets before handing over to the base LoadDefault.
 */
using System.Numerics;

namespace Game.Character.Config;

public sealed class RPGConfig : Config
{
    public override void LoadDefault()
    {
        var set = new ConfigSet()
            .Range("FOV", 60f, 20f, 100f)
            .Range("Distance", 10f, 0f, 100f)
            .Range("DistanceMin", 2f, 0f, 100f)
            .Range("DistanceMax", 50f, 0f, 100f)
            .Range("ZoomSpeed", 0.5f, 0f, 10f)
            .Bool("EnableZoom", true)
            .Range("DefaultAngleX", 45f, -180f, 180f)
            .Bool("EnableRotation", true)
            .Range("RotationSpeed", 8f, 0f, 10f)
            .Range("AngleY", 50f, 0f, 85f)
            .Range("AngleZoomMin", 50f, 0f, 85f)
            .Vector3("TargetOffset", Vector3.Zero)
            .Range("Spring", 0f, 0f, 1f)
            .Vector2("DeadZone", Vector2.Zero)
            .Bool("Orthographic", false)
            .Range("OrthoMin", 1f, 0f, 100f)
            .Range("OrthoMax", 50f, 0f, 100f);
        // Both names receive the same ConfigSet object, so giving Interior a value of its own
        // needs a separate set or a Copy first.
        LoadSets(("Default", set), ("Interior", set));
        base.LoadDefault();
    }
}
