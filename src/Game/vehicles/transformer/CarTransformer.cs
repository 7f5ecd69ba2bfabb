using Engine.Core;
using Game.Character.Stats;
using Game.Enemy;

namespace Game.Vehicle;

/// <summary>A traffic transformer car: it turns into <see cref="NPCRobotTemplate"/> and takes that robot's health and defence.</summary>
public sealed class CarTransformer : Component
{
    public GameObject? NPCRobotTemplate;

    /// <summary>The robot's status on the template, when it has one.</summary>
    public HumanoidStatusNPC? RobotStatus => NPCRobotTemplate?.GetComponentInChildren<HumanoidStatusNPC>(true);

    protected override void Start()
    {
        if (RobotStatus is not { } robot || GetComponentInChildren<VehicleStatus>(true) is not { } status)
        {
            return;
        }

        // A copy: the template's own stat must never take the damage of a car in the street.
        status.Health = new CharacterStat(robot.Health.Name, robot.Health.Max, robot.Health.RegenPerSecond);
        status.Defence.Set(robot.Defence);
        status.ExperienceForAKill = robot.ExperienceForAKill;
    }
}
