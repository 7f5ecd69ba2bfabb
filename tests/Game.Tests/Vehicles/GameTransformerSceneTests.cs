using Engine.Core;
using Game.Enemy;
using Game.Tests.Frame;
using Game.Traffic;
using Game.Vehicle;

namespace Game.Tests.Vehicles;

/// <summary>
/// The spawner's transformer window in the real game: a transformer car comes for the player standing at the start,
/// stops by him and turns into the robot, which then fights him; the car goes back to the pool.
/// </summary>
public sealed class GameTransformerSceneTests : SceneFixture
{
    [Fact]
    public void ATransformerCarReachesThePlayerAndTurnsIntoARobotThatAttacksHim()
    {
        LoadGame();
        var traffic = TrafficManager.Instance;
        traffic.lastTransformerSpawnTime = -TrafficManagerWindow(traffic);
        Assert.True(StepUntil(() => Autopilots().Count > 0, 60 * 14), "no transformer car came");
        var autopilot = Autopilots()[0];
        var car = autopilot.Vehicle!;
        Assert.Equal(1, traffic.currentTransformersCount);
        Assert.Equal(Factions.Faction.Transformer, car.GetVehicleStatus()!.Faction);

        Assert.True(StepUntil(() => Robot() is { transformating: true }, 60 * 60), $"the car at {car.Transform.Position} never dropped its robot by the player at {Player.Transform.Position}");
        var robot = Robot()!;
        Assert.False(car.GameObject.ActiveSelf);
        Assert.False(robot.robotModel!.ActiveSelf);
        Assert.True(robot.transformationModel!.ActiveSelf);
        Assert.Equal(1, traffic.currentTransformersCount);

        StepSeconds(robot.timeToTransformation + 0.2f);
        Assert.Equal(TransformerForm.Robot, robot.currentForm);
        Assert.False(robot.transformationModel.ActiveSelf);
        Assert.True(robot.robotModel.ActiveSelf);
        var npc = robot.GetComponent<BaseNPC>()!;
        Assert.Equal(BaseNPC.NPCControllerType.Smart, npc.CurrentControllerType);
        Assert.True(npc.CurrentController!.Enabled);
        Assert.False(npc.NPCRigidbody!.IsKinematic);
    }

    private static float TrafficManagerWindow(TrafficManager traffic) => traffic.TransformerSpawnCooldown + 1f;

    private static List<TransformerAutopilot> Autopilots()
    {
        var found = new List<TransformerAutopilot>();
        foreach (var autopilot in EngineObject.FindObjectsOfType<TransformerAutopilot>())
        {
            if (autopilot.IsWorking)
            {
                found.Add(autopilot);
            }
        }

        return found;
    }

    private static Transformer? Robot()
    {
        foreach (var transformer in EngineObject.FindObjectsOfType<Transformer>())
        {
            if (transformer.GetComponent<BaseNPC>() != null && transformer.GameObject.ActiveInHierarchy)
            {
                return transformer;
            }
        }

        return null;
    }
}
