/*
 * Moves the player onto the rooftop trigger in the Game scene and back to the street, watching the
 * follow distance in the current mode's configuration. The distance eases over several steps, so
 * each check polls with StepUntil for up to 150 steps.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Character.Events;
using Game.Scenes;
using Game.Tests.Frame;

namespace Game.Tests.CameraInput;

/// <summary>The city's camera event triggers in the Game scene, set off by the player.</summary>
public sealed class GameCameraEventSceneTests : SceneFixture
{
    [Fact]
    public void OnTheTallestRoofTheCameraEasesOutAndBackInOnceThePlayerLeaves()
    {
        LoadGame();
        Step(2);
        var roof = GameObjectNamed("RooftopView").Transform.Position;
        var cfg = CameraManager.Instance.GetCurrentCameraMode()!.Configuration!;
        // Read before the teleport, because the trigger changes this same configuration value and
        // the test must find it restored.
        var start = cfg.GetFloat("Default", GameCameraEvents.DistanceKey);
        var street = Player.Transform.Position;

        // Half the volume's height below its centre is the floor of the trigger, and the extra 0.1
        // puts the player just inside it.
        Teleport(new Vector3(roof.X, roof.Y - GameCameraEvents.RooftopVolumeHeight * 0.5f + 0.1f, roof.Z));
        Assert.True(StepUntil(() => MathF.Abs(cfg.GetFloat("Default", GameCameraEvents.DistanceKey) - GameCameraEvents.RooftopDistance) < 1e-3f, 150),
            $"distance {cfg.GetFloat("Default", GameCameraEvents.DistanceKey)} with the player at {Player.Transform.Position}");

        Teleport(street);
        Assert.True(StepUntil(() => MathF.Abs(cfg.GetFloat("Default", GameCameraEvents.DistanceKey) - start) < 1e-3f, 150),
            $"distance {cfg.GetFloat("Default", GameCameraEvents.DistanceKey)}");
    }

    private static GameObject GameObjectNamed(string name)
    {
        foreach (var camera in EngineObject.FindObjectsOfType<CameraEvent>())
        {
            if (camera.GameObject.Name == name)
            {
                return camera.GameObject;
            }
        }

        throw new InvalidOperationException("No camera event " + name);
    }

    private static void Teleport(Vector3 position)
    {
        var guard = Player.AntiTunnelling!;
        // The anti-tunnelling guard is off during the jump and for two steps after it, so the move
        // is not treated as passing through walls.
        guard.Enabled = false;
        var body = Player.MainRigidbody()!;
        body.Position = position;
        body.Velocity = Vector3.Zero;
        Step(2);
        guard.Enabled = true;
    }
}
