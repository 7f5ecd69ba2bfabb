/*
 * Wires the generated clips into a state graph that is driven entirely by named parameters. Create
 * declares the parameters first, then fills the full-body base layer and the upper-body layer,
 * whose transitions refer to those parameters by name. In the base layer, moves that can interrupt
 * anything start from the any-state, and most then return to "Grounded" at the end of their clip
 * or when their bool clears. Moves that end in the air go to "Fall" instead, and reach the ground
 * through "Land". A renamed parameter has to change here and in the code that sets it.
 */
using System.Numerics;
using Engine.Animation;

namespace Game.Character.Humanoid;

/// <summary>
/// The character animator built from the generated clips, with the parameter and state names the
/// character code uses: a locomotion layer ("Grounded", strafing, crouching, the "Airborne" machine,
/// swimming, climbing, flight, vaults, melee, rope, vehicles, death and getting up) and an
/// "UpperBody" layer (spine upward) for shooting and reloading, with IK on both.
/// </summary>
public static class HumanoidAnimatorController
{
    /// <summary>"Forward" value of a full run without sprint; above it the run blends into the sprint.</summary>
    public const float SprintBlendStart = 0.8f;

    /// <summary>
    /// Built on first use and then handed to every caller of Shared, so an edit to this graph
    /// reaches all of them.
    /// </summary>
    private static readonly Lazy<AnimatorController> s_Shared = new(() => Create(HumanoidClips.Shared));

    public static AnimatorController Shared => s_Shared.Value;

    /// <summary>
    /// Builds a separate graph on each call, for callers that bring their own clips.
    /// </summary>
    public static AnimatorController Create(HumanoidClips clips)
    {
        var c = new AnimatorController("Humanoid");
        foreach (var name in new[] { "Forward", "Turn", "Jump", "JumpLeg", "StrafeDir" }) c.AddFloat(name);
        // Playback speeds start at 1, so their states run at the clip's own pace until code sets
        // another value.
        c.AddFloat("GroundedSpeedMultiplier", 1f).AddFloat("MeleeWeaponAttackSpeed", 1f).AddFloat("ShootSpeed", 1f);
        foreach (var name in new[] { "Crouch", "Strafe", "Sprint", "IsMoving", "IsOnWater", "IsFlying", "Flying", "Gliding", "NearWall", "UseSuperheroLandings", "DoMelee", "DoSmash", "RangedWeaponShoot", "RangedWeaponRecharge", "JumpOut", "ForceGet", "DeadInCar", "CharacterLeftFromVehicle" })
            c.AddBool(name);
        // Starts true, since a false value would send "Grounded" straight into "Airborne".
        c.AddBool("OnGround", true);
        foreach (var name in new[] { "Reset", "Die", "ClimbLow", "ClimbMedium", "ClimbHigh", "ShootRopeFly", "ShootRopeDrag", "RopeFail", "GetIn", "GetOut", "StartInCar", "DoAbility" })
            c.AddTrigger(name);
        // Melee starts at -2, below the lowest attack range, so DoMelee alone starts no blow until
        // an attack number is set.
        c.AddInt("Melee", -2).AddInt("MeleeWeaponType").AddInt("RangedWeaponType").AddInt("VehicleType");

        BuildBase(c.AddLayer("Base Layer"), clips);
        BuildUpperBody(c.AddLayer("UpperBody"), clips);
        return c;
    }

