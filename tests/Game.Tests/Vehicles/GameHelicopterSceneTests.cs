/*
 * Runs the parked helicopter through the real game under a timed input script. The first test
 * follows one flight from boarding to leaving, and samples height and distance at each step while
 * airborne. The second merges mouse presses into the same script and watches ammunition and
 * launcher points. Both depend on the script's times, so moving an event there means moving the
 * checkpoints around it here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Character;
using Game.Tests.Frame;
using Game.Vehicle;
using ModeType = Game.Character.Modes.Type;

namespace Game.Tests.Vehicles;

/// <summary>
/// A whole helicopter flight in the real game: run to the helicopter on the verge by the start, get in with F, wait
/// out the cabin animation and the spin-up, lift off, fly south and back for twenty seconds, land and get out.
/// </summary>
public sealed class GameHelicopterSceneTests : SceneFixture
{
    private const string Flight = "GameHelicopter.txt";

    [Fact]
    public void ThePlayerFliesTheParkedHelicopterForTwentySecondsLandsAndGetsOut()
    {
        // Capture starts before loading, so a warning logged during the load fails the last check
        // too.
        using var log = Log.Capture();
        LoadGame(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "input", Flight)));
        var helicopter = EngineObject.FindObjectsOfType<DrivableHelicopter>()[0];
        var interactions = PlayerInteractionsManager.Instance;
        var camera = CameraManager.Instance;
        var parked = helicopter.Transform.Position;
        Assert.InRange(Vector3.Distance(parked, Player.Transform.Position), 40f, 60f);

        StepToTime(11f);
        Assert.True(interactions.inVehicle);
        Assert.Same(helicopter.Transform, Player.Transform.Parent);
        // Kept in a local because helicopter.controller is null after the exit, while the last
        // checks still inspect this controller.
        var controller = Assert.IsType<HelicopterController>(helicopter.controller);
        // The player is already seated here but the controller is not ready; the script has to
        // wait until it is before lifting off.
        Assert.False(controller.IsInitialized);
        Assert.Equal(ModeType.ThirdPersonVehicle, camera.GetCurrentCameraMode()!.Type);

        StepToTime(25.5f);
        Assert.True(controller.IsInitialized);
        Assert.True(controller.IsGrounded);

        // NaN stands for "not off the ground yet", so only the first airborne step is recorded. If
        // that never comes, NaN sorts below 26 and the range check fails.
        var lifted = float.NaN;
        var highest = 0f;
        var farthest = 0f;
        while (Time.UnscaledTime < 47f)
        {
            Step();
            if (float.IsNaN(lifted) && !controller.IsGrounded)
            {
                lifted = Time.UnscaledTime;
            }

            highest = MathF.Max(highest, helicopter.Transform.Position.Y - parked.Y);
            // Y is zeroed on both sides so that climbing adds nothing: 30 m sideways and 40 m up
            // count as 30, not 50.
            farthest = MathF.Max(farthest, Vector3.Distance(helicopter.Transform.Position with { Y = 0f }, parked with { Y = 0f }));
        }

        Assert.InRange(lifted, 26f, 27f);
        Assert.True(highest > 15f, $"highest {highest} m");
        Assert.True(farthest > 80f, $"farthest {farthest} m");

        StepToTime(51.5f);
        Assert.True(controller.IsGrounded);
        Assert.InRange(helicopter.Transform.Position.Y - parked.Y, -0.2f, 0.3f);
        var status = helicopter.GetVehicleStatus()!;
        // Full health after touchdown shows that neither the flight nor the landing caused lasting
        // damage.
        Assert.Equal(status.Health.Max, status.Health.Current);

        // Leaving is checked in two stages: the vehicle flag and controller are cleared by now,
        // the player's parent and the guns three seconds later.
        StepToTime(52.5f);
        Assert.False(interactions.inVehicle);
        Assert.Null(helicopter.controller);

        StepToTime(55.5f);
        Assert.Null(Player.Transform.Parent);
        Assert.Null(helicopter.GunControllerLocal);
        // A negative dot product with the helicopter's right axis puts the player on its left
        // side.
        Assert.True(Vector3.Dot(Player.Transform.Position - helicopter.Transform.Position, helicopter.Transform.Right) < 0f);
        Assert.Null(Player.CurrentRagdoll);
        Assert.Equal(ModeType.ThirdPerson, camera.GetCurrentCameraMode()!.Type);

        Assert.False(controller.GameObject.ActiveSelf);
        Assert.True(helicopter.CurrentBladesRotateSpeed < controller.AvaibleToFlyBladesRotateSpeed);
        Assert.False(interactions.inVehicle);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheGunsFireOnlyInTheAirAndTheRocketsTakeTheLauncherPointsInTurn()
    {
        // The initializer appends these lines to the ones read from the file: one burst on the
        // ground, one in the air, then the right button held for the rockets.
        var script = new List<string>(File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "content", "input", Flight)))
        {
            "20.00 mouse down Left", "21.00 mouse up Left",
            "29.60 mouse down Left", "30.90 mouse up Left",
            "31.00 mouse down Right", "32.50 mouse up Right",
        };
        // Must come before the sort, which parses the first word of each line as a number and
        // would throw on a comment.
        script.RemoveAll(static line => line.StartsWith('#'));
        // Puts the appended lines in their place by time. The invariant culture makes "29.60"
        // parse the same on a machine that uses a decimal comma.
        script.Sort(static (a, b) => float.Parse(a.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)
            .CompareTo(float.Parse(b.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)));
        LoadGame(string.Join('\n', script));
        var helicopter = EngineObject.FindObjectsOfType<DrivableHelicopter>()[0];

        // Just after the ground burst of 20 to 21 s: a full cartridge shows that the held button
        // fired nothing.
        StepToTime(21.2f);
        var guns = helicopter.GunControllerLocal!;
        var minigun = guns.Minigun!;
        var launcher = guns.Launcher!;
        Assert.True(((HelicopterController)helicopter.controller!).IsGrounded);
        Assert.Equal(minigun.AmmoCartridgeCapacity, minigun.AmmoInCartridgeCount);

        // Falls between the release at 30.90 and the rocket button at 31.00, so the ammunition is
        // read after the air burst.
        StepToTime(30.95f);
        Assert.True(minigun.AmmoInCartridgeCount < minigun.AmmoCartridgeCapacity);
        Assert.False(minigun.LastShotMissed);

        // Seeded with the current index, then extended on each change: starting at 0, a switch to
        // 1 and one back to 0 give 0, 1, 0. Stepping singly keeps a brief change from being
        // skipped.
        var points = new List<int> { guns.CurrentLauncherPointIndex };
        while (Time.UnscaledTime < 32.5f)
        {
            Step();
            if (guns.CurrentLauncherPointIndex != points[^1])
            {
                points.Add(guns.CurrentLauncherPointIndex);
            }
        }

        Assert.Equal([0, 1, 0], points);
        Assert.True(launcher.IsRecharging);
    }
}
