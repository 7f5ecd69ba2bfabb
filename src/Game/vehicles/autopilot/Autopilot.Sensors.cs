using System.Numerics;
using Engine.Physics;

namespace Game.Vehicle;

public partial class Autopilot
{
    /// <summary>How many times the speed-scaled length each sensor reaches, by <see cref="Sensor"/>.</summary>
    public static readonly float[] SensorsExpanders = [2f, 1f, 1f, 1f, 1f];

    /// <summary>Metres each sensor reaches at standstill, by <see cref="Sensor"/>.</summary>
    public static readonly float[] SensorsShift = [0f, 0f, 0f, 3f, 3f];

    /// <summary>A body ahead counts when it closes in faster than this minus its distance (m/s, m).</summary>
    private const float ClosingAllowance = 5f;

    /// <summary>
    /// Contact of a sensor: a body that closes in slower than 5 minus its distance is ignored; anything else sets the
    /// sensor's flag for this physics step (static colliders in the blocking sensors apart, see
    /// <see cref="PathKeepsClearOfStatics"/>). Triggers, the ground the vehicle drives on and the vehicle's own body are
    /// no obstacles.
    /// </summary>
    public void OnSensorStay(Collider other, Sensor sensor)
    {
        if (rootBody == null || other.IsTrigger || other.GameObject.Layer == PhysicsLayers.Terrain
            || ReferenceEquals(other.AttachedRigidbody, rootBody) || other.Transform.IsChildOf(rootBody.Transform))
        {
            return;
        }

        if (other.AttachedRigidbody is { } body)
        {
            var closing = Vector3.Dot(body.Velocity - rootBody.Velocity, rootBody.Transform.Forward);
            if (closing > ClosingAllowance - Vector3.Distance(body.Position, rootBody.Position))
            {
                return;
            }
        }

        var fixedInPlace = other.AttachedRigidbody == null;
        switch (sensor)
        {
            case Sensor.Front:
                frontS = true;
                break;
            case Sensor.Right:
                rightS = true;
                break;
            case Sensor.Left:
                leftS = true;
                break;
            case Sensor.RightBlocking when fixedInPlace:
                rightBlockStaticS = true;
                break;
            case Sensor.RightBlocking:
                rightBlockS = true;
                break;
            case Sensor.LeftBlocking when fixedInPlace:
                leftBlockStaticS = true;
                break;
            case Sensor.LeftBlocking:
                leftBlockS = true;
                break;
        }
    }

    /// <summary>Lays the boxes out over the vehicle's width and height, at its front, with the lengths of the current speed.</summary>
    protected void InitSensors()
    {
        var specific = drivableVehicle?.Specific;
        var width = specific?.MaxWidth ?? 2.5f;
        var height = specific?.MaxHeight ?? 2f;
        if (Triggers != null && rootBody != null)
        {
            var front = rootBody.Transform.TransformPoint(new Vector3(0f, 0f, (specific?.MaxLength ?? 3f) * 0.5f));
            Triggers.Transform.SetPositionAndRotation(front, rootBody.Transform.Rotation);
        }

        var frontWidth = width * 0.5f;
        var sideWidth = width * 0.25f;
        var blockingWidth = SensorBox(Sensor.LeftBlocking)?.Size.X ?? sideWidth;
        Place(Sensor.Front, frontWidth, 0f, height);
        Place(Sensor.Right, sideWidth, (frontWidth + sideWidth) * 0.5f, height);
        Place(Sensor.Left, sideWidth, -(frontWidth + sideWidth) * 0.5f, height);
        Place(Sensor.RightBlocking, blockingWidth, (width + blockingWidth) * 0.5f, height);
        Place(Sensor.LeftBlocking, blockingWidth, -(width + blockingWidth) * 0.5f, height);
        UpdateSensors();
    }

    /// <summary>Every 0.5 s the boxes reach further with speed: the front one 1.2 x v ahead, the side ones 0.6 x v, the blocking ones 0.6 x v + 3.</summary>
    protected void UpdateSensors()
    {
        var v = MathF.Min(MathF.Abs(speed), MaxSensorVelocity);
        for (var i = 0; i < SensorCount; i++)
        {
            if (sensors[i] is not { } box)
            {
                continue;
            }

            var length = v * SensorSizeVelocityFactor * SensorsExpanders[i] + SensorsShift[i];
            var size = box.Size;
            box.Size = new Vector3(size.X, size.Y, length);
            box.Center = new Vector3(box.Center.X, box.Center.Y, length * 0.5f);
        }
    }

    protected void ClearSensorFlags()
    {
        frontS = false;
        leftS = false;
        leftBlockS = false;
        rightS = false;
        rightBlockS = false;
        leftBlockStaticS = false;
        rightBlockStaticS = false;
    }

    /// <summary>
    /// Whether the static colliders beside the car may be left to the path: a car on the cars' mesh, steering along a
    /// path planned on it, already keeps clear of kerbs, walls and street furniture, which the mesh is baked around.
    /// </summary>
    protected bool PathKeepsClearOfStatics => followsPath && NavigationAgent is { HasPath: true, IsOnNavMesh: true };

    private void Place(Sensor sensor, float width, float offset, float height)
    {
        if (SensorBox(sensor) is not { } box)
        {
            return;
        }

        box.Size = new Vector3(width, height, box.Size.Z);
        box.Center = new Vector3(offset, height * 0.5f, box.Center.Z);
    }
}
