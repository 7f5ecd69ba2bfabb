using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Character.CharacterController;

public sealed partial class AnimationController
{
    /// <summary>Highest kerb or step, metres above the feet, that a grounded body walks up.</summary>
    public const float StepOffset = 0.3f;

    private const float StepProbeMargin = 0.05f;
    private const float MinStepRise = 0.02f;
    private const float MinStepMoveSpeed = 0.1f;
    private const float MinStepNormalY = 0.7f;

    /// <summary>
    /// Lifts the body onto a low step just ahead of its capsule in the direction it moves. Answers
    /// true while the body stands on such a step with its centre still over the lower ground, so
    /// the ground snap does not pull it back down.
    /// </summary>
    private bool StepUp()
    {
        var horizontal = new Vector3(velocity.X, 0f, velocity.Z);
        var speed = horizontal.Length();
        if (speed < MinStepMoveSpeed)
        {
            return false;
        }

        var position = rbody?.Position ?? Transform.Position;
        var reach = (capsule?.Radius ?? 0f) + speed * Time.FixedDeltaTime + StepProbeMargin;
        var origin = position + horizontal / speed * reach + Vector3.UnitY * StepOffset;
        if (!Physics.Raycast(origin, -Vector3.UnitY, out var hit, StepOffset + MinStepRise, advancedSettings.GroundLayerMask, QueryTriggerInteraction.Ignore)
            || hit.Normal.Y < MinStepNormalY)
        {
            return false;
        }

        var rise = hit.Point.Y - position.Y;
        if (rise < MinStepRise)
        {
            return rise > -MinStepRise && SurfaceSensor!.CurrGroundSurfaceHeight < position.Y - MinStepRise;
        }

        if (rise > StepOffset - MinStepRise)
        {
            return false;
        }

        position.Y = hit.Point.Y;
        if (rbody != null)
        {
            rbody.Position = position;
        }
        else
        {
            Transform.Position = position;
        }

        return true;
    }
}
