/*
 * Reads and writes the controller's parameters by name or id. Name overloads hash the text with
 * StringToHash on each call and pass the id on, so a null name throws even without a controller.
 * The typed accessors then ask Index for a slot in one shared set of float values; when it is
 * negative, setters do nothing and getters return 0 or false. None of this binds the skeleton:
 * values set before the first update go into the set that Bind later uses.
 */
namespace Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Number of parameters of the controller (0 without one).</summary>
    public int ParameterCount => controller is null ? 0 : Parameters.Count;

    /// <summary>
    /// Throws InvalidOperationException without a controller, unlike the typed accessors.
    /// </summary>
    public AnimatorControllerParameter GetParameter(int index) => Parameters.Definition(index);

    /// <summary>True when the controller defines a parameter with this id.</summary>
    public bool HasParameter(int id) => controller is not null && Parameters.IndexOf(id) >= 0;

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetFloat(int id, float value)
    {
        var i = Index(id, AnimatorParameterType.Float);
        if (i >= 0) parameters![i] = value;
    }

    /// <summary>Moves the float toward <paramref name="value"/>, reaching it in about <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(int id, float value, float dampTime, float deltaTime)
    {
        var i = Index(id, AnimatorParameterType.Float);
        if (i >= 0) parameters!.Damp(i, value, dampTime, deltaTime);
    }

    public void SetFloat(string name, float value, float dampTime, float deltaTime) => SetFloat(StringToHash(name), value, dampTime, deltaTime);

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int id)
    {
        var i = Index(id, AnimatorParameterType.Float);
        return i >= 0 ? parameters![i] : 0f;
    }

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    public void SetInteger(int id, int value)
    {
        var i = Index(id, AnimatorParameterType.Int);
        // Stored as a float, so integers are exact only up to 16777216 in size; 16777217 reads
        // back as 16777216.
        if (i >= 0) parameters![i] = value;
    }

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int id)
    {
        var i = Index(id, AnimatorParameterType.Int);
        return i >= 0 ? (int)parameters![i] : 0;
    }

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value)
    {
        var i = Index(id, AnimatorParameterType.Bool);
        if (i >= 0) parameters![i] = value ? 1f : 0f;
    }

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id)
    {
        var i = Index(id, AnimatorParameterType.Bool);
        return i >= 0 && parameters![i] != 0f;
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires (or <see cref="ResetTrigger(int)"/>).</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int id)
    {
        var i = Index(id, AnimatorParameterType.Trigger);
        if (i >= 0) parameters![i] = 1f;
    }

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int id)
    {
        var i = Index(id, AnimatorParameterType.Trigger);
        if (i >= 0) parameters![i] = 0f;
    }

    /// <summary>
    /// Returns the parameter's slot, or a negative number when there is none to use. Reading the
    /// Parameters property creates the set on first use, which is why callers may dereference the
    /// parameters field once the result is 0 or more. The null check must come first, since that
    /// property throws without a controller.
    /// </summary>
    private int Index(int id, AnimatorParameterType type)
    {
        if (controller is null) return -1;
        return Parameters.Resolve(id, type, controller.Name);
    }
}
