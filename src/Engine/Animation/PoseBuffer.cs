/*
 * Mixes weighted samples into one pose, layer by layer. The bind arrays must be filled before
 * BeginFrame, which starts the result from them. For each layer, BeginLayer clears the sums, the
 * Add methods gather samples, and EndLayer averages them and blends the average over what earlier
 * layers left in Positions, Rotations and FloatValues. Layers therefore have to run in order,
 * since each one builds on the result so far.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Working pose of one animator: the bind pose, the result across layers and the sums of the layer
/// being sampled, for each bound bone and float channel. Allocated once at binding.
/// </summary>
internal sealed class PoseBuffer
{
    public readonly Vector3[] BindPositions;
    public readonly Quaternion[] BindRotations;
    public readonly Vector3[] Positions;
    public readonly Quaternion[] Rotations;
    public readonly float[] FloatValues;
    /// <summary>
    /// Tells whether a layer has written the channel since BeginFrame. Where it is false,
    /// FloatValues still holds a number from an earlier frame, or its initial zero.
    /// </summary>
    public readonly bool[] FloatTouched;

    private readonly Vector3[] positionSums;
    private readonly Vector4[] rotationSums;
    /// <summary>
    /// Weights are kept per bone and separately for position and rotation, so a motion that
    /// animates only one of them doesn't dilute the other.
    /// </summary>
    private readonly float[] positionWeights;
    private readonly float[] rotationWeights;
    private readonly float[] floatSums;
    private readonly float[] floatWeights;

    public PoseBuffer(int boneCount, int floatCount)
    {
        BindPositions = new Vector3[boneCount];
        BindRotations = new Quaternion[boneCount];
        Positions = new Vector3[boneCount];
        Rotations = new Quaternion[boneCount];
        positionSums = new Vector3[boneCount];
        rotationSums = new Vector4[boneCount];
        positionWeights = new float[boneCount];
        rotationWeights = new float[boneCount];
        FloatValues = new float[floatCount];
        FloatTouched = new bool[floatCount];
        floatSums = new float[floatCount];
        floatWeights = new float[floatCount];
    }

    public int BoneCount => Positions.Length;

    public void BeginFrame()
    {
        Array.Copy(BindPositions, Positions, Positions.Length);
        Array.Copy(BindRotations, Rotations, Rotations.Length);
        Array.Clear(FloatTouched);
    }

    public void BeginLayer()
    {
        Array.Clear(positionSums);
        Array.Clear(rotationSums);
        Array.Clear(positionWeights);
        Array.Clear(rotationWeights);
        Array.Clear(floatSums);
        Array.Clear(floatWeights);
    }

    public void AddPosition(int bone, Vector3 position, float weight)
    {
        positionSums[bone] += position * weight;
        positionWeights[bone] += weight;
    }

    public void AddRotation(int bone, Quaternion rotation, float weight)
    {
        var v = new Vector4(rotation.X, rotation.Y, rotation.Z, rotation.W);
        var bind = BindRotations[bone];
        // A quaternion and its negative are the same rotation, but summed they would cancel.
        // Flipping each sample to the bind rotation's side keeps the sum meaningful and
        // independent of the order of samples.
        if (v.X * bind.X + v.Y * bind.Y + v.Z * bind.Z + v.W * bind.W < 0f) v = -v;
        rotationSums[bone] += v * weight;
        rotationWeights[bone] += weight;
    }

    public void AddFloat(int channel, float value, float weight)
    {
        floatSums[channel] += value * weight;
        floatWeights[channel] += weight;
    }

    /// <summary>Blends the sampled layer over the result by <paramref name="layerWeight"/> x mask.</summary>
    public void EndLayer(float layerWeight, float[]? mask)
    {
        for (var b = 0; b < Positions.Length; b++)
        {
            var w = mask is null ? layerWeight : layerWeight * mask[b];
            // A bone that is masked out keeps the result of the layers below.
            if (w <= 0f) continue;
            var pw = positionWeights[b];
            if (pw > 0f)
            {
                // A total below 1 covers the lower layers only in part, while a total above 1 is
                // merely averaged. Samples x = 2 and x = 4 at weight 0.25 each sum to 1.5; divided
                // by 0.5 that gives 3, and at layer weight 1 the bone moves halfway to 3.
                var t = w * MathF.Min(pw, 1f);
                Positions[b] = Vector3.Lerp(Positions[b], positionSums[b] / pw, t);
            }
            var rw = rotationWeights[b];
            if (rw > 0f)
            {
                var t = w * MathF.Min(rw, 1f);
                var sum = rotationSums[b];
                var current = Rotations[b];
                // Normalizing removes the scale, so the sum needs no division by its weight.
                var target = Quaternion.Normalize(new Quaternion(sum.X, sum.Y, sum.Z, sum.W));
                Rotations[b] = t >= 1f ? target : Nlerp(current, target, t);
            }
        }
        for (var c = 0; c < FloatValues.Length; c++)
        {
            var fw = floatWeights[c];
            if (fw <= 0f) continue;
            var value = floatSums[c] / fw;
            // Floats have no bind value to blend from, so the first layer to write a channel sets
            // it outright, whatever the layer weight. Later layers blend: 10 followed by 20 at
            // layer weight 0.5 gives 15. The mask is indexed by bone and plays no part here.
            if (!FloatTouched[c])
            {
                FloatValues[c] = value;
                FloatTouched[c] = true;
            }
            else
            {
                FloatValues[c] += (value - FloatValues[c]) * MathF.Min(layerWeight * MathF.Min(fw, 1f), 1f);
            }
        }
    }

    internal static Quaternion Nlerp(Quaternion a, Quaternion b, float t)
    {
        // Without the flip, the blend could take the long way round or pass near zero length.
        if (Quaternion.Dot(a, b) < 0f) b = Quaternion.Negate(b);
        return Quaternion.Normalize(new Quaternion(
            a.X + (b.X - a.X) * t,
            a.Y + (b.Y - a.Y) * t,
            a.Z + (b.Z - a.Z) * t,
            a.W + (b.W - a.W) * t));
    }
}