    private static void BuildBase(AnimatorControllerLayer layer, HumanoidClips clips)
    {
        layer.IKPass = true;
        var m = layer.StateMachine;
        // Without sprint the character code scales "Forward" to at most 0.8; sprinting blends from
        // there to the sprint clip at 1, inside "Grounded" so that a sprinting body may still jump.
        var locomotion = new BlendTree("Locomotion", BlendTreeType.Simple1D, "Forward")
            .AddChild(clips.Idle, 0f).AddChild(clips.Walk, 0.5f).AddChild(clips.Run, 1f);
        // Both trees read the same "Forward". Up to 0.8 only the inner one plays, with walk and
        // run at 40 and 60 percent at 0.8 itself. At 0.9 the sprint has half the weight, and the
        // other half splits into 10 percent walk and 40 percent run.
        var running = new BlendTree("Running", BlendTreeType.Simple1D, "Forward")
            .AddChild(locomotion, SprintBlendStart).AddChild(clips.Sprint, 1f);
        var grounded = m.AddState("Grounded", running);
        grounded.SpeedParameter = "GroundedSpeedMultiplier";
        // Points are (StrafeDir, Forward), in the order of the two parameter names, so a negative
        // Forward plays the backward walk.
        var strafe = m.AddState("Strafe", new BlendTree("Strafe", BlendTreeType.FreeformCartesian2D, "StrafeDir", "Forward")
            .AddChild(clips.Idle, Vector2.Zero).AddChild(clips.Walk, new Vector2(0f, 1f)).AddChild(clips.WalkBack, new Vector2(0f, -1f))
            .AddChild(clips.StrafeLeft, new Vector2(-1f, 0f)).AddChild(clips.StrafeRight, new Vector2(1f, 0f)));
        var crouch = m.AddState("Crouching", new BlendTree("Crouch", BlendTreeType.Simple1D, "Forward").AddChild(clips.CrouchIdle, 0f).AddChild(clips.CrouchWalk, 0.5f));

        var air = m.AddStateMachine("Airborne");
        var jump = air.AddState("JumpUp", clips.Jump);
        var fall = air.AddState("Fall", clips.Fall);
        // Needs no parameter: a jump that is still in the air when its clip ends turns into a
        // fall.
        jump.AddTransition(fall).AtExitTime(1f).Fade(0.2f);
        var land = m.AddState("Land", clips.Land);

        var swim = m.AddState("Swim", clips.Swim);
        var climb = m.AddState("WallClimb", new BlendTree("WallClimb", BlendTreeType.Simple1D, "Forward")
            .AddChild(clips.ClimbDown, -1f).AddChild(clips.ClimbHang, 0f).AddChild(clips.Climb, 1f));
        var fly = m.AddState("Fly", new BlendTree("Fly", BlendTreeType.Simple1D, "Forward")
            .AddChild(clips.Hover, 0f).AddChild(clips.Fly, 1f));
        var glide = m.AddState("Glide", clips.Glide);
        var death = m.AddState("Death", clips.Die);
        var getUp = m.AddState("GetUpBack", clips.GetUpBack);
        m.AddState("GetUpFront", clips.GetUpFront).AddTransition(grounded).AtExitTime(1f).Fade(0.2f);
        var sit = m.AddState("InVehicle", clips.Sit);
        var getIn = m.AddState("GetIn", clips.GetIn);
        var getOut = m.AddState("GetOut", clips.GetOut);

        grounded.AddTransition(strafe).When("Strafe").Fade(0.2f);
        strafe.AddTransition(grounded).WhenNot("Strafe").Fade(0.2f);
        grounded.AddTransition(crouch).When("Crouch").Fade(0.2f);
        crouch.AddTransition(grounded).WhenNot("Crouch").Fade(0.2f);
        foreach (var s in new[] { grounded, strafe, crouch }) s.AddTransition(air).WhenNot("OnGround").Fade(0.1f);
        // The jump has this exit as well, so a short hop that touches down before its clip ends
        // still lands.
        foreach (var s in new[] { jump, fall }) s.AddTransition(land).When("OnGround").Fade(0.05f);
        land.AddTransition(grounded).AtExitTime(0.8f).Fade(0.15f);

        AnyTo(m, swim, "IsOnWater", 0.3f);
        swim.AddTransition(grounded).WhenNot("IsOnWater").Fade(0.3f);
        // The extra condition keeps a flying body in flight when it comes near a wall.
        AnyTo(m, climb, "NearWall", 0.2f).WhenNot("IsFlying");
        // Letting go of the wall, like ending flight or a glide, leads to the fall, so that
        // touching the ground afterwards plays the landing.
        climb.AddTransition(fall).WhenNot("NearWall").Fade(0.2f);
        AnyTo(m, fly, "IsFlying", 0.3f);
        fly.AddTransition(fall).WhenNot("IsFlying").Fade(0.3f);
        AnyTo(m, glide, "Gliding", 0.3f);
        glide.AddTransition(fall).WhenNot("Gliding").Fade(0.3f);

        foreach (var (trigger, clip) in new[] { ("ClimbLow", clips.Vault), ("ClimbMedium", clips.VaultMedium) })
        {
            // The trigger's name is also the state's name, so renaming one renames the other.
            var vault = m.AddState(trigger, clip);
            AnyTo(m, vault, trigger, 0.1f);
            vault.AddTransition(grounded).AtExitTime(1f).Fade(0.15f);
        }

        // The last two numbers of each call are the first and last attack numbers that select the
        // clip. The ranges must not overlap, or two blows would answer to the same number.
        var melee = m.AddStateMachine("Melee");
        AddMelee(m, melee, grounded, "PunchLeft1", clips.Punch1, 0, 2);
        AddMelee(m, melee, grounded, "PunchRight1", clips.Punch2, 3, 6);
        AddMelee(m, melee, grounded, "Stab", clips.Punch3, 20, 41);
        AddMelee(m, melee, grounded, "Kick", clips.Kick, 100, 105);
        var smash = melee.AddState("GroundSmash", clips.Smash);
        AnyTo(m, smash, "DoSmash", 0.1f);
        smash.AddTransition(grounded).AtExitTime(1f).Fade(0.2f);

        var superKick = m.AddState("SuperKick", clips.SuperKick);
        AnyTo(m, superKick, "DoAbility", 0.1f);
        superKick.AddTransition(grounded).AtExitTime(1f).Fade(0.2f);

        var rope = m.AddState("RopeShoot", clips.RopeShoot);
        AnyTo(m, rope, "ShootRopeFly", 0.1f);
        var ropeFly = m.AddState("RopeFly", clips.RopeFly);
        // Both exits fall due at the end of the throw. The one that needs "Flying" is listed ahead
        // of the plain fall, so keep this order.
        rope.AddTransition(ropeFly).When("Flying").AtExitTime(1f).Fade(0.15f);
        rope.AddTransition(fall).AtExitTime(1f).Fade(0.2f);
        ropeFly.AddTransition(fall).WhenNot("Flying").Fade(0.2f);
        var drag = m.AddState("RopeDrag", clips.RopeDrag);
        AnyTo(m, drag, "ShootRopeDrag", 0.1f);
        drag.AddTransition(grounded).AtExitTime(1f).Fade(0.2f);
        var fail = m.AddState("Fail", clips.RopeFail);
        AnyTo(m, fail, "RopeFail", 0.1f);
        fail.AddTransition(grounded).AtExitTime(1f).Fade(0.2f);

        AnyTo(m, getIn, "GetIn", 0.15f);
        getIn.AddTransition(sit).AtExitTime(1f).Fade(0.1f);
        // Seats the body at once, without the climbing-in clip or a fade.
        AnyTo(m, sit, "StartInCar", 0f);
        sit.AddTransition(getOut).When("GetOut").Fade(0.1f);
        getOut.AddTransition(grounded).AtExitTime(1f).Fade(0.15f);

        AnyTo(m, death, "Die", 0.15f);
        // Death has no exit at the end of its clip, so the body stays down until "Reset" is
        // triggered.
        death.AddTransition(getUp).When("Reset").Fade(0.2f);
        getUp.AddTransition(grounded).AtExitTime(1f).Fade(0.2f);
    }

