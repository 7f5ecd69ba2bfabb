/*
 * Turns one or two animator parameters into child weights and passes the work of a motion node on
 * to the children. UpdateWeights has to run first: it picks the weights by tree type, updates the
 * children that received some, and derives the shared length. Sampling, events, root motion and
 * the clip queries then read the stored weights, multiply them by the weight handed in and
 * recurse, so a clip in nested trees gets the product along its path. Before the first
 * UpdateWeights, and after Reset, the weights are zero and the tree contributes nothing.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>A blend tree bound to an animator; child weights are recomputed from the parameters every update.</summary>
internal sealed class BlendTreeNode : MotionNode
{
    private readonly BlendTreeType type;
    private readonly MotionNode[] children;
    private readonly Vector2[] positions;
    private readonly float[] timeScales;
    private readonly float[] weights;
    private readonly int parameterX;
    private readonly int parameterY;
    private readonly bool looping;
    private float length = 1f;

    /// <summary>
    /// Nodes and definitions are paired by index, so children must be in the order of
    /// tree.Children. A negative parameter index means no parameter and reads as 0.
    /// </summary>
    public BlendTreeNode(BlendTree tree, MotionNode[] children, int parameterX, int parameterY)
    {
        type = tree.Type;
        this.children = children;
        this.parameterX = parameterX;
        this.parameterY = parameterY;
        var defs = tree.Children;
        positions = new Vector2[defs.Count];
        timeScales = new float[defs.Count];
        weights = new float[defs.Count];
        looping = defs.Count > 0;
        for (var i = 0; i < defs.Count; i++)
        {
            positions[i] = defs[i].Position;
            // The scale later divides the child's length, so zero and negative values fall back to
            // 1.
            timeScales[i] = defs[i].TimeScale > 0f ? defs[i].TimeScale : 1f;
            looping &= children[i].IsLooping;
        }
        if (type == BlendTreeType.Simple1D) SortByThreshold();
    }

    public override float Length => length;

    public override bool IsLooping => looping;

    /// <summary>
    /// Weights1D needs ascending thresholds. Positions, time scales and nodes swap together to stay
    /// paired, which also reorders the array the caller passed in. Equal thresholds keep their
    /// order because only a strictly greater one moves.
    /// </summary>
    private void SortByThreshold()
    {
        for (var i = 1; i < children.Length; i++)
        {
            for (var j = i; j > 0 && positions[j - 1].X > positions[j].X; j--)
            {
                (positions[j - 1], positions[j]) = (positions[j], positions[j - 1]);
                (timeScales[j - 1], timeScales[j]) = (timeScales[j], timeScales[j - 1]);
                (children[j - 1], children[j]) = (children[j], children[j - 1]);
            }
        }
    }

    public override void UpdateWeights(AnimatorParameterSet parameters)
    {
        if (children.Length == 0) return;
        var x = parameterX >= 0 ? parameters[parameterX] : 0f;
        if (type == BlendTreeType.Simple1D) Weights1D(x);
        else Weights2D(new Vector2(x, parameterY >= 0 ? parameters[parameterY] : 0f));

        length = 0f;
        for (var i = 0; i < children.Length; i++)
        {
            // Skipped children keep stale inner weights; the zero factor passed to them later
            // cancels those out.
            if (weights[i] <= 0f) continue;
            children[i].UpdateWeights(parameters);
            // Two children at weight 0.5 with lengths 1 and 2, the second at time scale 2, give
            // 0.5 * 1 + 0.5 * 2 / 2 = 1 second.
            length += weights[i] * children[i].Length / timeScales[i];
        }
        if (length <= 1e-4f) length = 1f;
    }

    public override void Reset()
    {
        Array.Clear(weights);
        length = 1f;
        foreach (var child in children) child.Reset();
    }

    private void Weights1D(float x)
    {
        Array.Clear(weights);
        var last = children.Length - 1;
        if (x <= positions[0].X) { weights[0] = 1f; return; }
        if (x >= positions[last].X) { weights[last] = 1f; return; }
        for (var i = 0; i < last; i++)
        {
            var a = positions[i].X;
            var b = positions[i + 1].X;
            if (x < a || x > b) continue;
            // With thresholds 0, 2 and 6 and x = 3, the pair 2..6 gives t = 0.25, so the weights
            // are 0.75 and 0.25.
            var t = b > a ? (x - a) / (b - a) : 0f;
            weights[i] = 1f - t;
            weights[i + 1] = t;
            return;
        }
    }

    /// <summary>Gradient-band weights: each child's influence falls off toward every other child.</summary>
    private void Weights2D(Vector2 p)
    {
        var total = 0f;
        for (var i = 0; i < children.Length; i++)
        {
            var w = 1f;
            var pi = positions[i];
            for (var j = 0; j < children.Length && w > 0f; j++)
            {
                if (j == i) continue;
                var edge = positions[j] - pi;
                var lengthSquared = edge.LengthSquared();
                if (lengthSquared < 1e-12f) continue;
                // The projection onto the edge to the other child is 0 at this child and 1 at the
                // other, and the smallest remainder wins. With children at (0,0) and (1,0), the
                // point (0.25,0) gives 0.75 and 0.25.
                w = MathF.Min(w, Math.Clamp(1f - Vector2.Dot(p - pi, edge) / lengthSquared, 0f, 1f));
            }
            weights[i] = w;
            total += w;
        }
        if (total > 0f)
        {
            for (var i = 0; i < weights.Length; i++) weights[i] /= total;
            return;
        }
        // Every weight is 0 here, so there is nothing to normalize; the closest child takes over
        // fully and the pose is not left empty.
        var nearest = 0;
        for (var i = 1; i < children.Length; i++)
        {
            if (Vector2.DistanceSquared(p, positions[i]) < Vector2.DistanceSquared(p, positions[nearest])) nearest = i;
        }
        weights[nearest] = 1f;
    }

    public override void Sample(PoseBuffer pose, double normalizedTime, float weight)
    {
        for (var i = 0; i < children.Length; i++) children[i].Sample(pose, normalizedTime, weight * weights[i]);
    }

    public override void CollectEvents(double previous, double current, float weight, List<AnimationEvent> sink)
    {
        for (var i = 0; i < children.Length; i++) children[i].CollectEvents(previous, current, weight * weights[i], sink);
    }

    public override void AccumulateRoot(double previous, double current, float weight, ref RootMotionSum sum)
    {
        for (var i = 0; i < children.Length; i++) children[i].AccumulateRoot(previous, current, weight * weights[i], ref sum);
    }

    public override void CollectClips(List<AnimatorClipInfo> sink, float weight)
    {
        for (var i = 0; i < children.Length; i++) children[i].CollectClips(sink, weight * weights[i]);
    }

    public override int ClipCount(float weight)
    {
        var count = 0;
        for (var i = 0; i < children.Length; i++) count += children[i].ClipCount(weight * weights[i]);
        return count;
    }
}
