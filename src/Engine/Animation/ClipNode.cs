/*
 * Plays one clip for an animator: it samples the bound tracks and curves into a weighted pose and
 * reports events and root motion. Times are normalized and keep counting across loops, so 2.25 is
 * a quarter into the third pass. Sample needs a single time, while CollectEvents and
 * AccumulateRoot take the span from previous to current and split it at loop boundaries. Root
 * motion is built from Segment pieces joined by Compose. Calls with zero or negative weight do
 * nothing.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>A clip bound to an animator: track i drives bone trackBones[i], curve j float channel curveChannels[j] (-1 = unbound).</summary>
internal sealed class ClipNode : MotionNode
{
    private const int MaxLoopsPerUpdate = 64;
    private readonly AnimationClip clip;
    private readonly BoneTrack[] tracks;
    private readonly int[] trackBones;
    private readonly FloatCurveBinding[] curves;
    private readonly int[] curveChannels;

    /// <summary>
    /// Tracks and curves are copied here, so later additions to the clip do not reach this node.
    /// The two index arrays must run parallel to them.
    /// </summary>
    public ClipNode(AnimationClip clip, int[] trackBones, int[] curveChannels)
    {
        this.clip = clip;
        tracks = clip.Tracks.ToArray();
        curves = clip.FloatCurves.ToArray();
        this.trackBones = trackBones;
        this.curveChannels = curveChannels;
    }

    public override float Length => clip.Length;

    public override bool IsLooping => clip.IsLooping;

    public override void UpdateWeights(AnimatorParameterSet parameters)
    {
    }

    private float Phase(double normalizedTime)
    {
        // Floor keeps the fraction in range for negative times too: -0.25 becomes 0.75. A clip
        // that does not loop holds its first or last pose instead.
        if (clip.IsLooping) return (float)(normalizedTime - Math.Floor(normalizedTime));
        return (float)Math.Clamp(normalizedTime, 0.0, 1.0);
    }

    public override void Sample(PoseBuffer pose, double normalizedTime, float weight)
    {
        if (weight <= 0f) return;
        var phase = Phase(normalizedTime);
        var seconds = phase * clip.Length;
        for (var i = 0; i < tracks.Length; i++)
        {
            var bone = trackBones[i];
            if (bone < 0) continue;
            var track = tracks[i];
            // The bind pose is the starting value because a track leaves channels it does not have
            // unchanged.
            var position = pose.BindPositions[bone];
            var rotation = pose.BindRotations[bone];
            track.Sample(phase, seconds, ref position, ref rotation);
            if (track.HasPosition) pose.AddPosition(bone, position, weight);
            if (track.HasRotation) pose.AddRotation(bone, rotation, weight);
        }
        for (var i = 0; i < curves.Length; i++)
        {
            var channel = curveChannels[i];
            if (channel >= 0) pose.AddFloat(channel, curves[i].Curve.Evaluate(seconds), weight);
        }
    }

    public override void CollectEvents(double previous, double current, float weight, List<AnimationEvent> sink)
    {
        var events = clip.Events;
        // Time that stands still or runs backward raises no events.
        if (weight <= 0f || events.Count == 0 || current <= previous) return;
        var length = clip.Length;
        if (!clip.IsLooping)
        {
            var from = Math.Clamp(previous, 0.0, 1.0);
            var to = Math.Clamp(current, 0.0, 1.0);
            // Spans are half-open, so an event on the border of two updates is reported once. The
            // update that reaches the end also takes in an event at exactly 1, which no later span
            // would cover.
            var reachesEnd = current >= 1.0 && previous < 1.0;
            for (var i = 0; i < events.Count; i++)
            {
                var at = events[i].Time / length;
                if (at >= from && (at < to || (reachesEnd && at <= 1.0))) sink.Add(events[i]);
            }
            return;
        }

        var loop = Math.Floor(previous);
        // Limits the work when a huge step crosses very many loops; events of the loops beyond the
        // limit are dropped.
        var lastLoop = Math.Min(Math.Floor(current), loop + MaxLoopsPerUpdate);
        for (; loop <= lastLoop; loop++)
        {
            // Clips the span to this loop: from 0.9 to 1.2, loop 0 covers 0.9..1 and loop 1 covers
            // 0..0.2.
            var from = Math.Max(previous - loop, 0.0);
            var to = Math.Min(current - loop, 1.0);
            for (var i = 0; i < events.Count; i++)
            {
                var at = events[i].Time / length;
                if (at >= from && at < to) sink.Add(events[i]);
            }
        }
    }

    public override void AccumulateRoot(double previous, double current, float weight, ref RootMotionSum sum)
    {
        var root = clip.RootMotion;
        if (root is null || weight <= 0f) return;
        Vector3 delta;
        Quaternion turn;
        if (!clip.IsLooping)
        {
            Segment(root, (float)Math.Clamp(previous, 0.0, 1.0), (float)Math.Clamp(current, 0.0, 1.0), out delta, out turn);
            sum.Add(delta, turn, weight);
            return;
        }

        var startLoop = Math.Floor(previous);
        var endLoop = Math.Floor(current);
        if (current < previous || startLoop == endLoop)
        {
            Segment(root, (float)(previous - startLoop), (float)(current - startLoop), out delta, out turn);
            sum.Add(delta, turn, weight);
            return;
        }

        // Sampling only the two end phases would lose the jump back at the loop point, so the path
        // is cut into pieces. From 0.75 to 2.25 these are 0.75..1, one full loop, and 0..0.25.
        Segment(root, (float)(previous - startLoop), 1f, out delta, out turn);
        var fullLoops = (int)Math.Min(endLoop - startLoop - 1, MaxLoopsPerUpdate);
        if (fullLoops > 0)
        {
            Segment(root, 0f, 1f, out var loopDelta, out var loopTurn);
            for (var i = 0; i < fullLoops; i++) Compose(ref delta, ref turn, loopDelta, loopTurn);
        }
        Segment(root, 0f, (float)(current - endLoop), out var lastDelta, out var lastTurn);
        Compose(ref delta, ref turn, lastDelta, lastTurn);
        sum.Add(delta, turn, weight);
    }

    /// <summary>Root displacement from phase a to b, in the root's frame at a.</summary>
    private void Segment(BoneTrack root, float a, float b, out Vector3 delta, out Quaternion turn)
    {
        // Zero and identity stand in for channels the root track lacks, so a missing channel
        // yields no movement or no turn.
        var pa = Vector3.Zero;
        var ra = Quaternion.Identity;
        var pb = Vector3.Zero;
        var rb = Quaternion.Identity;
        root.Sample(a, a * clip.Length, ref pa, ref ra);
        root.Sample(b, b * clip.Length, ref pb, ref rb);
        var inverse = Quaternion.Inverse(ra);
        // Expressing the step in the frame at a makes it independent of where the clip's root
        // stood, so pieces from different loops can be chained.
        delta = Vector3.Transform(pb - pa, inverse);
        turn = Quaternion.Normalize(inverse * rb);
    }

    private static void Compose(ref Vector3 delta, ref Quaternion turn, Vector3 nextDelta, Quaternion nextTurn)
    {
        // The next step is relative to the heading reached so far, so it is rotated by the old
        // turn; updating turn first would bend it too far.
        delta += Vector3.Transform(nextDelta, turn);
        turn = Quaternion.Normalize(turn * nextTurn);
    }

    public override void CollectClips(List<AnimatorClipInfo> sink, float weight)
    {
        if (weight > 0f) sink.Add(new AnimatorClipInfo(clip, weight));
    }

    public override int ClipCount(float weight) => weight > 0f ? 1 : 0;
}
