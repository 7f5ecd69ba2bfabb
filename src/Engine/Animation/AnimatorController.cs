/*
 * Collects the parameters and layers that define an animation graph, through methods that reject
 * duplicates as they are added. The order of adding matters: AnimatorParameterSet and
 * AnimatorBinding address both by position, and the first layer added is layer 0. The parameter
 * methods return the controller for chaining, whereas AddLayer returns the new layer so its state
 * machine can be filled.
 */
namespace Engine.Animation;

/// <summary>
/// The definition an animator runs: parameters and layers of state machines. Shared by every
/// animator that uses it; build it in code once, before animators start using it.
/// </summary>
[Engine.Core.SharedAsset]
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> parameters = new();
    private readonly List<AnimatorControllerLayer> layers = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorControllerLayer> Layers => layers;

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A parameter needs a name.", nameof(name));
        // Uniqueness is tested on the id, not the name, because AnimatorParameterSet finds
        // parameters by id alone; with two equal ids the later one would hide the earlier.
        var hash = Animator.StringToHash(name);
        foreach (var p in parameters)
        {
            if (p.NameHash == hash) throw new ArgumentException($"Parameter {name} already exists (or its id collides with {p.Name}).", nameof(name));
        }
        parameters.Add(new AnimatorControllerParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    /// <summary>
    /// The default is stored as a float, which holds whole numbers exactly only up to 16,777,216 in
    /// size.
    /// </summary>
    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    public AnimatorControllerLayer AddLayer(string name)
    {
        foreach (var l in layers)
        {
            if (l.Name == name) throw new ArgumentException($"Layer {name} already exists.", nameof(name));
        }
        var layer = new AnimatorControllerLayer(name);
        layers.Add(layer);
        return layer;
    }
}
