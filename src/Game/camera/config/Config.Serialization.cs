/*
 * Writes the parameter sets to JSON and overlays JSON back on the sets built in code. Deserialize
 * picks a text, parses it and hands each group to ReadTransitions or ReadSet, which uses ReadParam
 * to turn arrays into typed parameters. Input that is refused leaves the existing values in force,
 * so the sets must be built before the overlay runs. The working copies of the blend are not
 * touched here; LoadDefault makes them afterwards.
 */
using Engine.Diagnostics;
using Engine.Resources;
using Game.Character.Utils;
using Game.Frame;

namespace Game.Character.Config;

public abstract partial class Config
{
    /// <summary>
    /// Reserved group name in the JSON root: a group so called is read as times, not as a parameter
    /// set.
    /// </summary>
    public const string TransitionsGroup = "Transitions";

    /// <summary>Writes every set (and, with two or more sets, the transition times) as JSON to the file.</summary>
    public void Serialize(string file)
    {
        var root = new Dictionary<string, object>();
        for (var i = 0; i < Params.Count; i++)
        {
            var (name, set) = Params.GetAt(i);
            var group = new Dictionary<string, object>();
            for (var k = 0; k < set.Count; k++)
            {
                var (key, param) = set.GetAt(k);
                group[key] = param.Serialize();
            }
            root[name] = group;
        }
        // With a single set there is nothing to blend to, so the times are left out.
        if (Params.Count >= 2)
        {
            root[TransitionsGroup] = new Dictionary<string, float>(Transitions);
        }
        var text = ZelvaSerializier.JSONSerialize(root);
        // Nothing is written when serialization yields no text, so an existing file keeps its
        // content.
        if (!string.IsNullOrEmpty(text))
        {
            IO.WriteTextFile(file, text);
        }
    }

    /// <summary>
    /// Overlays the JSON of the file, else of the packaged resource, key by key on the sets. A text that is empty,
    /// malformed or not a map of sets is refused with one warning naming where it was read from; entries that are
    /// not valid parameters, or change a key's kind, are skipped with a warning; a new set is completed from the
    /// reference set so that the blend always finds every key.
    /// </summary>
    public void Deserialize(string file)
    {
        var text = IO.ReadTextFile(file);
        var source = file;
        // A null text falls through to the packaged resource without a warning; only a blank one
        // is reported.
        if (text is not null && string.IsNullOrWhiteSpace(text))
        {
            Log.Warning($"{file}: empty camera configuration; the packaged one is used");
        }
        if (string.IsNullOrWhiteSpace(text))
        {
            // An asset assigned beforehand is used as it is; otherwise the loaded one is kept for
            // later calls.
            ResourceAsset ??= Resources.Load<TextAsset>(ResourcePath);
            text = ResourceAsset?.Text;
            source = ResourceAsset?.Source ?? ResourcePath;
            if (text is not null && string.IsNullOrWhiteSpace(text))
            {
                Log.Warning($"{source}: empty camera configuration, defaults kept");
                return;
            }
        }
        // Only null gets here, as blank texts were handled above: with neither source present the
        // defaults stand, without a warning.
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        object? parsed;
        try
        {
            parsed = ZelvaSerializier.JSONDeserialize(text);
        }
        catch (StoredJsonException e)
        {
            Log.Warning($"{source}: unreadable camera configuration, defaults kept ({e.Message})");
            return;
        }
        if (parsed is not Dictionary<string, object> root)
        {
            Log.Warning($"{source}: camera configuration is {Describe(parsed)}, not a map of parameter sets; defaults kept");
            return;
        }
        foreach (var (groupName, groupValue) in root)
        {
            if (groupValue is not Dictionary<string, object> group)
            {
                continue;
            }
            if (groupName == TransitionsGroup)
            {
                ReadTransitions(group, source);
            }
            else
            {
                ReadSet(groupName, group, source);
            }
        }
    }

    private static string Describe(object? value) => value switch
    {
        null => "null",
        System.Collections.IList => "a list",
        string => "a string",
        _ => "a single " + value.GetType().Name,
    };

    private void ReadTransitions(Dictionary<string, object> group, string source)
    {
        foreach (var (name, value) in group)
        {
            // The single value is wrapped in a list to reuse the array conversion. Zero is
            // accepted and makes the switch immediate, because GetTransitionTime then returns 1;
            // negative and non-finite times are refused.
            if (ParamValues.TryFloat([value], 0, out var seconds) && seconds >= 0f)
            {
                Transitions[name] = seconds;
            }
            else
            {
                Log.Warning($"{source}: transition time of '{name}' is not a number; kept");
            }
        }
    }

    private void ReadSet(string name, Dictionary<string, object> group, string source)
    {
        // A new set stays out of Params until it is complete, so FirstSet cannot return it while
        // its keys are being checked.
        var isNew = !Params.TryGetValue(name, out var set);
        if (isNew)
        {
            set = new OrderedDictionary<string, Param>();
        }
        foreach (var (key, value) in group)
        {
            var param = ReadParam(value);
            if (param is null)
            {
                Log.Warning($"{source}: '{name}/{key}' is not a valid parameter; skipped");
                continue;
            }
            // The expected kind comes from the set's own key, else from the reference set. A key
            // known to neither is accepted with whatever kind it has.
            var known = set!.GetValueOrDefault(key) ?? FirstSet().GetValueOrDefault(key);
            if (known is not null && known.Type != param.Type)
            {
                Log.Warning($"{source}: '{name}/{key}' is a {param.Type}, expected {known.Type}; skipped");
                continue;
            }
            // Replaces the whole parameter object, not just its value, so a range takes its limits
            // from the JSON too.
            set![key] = param;
        }
        if (!isNew)
        {
            return;
        }
        // An existing set already has its keys from code; only a new one needs filling. If the
        // JSON gives "Snow" only "FOV", the other keys come from the first set.
        var reference = FirstSet();
        for (var i = 0; i < reference.Count; i++)
        {
            var (key, param) = reference.GetAt(i);
            if (!set!.ContainsKey(key))
            {
                // Cloned so that a later change to one set does not alter the other.
                set[key] = param.Clone();
            }
        }
        Params[name] = set!;
        // TryAdd keeps a time that an earlier "Transitions" group already gave this set; a later
        // group overwrites the default.
        Transitions.TryAdd(name, DefaultTransitionTime);
    }

    private static Param? ReadParam(object? value)
    {
        IReadOnlyList<object?>? values = value switch
        {
            object[] array => array,
            List<object> list => list,
            _ => null,
        };
        // The name must match in case, so "range" is refused. Enum.TryParse also takes digits, and
        // "1" would pass as Range, hence the int.TryParse test.
        if (values is null || values.Count == 0 || values[0] is not string kindName
            || !Enum.TryParse<ConfigValue>(kindName, false, out var kind) || !Enum.IsDefined(kind) || int.TryParse(kindName, out _))
        {
            return null;
        }
        // IsDefined has passed, so the last arm can only mean Selection.
        Param param = kind switch
        {
            ConfigValue.Bool => new BoolParam(),
            ConfigValue.Range => new RangeParam(),
            ConfigValue.Vector3 => new Vector3Param(),
            ConfigValue.Vector2 => new Vector2Param(),
            ConfigValue.String => new StringParam(),
            _ => new SelectionParam(),
        };
        // Null tells ReadSet to warn and keep what the key had before.
        return param.Deserialize(values) ? param : null;
    }
}
