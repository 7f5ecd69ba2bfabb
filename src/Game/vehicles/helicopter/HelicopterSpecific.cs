using Engine.Animation;

namespace Game.Vehicle;

/// <summary>A helicopter's tuning copy: the cabin with its door animator and how long getting out takes.</summary>
public sealed class HelicopterSpecific : VehicleSpecific
{
    public const string OpenCabineTrigger = "LeftOpen";

    public HelicopterAnimationType m_EnterType = HelicopterAnimationType.Cabine;
    public Animator? CabinAnimator;
    public float GetOutAnimationTime = 3f;

    public string EnterAnimationKey => m_EnterType.GetEnterAnimatorKey();

    public string OpenHelicopterKey => m_EnterType.GetOpenHelicopterKey();
}
