/*
 * Drives the character's AnimationController on a real physics body over a flat floor and reads
 * back its state, the animator parameters and the body's motion. The constructor builds the hero,
 * and a small Driver component passes its stored input to the controller on each fixed update. A
 * test changes that input, runs some steps and asserts; the input holds until it is changed again,
 * so a jump or a crouch has to be released explicitly.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;
using Game.Character.Humanoid;

namespace Game.Tests.Player;

public sealed class AnimationControllerTests : BodyFixture
{
    /// <summary>
    /// Parameter names the shared animator controller must define. A missing one fails the test
    /// with its name as the message.
    /// </summary>
    private static readonly string[] ControllerParameters =
    [
        "Forward", "Turn", "Crouch", "OnGround", "Jump", "JumpLeg", "Strafe", "StrafeDir", "Sprint", "Reset", "Die",
        "ClimbLow", "ClimbMedium", "ClimbHigh", "IsMoving", "IsOnWater", "IsFlying", "Flying", "Gliding", "NearWall",
        "UseSuperheroLandings", "GroundedSpeedMultiplier", "ShootRopeFly", "ShootRopeDrag", "RopeFail", "DoMelee",
        "Melee", "MeleeWeaponType", "MeleeWeaponAttackSpeed", "DoSmash", "RangedWeaponShoot", "RangedWeaponRecharge",
        "RangedWeaponType", "GetIn", "GetOut", "StartInCar", "JumpOut", "ForceGet", "DeadInCar",
        "CharacterLeftFromVehicle", "VehicleType",
    ];

    private readonly Driver driver;
    private readonly AnimationController controller;
    private readonly Animator animator;
    private readonly Rigidbody body;

    /// <summary>
    /// xUnit creates a new instance for each test, so the tests never share a hero. The capsule,
    /// body, sensor and Human are all in place before the controller is initialised.
    /// </summary>
    public AnimationControllerTests()
    {
        Floor(top: 0f);
        var hero = HumanoidBuilder.Build("Hero", HumanoidOutfit.Hero, HumanoidAnimatorController.Shared);
        hero.Layer = PhysicsLayers.Character;
        var capsule = hero.AddComponent<CapsuleCollider>();
        capsule.Height = 1.8f;
        capsule.Radius = 0.3f;
        body = hero.AddComponent<Rigidbody>();
        body.Mass = 70f;
        var sensor = hero.AddComponent<SurfaceSensor>();
        // Lifts the sensing point 0.3 above the feet, so that it starts above the floor the hero
        // stands on.
        sensor.TransformPositionOffset = new Vector3(0f, 0.3f, 0f);
        sensor.SurfaceLayerMask = PhysicsLayers.Ground;
        hero.AddComponent<Human>().Initialization(true, true);
        controller = hero.AddComponent<AnimationController>();
        controller.Initialization();
        animator = hero.GetComponent<Animator>()!;
        driver = hero.AddComponent<Driver>();
        driver.Controller = controller;
        // Looks 10 units ahead along +Z, which makes a move along Z forward and a move along X
        // sideways.
        driver.Input.lookPos = new Vector3(0f, 1f, 10f);
    }

    [Fact]
    public void ContentControllerCarriesEveryParameterAndTheGroundedState()
    {
        foreach (var name in ControllerParameters)
        {
            Assert.True(animator.HasParameter(Animator.StringToHash(name)), name);
        }

        Assert.True(animator.HasState(0, Animator.StringToHash("Grounded")));
    }

    [Fact]
    public void StandingStillIsGroundedInTheMoveState()
    {
        // The steps let the body settle on the floor first, since the grounded state comes from
        // sensing and not from the construction.
        Steps(20);

        Assert.True(controller.AnimOnGround);
        Assert.Equal(AnimState.Move, controller.CurAnimState);
        Assert.True(animator.GetBool("OnGround"));
        Assert.False(animator.GetBool("IsMoving"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Grounded"));
        Assert.Equal(0f, body.Position.Y, 1);
    }

    [Fact]
    public void ForwardRequestWritesForwardAndMovingAndSprintScalesIt()
    {
        driver.Input.camMove = Vector3.UnitZ;
        // Sixty steps give the smoothed value time to settle: 0.8 when walking and 1 when
        // sprinting.
        Steps(60);
        var walking = animator.GetFloat("Forward");

        driver.Input.sprint = true;
        Steps(60);

        Assert.Equal(0.8f, walking, 2);
        Assert.Equal(1f, animator.GetFloat("Forward"), 2);
        Assert.True(animator.GetBool("IsMoving"));
        Assert.True(animator.GetBool("Sprint"));
    }

    [Fact]
    public void CrouchRequestShrinksTheCapsuleAndSetsCrouch()
    {
        Steps(5);
        driver.Input.crouch = true;
        Steps(40);

        Assert.Equal(AnimState.Crouch, controller.CurAnimState);
        Assert.True(animator.GetBool("Crouch"));
        // Crouching scales the capsule to 0.6 of its height, 1.8 to 1.08, and standing up must
        // bring the full height back.
        Assert.Equal(1.8f * 0.6f, controller.GetComponent<CapsuleCollider>()!.Height, 2);

        driver.Input.crouch = false;
        Steps(40);
        Assert.Equal(AnimState.Move, controller.CurAnimState);
        Assert.Equal(1.8f, controller.GetComponent<CapsuleCollider>()!.Height, 2);
    }

    [Fact]
    public void JumpLeavesTheGroundAsAirborneAndLandsBackInMove()
    {
        // Counts the event over the whole jump. The request is held for three steps, yet the count
        // must end at 1.
        var jumps = 0;
        controller.JumpEvent += () => jumps++;
        Steps(30);

        driver.Input.jump = true;
        Steps(3);
        driver.Input.jump = false;
        // The state is read right after take-off and the flight values ten steps later, when the
        // body must be more than 1 unit up and still rising or falling off the ground.
        var state = controller.CurAnimState;
        Steps(10);
        var airborne = (controller.AnimOnGround, animator.GetBool("OnGround"), animator.GetFloat("Jump"), body.Position.Y);

        Assert.Equal(AnimState.Jump, state);
        Assert.False(airborne.Item1);
        Assert.False(airborne.Item2);
        Assert.True(airborne.Item3 > 0f);
        Assert.True(airborne.Item4 > 1f);

        // Gives the landing up to 300 steps. If it never comes, the state check below fails.
        HeadlessHost.RunUntil(() => controller.AnimOnGround, 300, Step);
        Assert.Equal(AnimState.Move, controller.CurAnimState);
        Assert.Equal(1, jumps);
    }

    [Fact]
    public void JumpIsRefusedUnderALowCeiling()
    {
        var ceiling = new GameObject("Ceiling") { Layer = PhysicsLayers.SimpleStaticObject };
        // The box is 0.2 thick and centred at 2.2, so its underside is at 2.1, only 0.3 above the
        // 1.8 capsule.
        ceiling.Transform.Position = new Vector3(0f, 2.2f, 0f);
        ceiling.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.2f, 4f);
        Steps(30);

        driver.Input.jump = true;
        Steps(5);

        Assert.Equal(AnimState.Move, controller.CurAnimState);
        Assert.True(controller.AnimOnGround);
    }

    [Fact]
    public void AirControlSteersTheJumpTowardTheMoveDirection()
    {
        Steps(30);
        driver.Input.jump = true;
        Steps(2);
        driver.Input.jump = false;
        // The sideways request comes after take-off, so the speed along X is gained in the air and
        // not carried over from a run.
        driver.Input.camMove = Vector3.UnitX;
        Steps(25);

        Assert.False(controller.AnimOnGround);
        Assert.True(body.Velocity.X > 1f);
        // Air speed is capped at 6 times the walking factor 0.8, that is 4.8, with a little room
        // for rounding.
        Assert.True(body.Velocity.X <= 6f * 0.8f + 0.01f);
    }

    [Fact]
    public void WithGravityMultipliersThereIsNoAirControl()
    {
        // Same input as the air control test; with the multipliers on, the sideways request must
        // leave the speed along X at 0.
        controller.useGravityMults = true;
        Steps(30);
        driver.Input.jump = true;
        Steps(2);
        driver.Input.jump = false;
        driver.Input.camMove = Vector3.UnitX;
        Steps(25);

        Assert.Equal(0f, body.Velocity.X, 2);
    }

    [Fact]
    public void SwimmingTurnsGravityOffAndPlaysTheSwimState()
    {
        var human = controller.GetComponent<Human>()!;
        Steps(10);
        // Sets the flag directly, so no water is needed. The state stays Move, and swimming shows
        // in the animator and in gravity being off.
        human.IsSwiming = true;
        Steps(40);

        Assert.False(body.UseGravity);
        Assert.True(animator.GetBool("IsOnWater"));
        Assert.Equal(AnimState.Move, controller.CurAnimState);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Swim"));

        human.IsSwiming = false;
        Steps(40);
        Assert.False(animator.GetBool("IsOnWater"));
    }

    [Fact]
    public void DieWinsEveryRequestAndOnlyResetLeavesDeath()
    {
        Steps(5);
        // Die and crouch are requested together to show that death wins. Dropping the die request
        // alone must not revive the character.
        driver.Input.die = true;
        driver.Input.crouch = true;
        Steps(2);
        Assert.Equal(AnimState.Death, controller.CurAnimState);

        driver.Input.die = false;
        Steps(5);
        Assert.Equal(AnimState.Death, controller.CurAnimState);

        // Crouch is released along with the reset, so the state after death is Move and not
        // Crouch.
        driver.Input.crouch = false;
        driver.Input.reset = true;
        Steps(1);
        Assert.Equal(AnimState.Move, controller.CurAnimState);
    }

    [Fact]
    public void AimingStrafesInTheAimState()
    {
        driver.Input.AttackState = new AttackState { Aim = true };
        // Aiming takes its sideways direction from inputMove, where the walking tests use camMove.
        // A full sideways 1 becomes 0.8 in StrafeDir.
        driver.Input.inputMove = new Vector3(1f, 0f, 0f);
        Steps(10);

        Assert.Equal(AnimState.MoveAim, controller.CurAnimState);
        Assert.True(animator.GetBool("Strafe"));
        Assert.Equal(0.8f, animator.GetFloat("StrafeDir"), 3);
    }

    [Fact]
    public void WalkingOffALedgeFallsAndLandsWithTheFallImpact()
    {
        Vector3? impact = null;
        // The callback keeps the last impact vector, and null afterwards means that the landing
        // was never reported.
        controller.OnFallImpactCallback = v => impact = v;
        // The fall begins by setting the body 6 units above the floor, and five steps are enough
        // for the controller to notice the lost ground.
        body.Position = new Vector3(0f, 6f, 0f);

        Steps(5);
        Assert.False(controller.AnimOnGround);
        HeadlessHost.RunUntil(() => controller.AnimOnGround, 300, Step);

        Assert.NotNull(impact);
        Assert.True(impact!.Value.Y < 0f);
    }

    [Fact]
    public void ACopiedCharacterJumpsOnItsOwn()
    {
        Steps(30);
        // The copy's Driver must refer to the copy's own controller. If it still held the first
        // one, the jump requested below would move the first hero and the counts would come out
        // swapped.
        var copy = EngineObject.Instantiate(controller.GameObject, new Vector3(3f, 0f, 0f), Quaternion.Identity);
        var copied = copy.GetComponent<AnimationController>()!;
        var jumps = (original: 0, copy: 0);
        controller.JumpEvent += () => jumps.original++;
        copied.JumpEvent += () => jumps.copy++;
        Steps(30);

        copy.GetComponent<Driver>()!.Input.jump = true;
        Steps(3);

        Assert.Equal(AnimState.Jump, copied.CurAnimState);
        Assert.False(copied.AnimOnGround);
        Assert.Equal(AnimState.Move, controller.CurAnimState);
        Assert.True(controller.AnimOnGround);
        Assert.Equal((0, 1), jumps);
    }

    /// <summary>
    /// Feeds the controller at the physics rate, the way a player or an AI would.
    /// </summary>
    private sealed class Driver : Component
    {
        public AnimationController Controller = null!;
        /// <summary>
        /// A struct held in a field and not in a property, so tests can change single members in
        /// place.
        /// </summary>
        public AnimationController.Input Input;

        protected override void FixedUpdate() => Controller.Move(Input);
    }
}
