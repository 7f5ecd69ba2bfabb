/*
 * Walks one of the two parked mechs through the real game under a timed input script, and checks
 * boarding, movement, turning, firing and leaving in that order. Animation states and weapon
 * timers last only briefly, so their checkpoints sit close to the script's key presses and must
 * move with them. References to the guns and the animator are taken while the mech is manned and
 * reused later.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Game.Character;
using Game.PlayerControls;
using Game.Tests.Frame;
using Game.Scenes;
using Game.Traffic;
using Game.Vehicle;
using ModeType = Game.Character.Modes.Type;

namespace Game.Tests.Vehicles;

/// <summary>
/// A whole mech walk in the real game: run to the mech parked on the verge beyond the ring road, get in with F, walk it
/// south for twenty seconds with steps on the spot and side turns, fire the lasers and a rocket down the verge, walk
/// on and get out again. Traffic is kept off the ring road.
/// </summary>
public sealed class GameMechSceneTests : SceneFixture
{
    private const string Walk = "GameMech.txt";

    [Fact]
    public void ThePlayerWalksTheMechDownTheVergeFiresItsGunsAndGetsOut()
    {
        using var log = Log.Capture();
        LoadGame(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "input", Walk)));
        TrafficManager.Instance.EnableTrafficSpawn(false);
        var mechs = EngineObject.FindObjectsOfType<DrivableMech>();
        Assert.Equal(2, mechs.Length);
        // The two mechs differ by isSpider, so the choice does not depend on the order in which
        // the search returns them.
        var mech = Array.Find(mechs, parkedMech => !parkedMech.AnimationController!.isSpider)!;
        var spider = Array.Find(mechs, parkedMech => parkedMech.AnimationController!.isSpider)!;
        // The spider stands more than 30 m further up Z, and the walk leads down Z, away from it.
        Assert.True(spider.Transform.Position.Z > mech.Transform.Position.Z + 30f);
        var parked = mech.Transform.Position;
        var interactions = PlayerInteractionsManager.Instance;
        var animator = mech.AnimationController!.Animator!;
        Assert.InRange(Vector3.Distance(parked, Player.Transform.Position), 40f, 60f);

        StepToTime(10f);
        Assert.True(interactions.inVehicle);
        Assert.Same(mech, interactions.LastDrivableVehicle);
        Assert.IsType<MechBigfootController>(mech.controller);
        Assert.Equal(ControlsType.Mech, ControlsPanelManager.Instance.ActivePanel!.ControlsType);
        Assert.Equal(ModeType.ThirdPerson, CameraManager.Instance.GetCurrentCameraMode()!.Type);
        // Pitch and roll are locked while the mech is driven, leaving it free to turn about Y; the
        // constraints must be gone again after the exit.
        Assert.Equal(RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ, mech.MainRigidbody!.Constraints);
        Assert.True(animator.Enabled);
        var guns = mech.gunControll!;
        Assert.NotNull(guns.Launcher);
        Assert.NotNull(guns.RangedWeapon1);
        Assert.NotNull(guns.RangedWeapon2);

        StepToTime(22f);
        // South is falling Z, so the subtraction is positive: from Z 100 to Z 75 gives 25.
        Assert.True(parked.Z - mech.Transform.Position.Z > 20f, $"walked from {parked} to {mech.Transform.Position}");
        // A band of 7.5 m in X keeps the walk from passing the distance check while straying
        // sideways.
        Assert.InRange(mech.Transform.Position.X, -499f, -491.5f);

        StepToTime(26.2f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(MechAnimationController.Left90Name));

        StepToTime(29f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(MechAnimator.ShootState));
        // Attack times within the last second prove that both lasers fired in this burst, not at
        // some earlier moment.
        Assert.True(guns.RangedWeapon1!.lastAttackTime > 28f && guns.RangedWeapon2!.lastAttackTime > 28f);

        StepToTime(30f);
        // Recharging serves as the evidence that the rocket has left the launcher.
        Assert.True(guns.Launcher!.IsRecharging);

        StepToTime(34.8f);
        Assert.False(interactions.inVehicle);
        Assert.Null(mech.controller);
        Assert.Null(mech.gunControll);
        Assert.Equal(RigidbodyConstraints.None, mech.MainRigidbody.Constraints);
        Assert.Equal(ModeType.ThirdPerson, CameraManager.Instance.GetCurrentCameraMode()!.Type);
        // The lower bound rules out a player left inside the mech, the upper one a player thrown
        // far from it.
        Assert.True(Vector3.Distance(Player.Transform.Position, mech.Transform.Position) is > 2f and < 6f,
            $"out at {Player.Transform.Position}, the mech at {mech.Transform.Position}");

        // The animator is switched off some time after the exit, so this waits past the earlier
        // checkpoint.
        StepToTime(38f);
        Assert.False(animator.Enabled);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }
}
