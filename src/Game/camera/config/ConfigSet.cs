/*
 * Collects typed parameters under string keys through chained calls, each of which stores one
 * entry and returns the same builder. Insertion order is kept, and it matters because Config walks
 * sets by index. Config.LoadSets takes a Copy for each name, so one builder can serve several
 * sets.
 */
using System.Numerics;

namespace Game.Character.Config;

/// <summary>Builds one parameter set in key order.</summary>
public sealed class ConfigSet
{
    public OrderedDictionary<string, Param> Params { get; } = new();

    /// <summary>
    /// The value is stored without a check against min and max. Repeating a key replaces the
    /// parameter but keeps its position.
    /// </summary>
    public ConfigSet Range(string key, float value, float min, float max)
    {
        Params[key] = new RangeParam { value = value, min = min, max = max };
        return this;
    }

    public ConfigSet Bool(string key, bool value)
    {
        Params[key] = new BoolParam { value = value };
        return this;
    }

    public ConfigSet Vector3(string key, Vector3 value)
    {
        Params[key] = new Vector3Param { value = value };
        return this;
    }

    public ConfigSet Vector2(string key, Vector2 value)
    {
        Params[key] = new Vector2Param { value = value };
        return this;
    }

    public ConfigSet String(string key, string value)
    {
        Params[key] = new StringParam { value = value };
        return this;
    }

    public ConfigSet Selection(string key, int index, params string[] options)
    {
        // The options go into a new list, so the parameter does not share the caller's array;
        // index counts from 0.
        Params[key] = new SelectionParam { index = index, value = new List<string>(options) };
        return this;
    }

    /// <summary>Sets the value of a range already in the set (its limits stay).</summary>
    public ConfigSet With(string key, float value)
    {
        ((RangeParam)Params[key]).value = value;
        return this;
    }

    /// <summary>An independent copy.</summary>
    public ConfigSet Copy()
    {
        var copy = new ConfigSet();
        for (var i = 0; i < Params.Count; i++)
        {
            var entry = Params.GetAt(i);
            // Parameters are mutable, so each is cloned; sharing them would let With on one
            // builder change the other.
            copy.Params.Add(entry.Key, entry.Value.Clone());
        }
        return copy;
    }
}
