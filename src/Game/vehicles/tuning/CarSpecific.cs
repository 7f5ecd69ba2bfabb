using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Character;
using Game.Frame;

namespace Game.Vehicle;

/// <summary>A car's tuning copy: the door rig with its animator, the lights lit while braking, the engine, gear and brake clips.</summary>
public class CarSpecific : VehicleSpecific, IInitable
{
    public const string LeftDoorOpenTrigger = "LeftOpen";
    public const string RightDoorOpenTrigger = "RightOpen";
    public const string EnterInCarAnimatorBool = "EnterInCar";

    public Animator? CarAnimator;
    public float GetOutAnimationTime = 3f;
    public float PitchOffset;
    public GameObject[] Taillights = [];
    public AudioClip? GearShiftSound;
    public AudioClip[] EngineSounds = [];
    public AudioClip? BrakeSound;
    public MeshRenderer[] m_Renderers = [];

    /// <summary>Tints the copy like the player's last vehicle.</summary>
    public virtual void Init()
    {
        if (m_Renderers.Length > 0 && PlayerInteractionsManager.InstanceOrNull?.LastDrivableVehicle is { } vehicle)
        {
            vehicle.ChangeColor(m_Renderers);
        }
    }

    /// <summary>Puts the door rig back closed, as the template has it.</summary>
    public virtual void DeInit()
    {
        if (CarAnimator == null || !PoolManager.HasInstance
            || PoolManager.Instance.TemplateOf(GameObject)?.GetComponent<CarSpecific>() is not { CarAnimator: { } templateAnimator })
        {
            return;
        }

        CopyTransforms(templateAnimator.Transform, CarAnimator.Transform);
    }

    private static void CopyTransforms(Transform from, Transform to)
    {
        to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        var count = Math.Min(from.ChildCount, to.ChildCount);
        for (var i = 0; i < count; i++)
        {
            CopyTransforms(from.GetChild(i), to.GetChild(i));
        }
    }
}
