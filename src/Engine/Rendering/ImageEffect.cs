using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A full-screen effect of the camera on the same object: while it is enabled the renderer draws the camera's view
/// into a texture and then onto the screen through the shader named <see cref="ShaderName"/>, handing it the
/// parameters as uniforms of the same names. A camera's effects apply in the order they were enabled. A headless
/// host draws nothing and the parameters stay as set. Main thread only.
/// </summary>
public abstract class ImageEffect : Component
{
    private readonly List<ImageEffectParameter> parameters = [];
    [NonSerialized] private Camera? camera;

    /// <summary>Name of the backend's full-screen shader, such as "PostEffect/Drawing_Crosshatch".</summary>
    public abstract string ShaderName { get; }

    /// <summary>The uniforms set so far, in the order they were first set.</summary>
    public ReadOnlySpan<ImageEffectParameter> Parameters => CollectionsMarshal.AsSpan(parameters);

    /// <summary>The camera this effect redraws, while it is enabled on a camera's object.</summary>
    public Camera? Camera => camera;

    public void SetFloat(string name, float value) => Set(name, ImageEffectParameterKind.Float, new Vector4(value, 0f, 0f, 0f));

    public void SetVector(string name, Vector4 value) => Set(name, ImageEffectParameterKind.Vector, value);

    /// <summary>The parameter's value (a float's in X); zero when it was never set.</summary>
    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name)
    {
        var index = IndexOf(name);
        return index < 0 ? Vector4.Zero : parameters[index].Value;
    }

    protected internal sealed override void OnEnable()
    {
        camera = GetComponent<Camera>();
        camera?.AddImageEffect(this);
    }

    protected internal sealed override void OnDisable()
    {
        camera?.RemoveImageEffect(this);
        camera = null;
    }

    private void Set(string name, ImageEffectParameterKind kind, Vector4 value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var parameter = new ImageEffectParameter(name, kind, value);
        var index = IndexOf(name);
        if (index < 0) parameters.Add(parameter);
        else parameters[index] = parameter;
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < parameters.Count; i++)
        {
            if (string.Equals(parameters[i].Name, name, StringComparison.Ordinal)) return i;
        }
        return -1;
    }
}
