/*
 * Derives the named third-person camera sets from one standard set, changing only the values that
 * differ per state. LoadDefault registers them and then runs the base step; ThirdPersonConfigBIG
 * takes its sets from the same builder.
 */
using System.Numerics;

namespace Game.Character.Config;

/// <summary>Parameter sets of the third-person camera mode.</summary>
public sealed class ThirdPersonConfig : Config
{
    public override void LoadDefault()
    {
        LoadSets(BuildSets());
        base.LoadDefault();
    }

    /// <summary>
    /// Every call builds new sets, so the two configs that use it do not share ConfigSet objects.
    /// </summary>
    internal static (string, ConfigSet)[] BuildSets()
    {
        var standard = new ConfigSet()
            .Range("FOV", 60f, 20f, 100f)
            .Range("Distance", 2f, 0f, 10f)
            .Range("RotationSpeedX", 8f, 0f, 10f)
            .Range("RotationSpeedY", 5f, 0f, 10f)
            .Range("RotationYMax", 80f, 0f, 80f)
            .Range("RotationYMin", -80f, -80f, 0f)
            .Vector3("TargetOffset", Vector3.Zero)
            .Range("FollowCoef", 1f, 0f, 10f)
            .Range("Spring", 0f, 0f, 1f)
            .Range("DefaultYRotation", 0f, -80f, 80f)
            .Range("AutoYRotation", 0f, 0f, 1f)
            .Vector2("DeadZone", Vector2.Zero)
            .Bool("Orthographic", false);
        // Aiming narrows FOV from 60 to 40 and sets FollowCoef from 1 to 0; all other values stay
        // standard.
        var aim = standard.Copy().With("FOV", 40f).With("FollowCoef", 0f);
        var noFollow = standard.Copy().With("FollowCoef", 0f);
        // Several names point to one set object. SuperFlyNearWalls takes a further copy because
        // its vertical rotation limits shrink from ±80 to ±50.
        return
        [
            ("Default", standard),
            ("Crouch", standard),
            ("Aim", aim),
            ("Sprint", standard),
            ("Ragdoll", standard),
            ("MeleeAim", aim),
            ("WallClimb", noFollow),
            ("BigFoot", noFollow),
            ("MechSpider", noFollow),
            ("SuperFly", noFollow),
            ("SuperFlySprint", noFollow),
            ("SuperFlyNearWalls", noFollow.Copy().With("RotationYMax", 50f).With("RotationYMin", -50f)),
        ];
    }
}