    /// <summary>
    /// Adds one blow. Its state lives in the melee machine, but the way in hangs on the root's
    /// any-state, so that a blow can start from any base-layer state; it returns to the given state
    /// when the clip ends.
    /// </summary>
    private static void AddMelee(AnimatorStateMachine root, AnimatorStateMachine machine, AnimatorState back, string name, AnimationClip clip, int first, int last)
    {
        var state = machine.AddState(name, clip);
        state.SpeedParameter = "MeleeWeaponAttackSpeed";
        // Both comparisons are strict, so the half steps make the range inclusive: 3 to 6 becomes
        // above 2.5 and below 6.5.
        var enter = root.AddAnyStateTransition(state).When("DoMelee")
            .When(AnimatorConditionMode.Greater, "Melee", first - 0.5f).When(AnimatorConditionMode.Less, "Melee", last + 0.5f);
        enter.Duration = 0.08f;
        state.AddTransition(back).AtExitTime(1f).Fade(0.15f);
    }

    /// <summary>
    /// Returns the transition so that a caller can add further conditions, as the wall climb does.
    /// </summary>
    private static AnimatorStateTransition AnyTo(AnimatorStateMachine machine, AnimatorState state, string condition, float fade)
    {
        var t = machine.AddAnyStateTransition(state).When(condition);
        t.Duration = fade;
        return t;
    }

    private static void BuildUpperBody(AnimatorControllerLayer layer, HumanoidClips clips)
    {
        layer.IKPass = true;
        // Limits the layer to the upper body, so the legs keep following the base layer while the
        // character shoots or reloads.
        layer.Mask = new AvatarMask().Include(HumanoidBones.UpperBodyRoot);
        var m = layer.StateMachine;
        // Holds no clip: the resting state between shots and reloads.
        var empty = m.AddState("Empty");
        var shoot = m.AddState("Shoot", clips.Shoot);
        shoot.SpeedParameter = "ShootSpeed";
        var reload = m.AddState("Reload", clips.Reload);
        empty.AddTransition(shoot).When("RangedWeaponShoot").Fade(0.1f);
        empty.AddTransition(reload).When("RangedWeaponRecharge").Fade(0.1f);
        // Listed before the way back to "Empty", so a reload can cut straight into shooting.
        shoot.AddTransition(reload).When("RangedWeaponRecharge").Fade(0.1f);
        shoot.AddTransition(empty).WhenNot("RangedWeaponShoot").Fade(0.2f);
        // Leaves when the clip ends, whatever the bool says. If "RangedWeaponRecharge" is still
        // set by then, "Empty" starts the reload again, so it has to be cleared in time.
        reload.AddTransition(empty).AtExitTime(1f).Fade(0.2f);
    }
}
