using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Vehicle;

/// <summary>An AI driver that chases the player or tours waypoints by pushing the vehicle's body directly.</summary>
public class Autopilot : Component
{
    public bool DriverExit;
    public bool DriverWasKilled;

    public DrivableVehicle? Vehicle => null;

    public Rigidbody? Root => null;

    public void InitChase(Rigidbody vehicleBody)
    {
    }

    public void InitWaypointTour(List<Vector3> waypoints, Rigidbody vehicleBody)
    {
    }

    public void DeInit()
    {
    }

    public virtual void DropPassangers()
    {
    }

    public virtual void ChangeDropedCopKillEvent()
    {
    }
}
