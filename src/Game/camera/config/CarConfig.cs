/*
 * Builds the vehicle parameter table once and registers it under four set names, then lets the
 * base class select "Default". VehicleSet is shared with the fly mode, so a change to a key or
 * limit there reaches both modes.
 */
using System.Numerics;

namespace Game.Character.Config;

/// <summary>Parameter sets of the vehicle camera mode.</summary>
public sealed class CarConfig : Config
{
    public override void LoadDefault()
    {
        var set = VehicleSet(includeDefaultYRotation: true);
        // Passing one set four times is fine because LoadSets copies it per name; later edits to
        // "Bike" do not reach "Tank".
        LoadSets(("Default", set), ("Bike", set), ("Tank", set), ("Helicopter", set));
        base.LoadDefault();
    }

    /// <summary>The vehicle keys in order; the fly mode leaves out "DefaultYRotation".</summary>
    internal static ConfigSet VehicleSet(bool includeDefaultYRotation)
    {
        var set = new ConfigSet()
            .Range("FOV", 60f, 20f, 100f)
            .Range("Distance", 2f, 0f, 10f)
            .Range("RotationSpeedX", 8f, 0f, 10f)
            .Range("RotationSpeedY", 5f, 0f, 10f)
            .Range("RotationYMax", 80f, 0f, 80f)
            .Range("RotationYMin", -80f, -80f, 0f)
            .Vector3("TargetOffset", Vector3.Zero)
            .Range("FollowCoef", 1f, 0f, 10f)
            .Range("Spring", 0f, 0f, 1f);
        // Added in mid-chain so that the key keeps its place in the order, between "Spring" and
        // "AutoYRotation".
        if (includeDefaultYRotation)
        {
            set.Range("DefaultYRotation", 0f, -80f, 80f);
        }
        return set
            .Range("AutoYRotation", 0f, 0f, 1f)
            .Vector2("DeadZone", Vector2.Zero)
            .Range("WhenRotateSpeed", 20f, 0f, 300f)
            .Range("SpeedRollback", 0.03f, 0.001f, 1f)
            .Range("AutoResetTimeout", 1f, 0f, 360f)
            .Range("AutoTurnMinSpeed", 5f, 0.1f, 720f)
            .Range("AutoTurnMaxSpeed", 180f, 1f, 720f)
            .Range("AutoTurnAcceleration", 1.1f, 1f, 10f)
            .Bool("AutoReset", true)
            .Bool("Orthographic", false);
    }
}
