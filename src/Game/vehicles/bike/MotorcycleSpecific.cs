using Engine.Core;

namespace Game.Vehicle;

/// <summary>The motorcycle's tuning copy: the car's clips and lights, plus the handlebar, the rider's arms and the lean.</summary>
public sealed class MotorcycleSpecific : CarSpecific
{
    public const float IKDriverUpdateTime = 3f;

    public GameObject? DriverModel;
    public GameObject? Helm;
    public float HelmAngle = 40f;
    public GameObject? FrontWheelPoint;
    public MotorcicleHandsPositionController? HandsController;
    public float MaxLeanAngle = 35f;
}
