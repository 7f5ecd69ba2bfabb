/*
 * Places the end of a limb at a goal by solving the triangle of its two bone lengths and the
 * distance to the target. Solve finds where the middle joint must go, with BendDirection choosing
 * the side, then turns the upper bone, then the middle one, and finally blends the end's own
 * rotation. It relies on each joint following its parent, because positions are read again between
 * the turns.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>Analytic IK of a two-bone limb (upper, middle, end) toward a goal, bending toward a hint.</summary>
internal static class TwoBoneIKSolver
{
    public static void Solve(Transform upper, Transform middle, Transform end, Vector3 goal, float positionWeight,
        Quaternion goalRotation, float rotationWeight, Vector3 hint, float hintWeight)
    {
        if (positionWeight > 0f)
        {
            var a = upper.Position;
            var b = middle.Position;
            var c = end.Position;
            // The weight moves the target, not the angles: at 0.5 the limb is solved fully for a
            // point halfway between the end and the goal.
            var target = Vector3.Lerp(c, goal, positionWeight);
            var upperLength = Vector3.Distance(a, b);
            var lowerLength = Vector3.Distance(b, c);
            if (upperLength > 1e-5f && lowerLength > 1e-5f)
            {
                var toTarget = target - a;
                var distance = toTarget.Length();
                if (distance > 1e-5f)
                {
                    var direction = toTarget / distance;
                    // Keeps the triangle solvable: bones of 3 and 2 reach from just over 1 to just
                    // under 5, so the limb never becomes quite straight or fully folded.
                    distance = Math.Clamp(distance, Math.Abs(upperLength - lowerLength) + 1e-4f, upperLength + lowerLength - 1e-4f);
                    var bend = BendDirection(a, b, c, direction, hint, hintWeight);
                    // Law of cosines for the angle at the upper joint. Bones 3 and 4 at distance 5
                    // give 18 / 30 = 0.6 and a sine of 0.8, so the middle joint goes 1.8 along the
                    // line and 2.4 across it.
                    var cosUpper = Math.Clamp((upperLength * upperLength + distance * distance - lowerLength * lowerLength) / (2f * upperLength * distance), -1f, 1f);
                    var sinUpper = MathF.Sqrt(1f - cosUpper * cosUpper);
                    var middleTarget = a + upperLength * (direction * cosUpper + bend * sinUpper);

                    upper.Rotation = RotationMath.FromTo(b - a, middleTarget - a) * upper.Rotation;
                    // Read again because the upper bone's turn has moved the joint.
                    var newMiddle = middle.Position;
                    // Uses the clamped distance, so a goal out of reach is only pointed at.
                    var reach = a + direction * distance;
                    middle.Rotation = RotationMath.FromTo(end.Position - newMiddle, reach - newMiddle) * middle.Rotation;
                }
            }
        }
        // Comes last, since the turns above would otherwise carry the end away from the blended
        // rotation.
        if (rotationWeight > 0f) end.Rotation = Quaternion.Slerp(end.Rotation, goalRotation, rotationWeight);
    }

    /// <summary>Unit direction, across the upper-to-target line, in which the middle joint goes.</summary>
    private static Vector3 BendDirection(Vector3 a, Vector3 b, Vector3 c, Vector3 direction, Vector3 hint, float hintWeight)
    {
        var current = Across(b - a, direction);
        // When the upper bone already lies along the target line it shows no side, so the lower
        // bone is tried.
        if (current.LengthSquared() < 1e-8f) current = Across(b - c, direction);
        if (hintWeight > 0f)
        {
            var wanted = Across(hint - a, direction);
            if (wanted.LengthSquared() > 1e-8f)
            {
                wanted = Vector3.Normalize(wanted);
                current = current.LengthSquared() < 1e-8f ? wanted : Vector3.Lerp(Vector3.Normalize(current), wanted, hintWeight);
            }
        }
        // Reached when limb and hint give no side, or when they oppose each other and cancel in
        // the blend. The second axis covers a target line parallel to Y.
        if (current.LengthSquared() < 1e-8f) current = Across(Vector3.UnitY, direction);
        if (current.LengthSquared() < 1e-8f) current = Across(Vector3.UnitZ, direction);
        return Vector3.Normalize(current);
    }

    /// <summary>
    /// Removes the part of v along the axis, which must have unit length.
    /// </summary>
    private static Vector3 Across(Vector3 v, Vector3 axis) => v - axis * Vector3.Dot(v, axis);
}
