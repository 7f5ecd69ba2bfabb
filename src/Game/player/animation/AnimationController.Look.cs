using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Game.Character.CharacterController;

public sealed partial class AnimationController : IAnimatorIKHandler
{
    /// <summary>When set, the look point follows it.</summary>
    public Transform? lookTarget;

    /// <summary>The head and body turn toward the look point, with the aim weights while aiming or attacking.</summary>
    public void OnAnimatorIK(int layerIndex)
    {
        if (MainAnimator == null || !useIKLook || input.AttackState == null)
        {
            return;
        }

        var record = input.AttackState;
        var weights = !(record.Aim || record.CanAttack) ? advancedSettings.IdlelookAtWeights
            : isSuperFlying ? advancedSettings.FlyAimlookAtWeights
            : advancedSettings.AimlookAtWeights;
        MainAnimator.SetLookAtWeight(weights.weight, weights.bodyWeight, weights.headWeight, weights.eyesWeight, weights.clampWeight);
        if (lookTarget != null)
        {
            lookPos = lookTarget.Position;
        }

        MainAnimator.SetLookAtPosition(lookPos);
    }
}
