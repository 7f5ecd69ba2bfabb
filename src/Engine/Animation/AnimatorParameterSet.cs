/*
 * Holds one animator's parameter values as floats, whatever their declared type, in the order the
 * controller defines them. Callers turn a name or id into an index through IndexOf or Resolve,
 * then read, write or damp by that index. Definitions are copied at construction, so parameters
 * added to the controller later are not seen.
 */
using Engine.Diagnostics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>Runtime values of a controller's parameters, by index; ids map to indices once.</summary>
internal sealed class AnimatorParameterSet
{
    private readonly Dictionary<int, int> indexByHash = new();
    /// <summary>
    /// Ids already logged by Resolve, for a missing parameter as well as a wrong type, so a call
    /// repeated per frame logs once until Restart.
    /// </summary>
    private readonly HashSet<int> reportedMissing = new();
    private readonly AnimatorControllerParameter[] definitions;
    private readonly float[] values;
    /// <summary>
    /// Spring speed per parameter, carried from one Damp call to the next; resetting a value must
    /// clear it too, or old motion would carry on.
    /// </summary>
    private readonly float[] dampVelocities;

    public AnimatorParameterSet(AnimatorController controller)
    {
        definitions = controller.Parameters.ToArray();
        values = new float[definitions.Length];
        dampVelocities = new float[definitions.Length];
        for (var i = 0; i < definitions.Length; i++) indexByHash[definitions[i].NameHash] = i;
        ResetValues();
    }

    public int Count => definitions.Length;

    public AnimatorControllerParameter Definition(int index) => definitions[index];

    /// <summary>As a new set: default values, and parameters already reported missing are reported again.</summary>
    public void Restart()
    {
        ResetValues();
        reportedMissing.Clear();
    }

    public void ResetValues()
    {
        for (var i = 0; i < definitions.Length; i++)
        {
            values[i] = definitions[i].DefaultValue;
            dampVelocities[i] = 0f;
        }
    }

    /// <summary>Index of the parameter, or -1.</summary>
    public int IndexOf(int hash) => indexByHash.TryGetValue(hash, out var i) ? i : -1;

    public int IndexOf(string name) => IndexOf(Animator.StringToHash(name));

    public float this[int index]
    {
        get => values[index];
        set => values[index] = value;
    }

    /// <summary>Index for a write or read of <paramref name="expected"/>, or -1 with one report per id.</summary>
    public int Resolve(int hash, AnimatorParameterType expected, string context)
    {
        if (indexByHash.TryGetValue(hash, out var i))
        {
            var actual = definitions[i].Type;
            // A trigger may be accessed as a bool, but a bool asked for as a trigger is refused.
            if (actual == expected || (expected == AnimatorParameterType.Bool && actual == AnimatorParameterType.Trigger)) return i;
            if (reportedMissing.Add(hash)) Log.Error($"Parameter {definitions[i].Name} of {context} is a {actual}, not a {expected}.");
            return -1;
        }
        if (reportedMissing.Add(hash)) Log.Error($"Parameter with id {hash} does not exist in {context}.");
        return -1;
    }

    /// <summary>Moves a float toward <paramref name="target"/> with a critically damped spring.</summary>
    public void Damp(int index, float target, float dampTime, float deltaTime)
    {
        if (dampTime <= 0f || deltaTime <= 0f)
        {
            // Without a damp time the value jumps to the target; with one but no elapsed time it
            // stays put.
            values[index] = deltaTime > 0f || dampTime <= 0f ? target : values[index];
            dampVelocities[index] = 0f;
            return;
        }
        // From 0 toward 1 at rest, with dampTime 0.5 and deltaTime 0.1: omega is 4, x is 0.4,
        // decay about 0.670 (close to e^-0.4), temp -0.4, and the new value 1 - 1.4 * 0.670, about
        // 0.06.
        var omega = 2f / dampTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = values[index] - target;
        var temp = (dampVelocities[index] + omega * change) * deltaTime;
        dampVelocities[index] = (dampVelocities[index] - omega * temp) * decay;
        values[index] = target + (change + temp) * decay;
    }
}
