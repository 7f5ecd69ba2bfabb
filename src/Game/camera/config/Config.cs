using Engine.Core;
using Engine.Resources;

namespace Game.Character.Config;

/// <summary>
/// Named parameter sets of a camera mode and the blend between them. Each class builds its sets in
/// code, overlays the JSON resource "Config/" + class name, and selects "Default". Modes read the
/// blended working copy; a set switch eases every value from those in force to the new set's.
/// </summary>
public abstract partial class Config : Component
{
    public const string DefaultSet = "Default";
    public const float DefaultTransitionTime = 0.25f;
    public const string ResourceFolder = "Config/";

    public delegate void OnTransitMode(string newMode, float t);

    public delegate void OnTransitionStart(string oldMode, string newMode);

    /// <summary>Set name → key → parameter. The first set is the reference set whose keys the blend walks.</summary>
    public OrderedDictionary<string, OrderedDictionary<string, Param>> Params { get; } = new();

    /// <summary>Set name → transition time in seconds.</summary>
    public Dictionary<string, float> Transitions { get; } = new();

    /// <summary>The JSON overlay; loaded from "Config/" + class name on demand when not set.</summary>
    public TextAsset? ResourceAsset { get; set; }

    public OnTransitMode? TransitCallback { get; set; }

    public OnTransitionStart? TransitionStartCallback { get; set; }

    public int ModeIndex { get; set; }

    protected string currentMode = DefaultSet;
    protected float transitionTime;
    protected OrderedDictionary<string, Param> currParams = new();
    protected OrderedDictionary<string, Param> oldParams = new();
    protected bool enableLiveGUI;

    /// <summary>Editor overlay file: the tooling folder beside the application + class name + ".json".</summary>
    public string DefaultConfigPath => Path.Combine(AppContext.BaseDirectory, "Editor", "Config", GetType().Name + ".json");

    /// <summary>The packaged resource path: "Config/" + class name.</summary>
    public string ResourcePath => ResourceFolder + GetType().Name;

    public bool IsLiveGUIEnabled => enableLiveGUI;

    /// <summary>Selects "Default" and makes the working and start copies from it; every class's version ends with this one.</summary>
    public virtual void LoadDefault()
    {
        currentMode = DefaultSet;
        transitionTime = 0f;
        currParams = CopySet(Params.GetValueOrDefault(DefaultSet) ?? FirstSet());
        oldParams = CopySet(currParams);
    }

    public string GetCurrentMode() => currentMode;

    /// <summary>min(1, elapsed / transition time of the set); 1 when the set has no positive transition time.</summary>
    public float GetTransitionTime(string setName)
    {
        if (!Transitions.TryGetValue(setName, out var duration) || !(duration > 0f))
        {
            return 1f;
        }
        return MathF.Min(1f, transitionTime / duration);
    }

    /// <summary>Starts a blend to the named set; false when the set is missing or already current.</summary>
    public bool SetCameraMode(string name)
    {
        if (!Params.ContainsKey(name) || name == currentMode)
        {
            return false;
        }
        TransitionStartCallback?.Invoke(currentMode, name);
        currentMode = name;
        transitionTime = 0f;
        CopyInto(oldParams, currParams);
        return true;
    }

    /// <summary>One blend step over <paramref name="deltaTime"/> seconds (the modes call it with the frame time).</summary>
    public void BlendStep(float deltaTime)
    {
        transitionTime += deltaTime;
        var t = GetTransitionTime(currentMode);
        if (t > 0f && t < 1f)
        {
            TransitCallback?.Invoke(currentMode, t);
        }
        if (!Params.TryGetValue(currentMode, out var target))
        {
            return;
        }
        var reference = FirstSet();
        for (var i = 0; i < reference.Count; i++)
        {
            var key = reference.GetAt(i).Key;
            if (currParams.TryGetValue(key, out var current) && oldParams.TryGetValue(key, out var start) && target.TryGetValue(key, out var goal))
            {
                current.Interpolate(start, goal, t);
            }
        }
    }

    public void EnableLiveGUI(bool status) => enableLiveGUI = status;

    /// <summary>A new set copying every parameter of "Default", transition time 0.25; the name must be new.</summary>
    public void AddMode(string name)
    {
        if (Params.ContainsKey(name))
        {
            throw new ArgumentException($"Configuration set '{name}' exists already", nameof(name));
        }
        Params.Add(name, CopySet(Params.GetValueOrDefault(DefaultSet) ?? FirstSet()));
        Transitions[name] = DefaultTransitionTime;
    }

    public void DeleteMode(string name)
    {
        Params.Remove(name);
        Transitions.Remove(name);
        ModeIndex = 0;
    }

    protected override void Awake() => LoadDefault();

    protected override void Update() => BlendStep(Time.DeltaTime);

    /// <summary>Builds the class's sets and transition times, overlays the JSON and selects "Default".</summary>
    protected void LoadSets(params (string Name, ConfigSet Set)[] sets)
    {
        Params.Clear();
        Transitions.Clear();
        foreach (var (name, set) in sets)
        {
            Params[name] = set.Copy().Params;
            Transitions[name] = DefaultTransitionTime;
        }
        Deserialize(DefaultConfigPath);
    }

    protected OrderedDictionary<string, Param> FirstSet() =>
        Params.Count > 0 ? Params.GetAt(0).Value : new OrderedDictionary<string, Param>();

    protected static OrderedDictionary<string, Param> CopySet(OrderedDictionary<string, Param> set)
    {
        var copy = new OrderedDictionary<string, Param>();
        for (var i = 0; i < set.Count; i++)
        {
            var entry = set.GetAt(i);
            copy.Add(entry.Key, entry.Value.Clone());
        }
        return copy;
    }

    private static void CopyInto(OrderedDictionary<string, Param> target, OrderedDictionary<string, Param> source)
    {
        for (var i = 0; i < source.Count; i++)
        {
            var entry = source.GetAt(i);
            if (target.TryGetValue(entry.Key, out var param) && param.Type == entry.Value.Type)
            {
                param.Set(entry.Value);
            }
            else
            {
                target[entry.Key] = entry.Value.Clone();
            }
        }
    }
}
