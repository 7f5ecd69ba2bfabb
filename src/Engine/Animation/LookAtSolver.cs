/*
 * Aims a look direction at a world point by turning up to four bones, from the spine up to the
 * head. Each step measures the turn still missing with Aim, limits its angle, takes a weighted
 * part of it and applies that with Turn. The order matters: a lower bone turns first, and the aim
 * is then measured afresh for the bone above it.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>Turns the spine and chest (body share), then the neck and head (head share) toward a point.</summary>
internal static class LookAtSolver
{
    private const float NeckShare = 0.4f;

    public static void Solve(Transform?[] bones, Quaternion headToLook, Quaternion chestToLook, Vector3 target, LookAtWeights w)
    {
        // Clamp 0 allows a half turn, 0.5 allows 90 degrees, and 1 leaves nothing, so no bone
        // moves.
        var maxAngle = (1f - w.Clamp) * MathF.PI;
        if (maxAngle <= 0f) return;

        // Without a chest the spine stands in for it and takes the whole body share in one turn.
        var chest = bones[(int)HumanBodyBones.Chest] ?? bones[(int)HumanBodyBones.Spine];
        var bodyWeight = w.Weight * w.Body;
        if (chest is not null && bodyWeight > 0f)
        {
            var turn = RotationMath.ClampAngle(Aim(chest, chestToLook, target), maxAngle);
            var spine = bones[(int)HumanBodyBones.Spine];
            if (spine is not null && !ReferenceEquals(spine, chest))
            {
                Turn(spine, RotationMath.Partial(turn, bodyWeight * 0.5f));
                // Measured again because the spine's turn has already used up part of the angle.
                // If the chest follows the spine, 40 degrees at body weight 0.5 gives the spine 10
                // and the chest half of the roughly 30 left.
                turn = RotationMath.ClampAngle(Aim(chest, chestToLook, target), maxAngle);
                Turn(chest, RotationMath.Partial(turn, bodyWeight));
            }
            else
            {
                Turn(chest, RotationMath.Partial(turn, bodyWeight));
            }
        }

        var head = bones[(int)HumanBodyBones.Head];
        var headWeight = w.Weight * w.Head;
        if (head is null || headWeight <= 0f) return;
        var neck = bones[(int)HumanBodyBones.Neck];
        if (neck is not null)
        {
            var neckTurn = RotationMath.ClampAngle(Aim(head, headToLook, target), maxAngle);
            Turn(neck, RotationMath.Partial(neckTurn, headWeight * NeckShare));
        }
        var headTurn = RotationMath.ClampAngle(Aim(head, headToLook, target), maxAngle);
        Turn(head, RotationMath.Partial(headTurn, headWeight));
    }

    /// <summary>World rotation that points the bone's look axis at the target.</summary>
    private static Quaternion Aim(Transform bone, Quaternion toLook, Vector3 target)
    {
        var rotation = bone.Rotation;
        // The right factor applies first: toLook acts in the bone's own space, then the bone's
        // rotation takes the axis to world space.
        var look = Vector3.Transform(Vector3.UnitZ, rotation * toLook);
        return RotationMath.FromTo(look, target - bone.Position);
    }

    /// <summary>
    /// The turn is in world space, so it must multiply from the left.
    /// </summary>
    private static void Turn(Transform bone, Quaternion worldTurn) => bone.Rotation = worldTurn * bone.Rotation;
}
