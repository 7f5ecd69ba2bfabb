using Engine.Diagnostics;
using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

public sealed partial class Animator
{
    [NonSerialized] private readonly Vector3[] goalPositions = new Vector3[4];
    [NonSerialized] private readonly Quaternion[] goalRotations = [Quaternion.Identity, Quaternion.Identity, Quaternion.Identity, Quaternion.Identity];
    [NonSerialized] private readonly float[] goalPositionWeights = new float[4];
    [NonSerialized] private readonly float[] goalRotationWeights = new float[4];
    [NonSerialized] private readonly Vector3[] hintPositions = new Vector3[4];
    [NonSerialized] private readonly float[] hintWeights = new float[4];
    [NonSerialized] private Vector3 lookAtPosition;
    [NonSerialized] private LookAtWeights lookAtWeights;

    /// <summary>The transform of a humanoid bone from the avatar, or null.</summary>
    public Transform? GetBoneTransform(HumanBodyBones bone)
    {
        EnsureBound();
        return binding?.HumanBones[(int)bone];
    }

    /// <summary>
    /// Look-at weights for this frame (call from <see cref="IAnimatorIKHandler.OnAnimatorIK"/>): overall
    /// weight, share of the spine and chest, of the neck and head, of the eyes (no eye bones: unused),
    /// and clamp (0 free, 1 no turn; between, the turn is limited to (1 - clamp) x 180 degrees). Values are clamped to 0..1.
    /// </summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
        => lookAtWeights = new LookAtWeights(Clamp01(weight), Clamp01(bodyWeight), Clamp01(headWeight), Clamp01(eyesWeight), Clamp01(clampWeight));

    /// <summary>World point the head turns toward this frame.</summary>
    public void SetLookAtPosition(Vector3 worldPosition) => lookAtPosition = worldPosition;

    /// <summary>World position a hand or foot reaches for this frame, blended by its weight.</summary>
    public void SetIKPosition(AvatarIKGoal goal, Vector3 worldPosition) => goalPositions[(int)goal] = worldPosition;

    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => goalPositionWeights[(int)goal] = Clamp01(weight);

    public void SetIKRotation(AvatarIKGoal goal, Quaternion worldRotation) => goalRotations[(int)goal] = Quaternion.Normalize(worldRotation);

    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => goalRotationWeights[(int)goal] = Clamp01(weight);

    /// <summary>World point an elbow or knee bends toward this frame.</summary>
    public void SetIKHintPosition(AvatarIKHint hint, Vector3 worldPosition) => hintPositions[(int)hint] = worldPosition;

    public void SetIKHintPositionWeight(AvatarIKHint hint, float weight) => hintWeights[(int)hint] = Clamp01(weight);

    public float GetIKPositionWeight(AvatarIKGoal goal) => goalPositionWeights[(int)goal];

    public float GetIKRotationWeight(AvatarIKGoal goal) => goalRotationWeights[(int)goal];

    private static float Clamp01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    private void RunIK(AnimatorBinding b)
    {
        lookAtWeights = default;
        Array.Clear(goalPositionWeights);
        Array.Clear(goalRotationWeights);
        Array.Clear(hintWeights);
        for (var i = 0; i < layers.Length; i++)
        {
            if (!layers[i].Definition.IKPass) continue;
            for (var h = 0; h < ikHandlers.Count; h++)
            {
                try { ikHandlers[h].OnAnimatorIK(i); }
                catch (Exception e) { Log.Exception(e, ToString()); }
            }
        }

        var bones = b.HumanBones;
        if (lookAtWeights.Weight > 0f) LookAtSolver.Solve(bones, b.HeadToLook, b.ChestToLook, lookAtPosition, lookAtWeights);
        SolveLimb(bones, AvatarIKGoal.LeftHand, HumanBodyBones.LeftUpperArm, HumanBodyBones.LeftLowerArm, HumanBodyBones.LeftHand, AvatarIKHint.LeftElbow);
        SolveLimb(bones, AvatarIKGoal.RightHand, HumanBodyBones.RightUpperArm, HumanBodyBones.RightLowerArm, HumanBodyBones.RightHand, AvatarIKHint.RightElbow);
        SolveLimb(bones, AvatarIKGoal.LeftFoot, HumanBodyBones.LeftUpperLeg, HumanBodyBones.LeftLowerLeg, HumanBodyBones.LeftFoot, AvatarIKHint.LeftKnee);
        SolveLimb(bones, AvatarIKGoal.RightFoot, HumanBodyBones.RightUpperLeg, HumanBodyBones.RightLowerLeg, HumanBodyBones.RightFoot, AvatarIKHint.RightKnee);
    }

    private void SolveLimb(Transform?[] bones, AvatarIKGoal goal, HumanBodyBones upper, HumanBodyBones middle, HumanBodyBones end, AvatarIKHint hint)
    {
        var g = (int)goal;
        var positionWeight = goalPositionWeights[g];
        var rotationWeight = goalRotationWeights[g];
        if (positionWeight <= 0f && rotationWeight <= 0f) return;
        var u = bones[(int)upper];
        var m = bones[(int)middle];
        var e = bones[(int)end];
        if (u is null || m is null || e is null) return;
        var h = (int)hint;
        TwoBoneIKSolver.Solve(u, m, e, goalPositions[g], positionWeight, goalRotations[g], rotationWeight, hintPositions[h], hintWeights[h]);
    }
}
