/*
 * Checks the walking mech and its spider variant: turn triggers, firing arc, animator shutdown,
 * engine sound, rotation constraints and body tilt. The constructor takes one mech from the pool
 * and lets it settle for five steps. The helpers Guns() and Controller() then hang a pooled gun or
 * movement controller under a mech and initialize it. Tests mostly call a single method directly
 * and read the outcome, stepping physics only where time matters. A mech's front is its negative Z
 * axis, which decides the signs in the aiming tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game.Character;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Player;
using Game.Vehicle;

namespace Game.Tests.Vehicles;

/// <summary>The generated mech taken from the pool, standing on a floor at the origin, unturned (its front toward −Z).</summary>
public sealed class MechTests : BodyFixture
{
    private readonly PoolManager pool;
    private readonly DrivableMech mech;

    public MechTests()
    {
        Floor(0f, 200f);
        pool = new GameObject("Pool").AddComponent<PoolManager>();
        var template = MechBuilder.Build();
        mech = pool.GetFromPool(template.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<DrivableMech>()!;
        Steps(5);
    }

    private MechAnimationController Animation => mech.AnimationController!;

    private Engine.Animation.Animator Animator => Animation.Animator!;

    /// <summary>
    /// A turn closes a gate, buttonsAvailableForUse, that reopens only on a Move without any turn
    /// input. Switching from right to left or pulling back keeps it closed.
    /// </summary>
    [Fact]
    public void HoldingTurnRightFiresRight90OnceAndAnotherTurnWaitsTillEveryTurnInputIsLetGo()
    {
        Animation.Move(Held(right: true));
        // Reading the trigger also clears it, so the later check shows whether the held button
        // fired a second time.
        Assert.True(TakeTrigger(MechAnimationController.Right90Name));

        Animation.Move(Held(right: true));
        Animation.Move(Held(left: true));
        Animation.Move(Held(y: -0.95f));
        Assert.False(TakeTrigger(MechAnimationController.Right90Name));
        Assert.False(TakeTrigger(MechAnimationController.Left90Name));
        Assert.False(TakeTrigger(MechAnimationController.Turn180Name));
        Assert.False(Animation.buttonsAvailableForUse);

        // A pull of -0.5 does not reach the limit for turning round, so it counts as letting go,
        // unlike the -0.95 before it.
        Animation.Move(Held(y: -0.5f));
        Assert.True(Animation.buttonsAvailableForUse);
        Animation.Move(Held(left: true));
        Assert.True(TakeTrigger(MechAnimationController.Left90Name));
    }

    /// <summary>
    /// Right wins when both buttons are down. In the loop, the empty Move at the end of each pass
    /// reopens the gate; without it the second pull would fire nothing.
    /// </summary>
    [Fact]
    public void BothTurnButtonsFireOnlyRight90AndEachPullBelowTheBackLimitFiresTurn180Once()
    {
        Animation.Move(Held(right: true, left: true));
        Assert.True(TakeTrigger(MechAnimationController.Right90Name));
        Assert.False(TakeTrigger(MechAnimationController.Left90Name));
        Animation.Move(Held());

        for (var pull = 0; pull < 2; pull++)
        {
            Animation.Move(Held(y: -1f));
            Animation.Move(Held(y: -1f));
            Assert.True(TakeTrigger(MechAnimationController.Turn180Name));
            Assert.False(TakeTrigger(MechAnimationController.Turn180Name));
            Animation.Move(Held());
        }
    }

    /// <summary>
    /// Only the sideways angle from negative Z counts: 0.34 against 0.94 is about 20 degrees and
    /// passes, 0.64 against 0.77 is about 40 and fails. Pointing down by 0.4 does not matter, and a
    /// zero direction is refused.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f, true)]
    [InlineData(0f, -0.4f, -1f, true)]
    [InlineData(0.34f, 0f, -0.94f, true)]
    [InlineData(-0.34f, 0f, -0.94f, true)]
    [InlineData(0.64f, 0f, -0.77f, false)]
    [InlineData(-0.64f, 0f, -0.77f, false)]
    [InlineData(1f, 0f, 0f, false)]
    [InlineData(0f, 0f, 1f, false)]
    [InlineData(0f, 0f, 0f, false)]
    public void TheLasersMayFireOnlyIntoTheFrontWithinTwentyFiveDegreesToTheSide(float x, float y, float z, bool permitted)
    {
        var guns = Guns();

        Assert.Equal(permitted, guns.DirectionPermittedForShooting(new Vector3(x, y, z)));
    }

    [Fact]
    public void WithoutTheLimitTheGunsMayFireBackwards()
    {
        var guns = Guns();
        guns.LimitedShotDirections = false;

        Assert.True(guns.DirectionPermittedForShooting(Vector3.UnitZ));
    }

    /// <summary>
    /// Sitting down schedules the switch-off rather than doing it at once. StandUp after 60 steps
    /// has to cancel it, otherwise the animator would be off at the first check, 210 steps after
    /// Down. The second half shows that 150 steps suffice when nothing interrupts.
    /// </summary>
    [Fact]
    public void TheAnimatorSwitchesOffAfterTheSitDownUnlessTheMechIsTakenAgainFirst()
    {
        Animation.StandUp();
        Animation.Down();
        Steps(60);
        Animation.StandUp();
        Steps(150);
        Assert.True(Animator.Enabled);

        Animation.Down();
        Steps(150);
        Assert.False(Animator.Enabled);
    }

    /// <summary>
    /// The hum idles at 0.8. Full turning adds 0.4 and full walking two thirds of that, which gives
    /// 1.0667.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.8f)]
    [InlineData(0f, 1f, 1.0667f)]
    [InlineData(1f, 0f, 1.2f)]
    public void FootstepsAndTheIdleHumFollowTheStick(float turn, float walk, float pitch)
    {
        var controller = Controller();
        controller.inputs.move = new Vector2(turn, walk);

        controller.Footsteps();

        Assert.Equal(pitch, controller.EngineAudioSource!.Pitch, 3);
    }

    [Fact]
    public void AnEmptyRangeMapsOntoTheStartOfTheNewOne() =>
        Assert.Equal(0.4f, MechController.NormalizeValue(1f, 0.4f, 1.2f, 0.5f, 0.5f));

    /// <summary>
    /// A delay of 0 leaves no fraction to compute, and the indicator must read as ready.
    /// </summary>
    [Fact]
    public void ALauncherWithoutARechargeTimeShowsItsReloadFull()
    {
        var guns = Guns();
        guns.RechargeIndicator = new GameObject("Reload").AddComponent<Image>();
        guns.Launcher!.RechargeDelay = 0f;

        guns.UpdateRechargeIndicator();

        Assert.Equal(1f, guns.RechargeIndicator.FillAmount);
    }

    /// <summary>
    /// X and Z are frozen so the driven mech cannot topple, while Y stays free for turning.
    /// </summary>
    [Fact]
    public void DrivenTheMechTurnsOnlyAboutTheVerticalAndLeftItIsFreeAgain()
    {
        mech.FreezeRotation(true);
        Assert.Equal(RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ, mech.MainRigidbody!.Constraints);

        mech.FreezeRotation(false);
        Assert.Equal(RigidbodyConstraints.None, mech.MainRigidbody.Constraints);
    }

    [Fact]
    public void TheSpiderLeansToTheGroundUnderItAndStandsUprightWithNoGroundInReach()
    {
        var spider = pool.GetFromPool(MechBuilder.BuildSpider().GameObject, new Vector3(20f, MechBuilder.SpiderBodyHeight, 0f), Quaternion.Identity)
            .GetComponent<DrivableMech>()!;
        Steps(5);
        var controller = Controller(spider) as MechSpiderController;
        Assert.NotNull(controller);
        var body = spider.MainRigidbody!;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);

        // The body is tilted by about 17 degrees over level ground, so the target has to come from
        // the ground and not from the body's present rotation.
        body.Rotation = tilt;
        controller!.DetermineTargetRotation();
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitY, controller.TargetRotation), Vector3.UnitY) > 0.999f);

        // At 10 m no ground is in reach. The tilt is set again so that identity cannot be a
        // leftover of the body's own rotation.
        body.Position = new Vector3(20f, 10f, 0f);
        body.Rotation = tilt;
        controller.DetermineTargetRotation();
        Assert.Equal(Quaternion.Identity, controller.TargetRotation);
    }

    [Fact]
    public void TheSpiderTurnsItsGunsTheWayTheCameraLooks()
    {
        // The tag lets the controller find this view as the main camera. It looks diagonally, away
        // from both the spider's initial front and the world axes.
        var view = new GameObject("View") { Tag = Engine.Rendering.Camera.MainCameraTag };
        view.AddComponent<Engine.Rendering.Camera>();
        view.Transform.SetPositionAndRotation(new Vector3(20f, 5f, 10f), Engine.Maths.QuaternionMath.LookRotation(new Vector3(1f, 0f, -1f)));
        var spider = pool.GetFromPool(MechBuilder.BuildSpider().GameObject, new Vector3(20f, MechBuilder.SpiderBodyHeight, 0f), Quaternion.Identity)
            .GetComponent<DrivableMech>()!;
        var controller = (MechSpiderController)Controller(spider);

        controller.HorizontalRotateControl();

        // The guns face along the negative forward axis. Height is dropped before comparing, and
        // 0.99 allows about 8 degrees of error.
        var front = -spider.rotatedPart!.Forward;
        Assert.True(Vector3.Dot(Vector3.Normalize(front with { Y = 0f }), Vector3.Normalize(new Vector3(1f, 0f, -1f))) > 0.99f, $"front {front}");
    }

    private static MechInputs Held(bool right = false, bool left = false, float y = 0f) =>
        new() { right90 = right, left90 = left, move = new Vector2(0f, y) };

    /// <summary>
    /// Reads a trigger and clears it, in place of the animator transition that would consume it. A
    /// second call returns false unless the trigger was set in between.
    /// </summary>
    private bool TakeTrigger(string name)
    {
        var set = Animator.GetBool(name);
        Animator.ResetTrigger(name);
        return set;
    }

    private MechGunController Guns()
    {
        var taken = pool.GetFromPool(mech.GunControllerTemplate!);
        taken.Transform.SetParent(mech.Transform, false);
        var guns = taken.GetComponent<MechGunController>()!;
        guns.Init(mech, Entity<HitEntity>("Driver"));
        return guns;
    }

    private MechController Controller() => Controller(mech);

    /// <summary>
    /// The controller is parented and assigned to the mech before Init runs. Asking for the base
    /// type also finds the spider's controller, which lets both variants share this helper.
    /// </summary>
    private MechController Controller(DrivableMech driven)
    {
        var taken = pool.GetFromPool(driven.VehicleControllerTemplate!);
        taken.Transform.SetParent(driven.Transform, false);
        var controller = taken.GetComponent<MechController>()!;
        driven.controller = controller;
        controller.Init(driven);
        return controller;
    }
}
