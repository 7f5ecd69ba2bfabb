using System.Numerics;

namespace Game.Character.Config;

public abstract partial class Config
{
    /// <summary>The blended value of a range; the key must exist.</summary>
    public float GetFloat(string key) => ((RangeParam)currParams[key]).value;

    public Vector3 GetVector3(string key) => ((Vector3Param)currParams[key]).value;

    public Vector2 GetVector2(string key) => ((Vector2Param)currParams[key]).value;

    /// <summary>The range value of a named set; −1 when the set or key is missing.</summary>
    public float GetFloat(string mode, string key) => Find<RangeParam>(mode, key)?.value ?? -1f;

    public float GetFloatMin(string mode, string key) => Find<RangeParam>(mode, key)?.min ?? -1f;

    public float GetFloatMax(string mode, string key) => Find<RangeParam>(mode, key)?.max ?? -1f;

    public float GetFloatMin(string key) => GetFloatMin(currentMode, key);

    public float GetFloatMax(string key) => GetFloatMax(currentMode, key);

    public bool GetBool(string mode, string key) => Find<BoolParam>(mode, key)?.value ?? false;

    /// <summary>The flag of the current set (unblended).</summary>
    public bool GetBool(string key) => GetBool(currentMode, key);

    public string? GetString(string mode, string key) => Find<StringParam>(mode, key)?.value;

    public string? GetString(string key) => GetString(currentMode, key);

    public string? GetSelection(string mode, string key) => Find<SelectionParam>(mode, key)?.Selected;

    public string? GetSelection(string key) => GetSelection(currentMode, key);

    public Vector3 GetVector3(string mode, string key) => Find<Vector3Param>(mode, key)?.value ?? Vector3.Zero;

    public Vector2 GetVector2(string mode, string key) => Find<Vector2Param>(mode, key)?.value ?? Vector2.Zero;

    /// <summary>The unblended vector of the current set; the key must exist.</summary>
    public Vector3 GetVector3Direct(string key) => ((Vector3Param)Params[currentMode][key]).value;

    /// <summary>The current set has the key, of any kind.</summary>
    public bool IsBool(string key) => Params.TryGetValue(currentMode, out var set) && set.ContainsKey(key);

    public bool IsFloat(string key) => currParams.ContainsKey(key);

    public bool IsVector3(string key) => currParams.ContainsKey(key);

    /// <summary>Sets only the value of a range; its limits stay.</summary>
    public void SetFloat(string mode, string key, float value)
    {
        if (Find<RangeParam>(mode, key) is { } param)
        {
            param.value = value;
        }
    }

    public void SetBool(string mode, string key, bool value)
    {
        if (Find<BoolParam>(mode, key) is { } param)
        {
            param.value = value;
        }
    }

    public void SetVector2(string mode, string key, Vector2 value)
    {
        if (Find<Vector2Param>(mode, key) is { } param)
        {
            param.value = value;
        }
    }

    public void SetVector3(string mode, string key, Vector3 value)
    {
        if (Find<Vector3Param>(mode, key) is { } param)
        {
            param.value = value;
        }
    }

    public void SetString(string mode, string key, string value)
    {
        if (Find<StringParam>(mode, key) is { } param)
        {
            param.value = value;
        }
    }

    public void SetSelection(string mode, string key, int index)
    {
        if (Find<SelectionParam>(mode, key) is { } param)
        {
            param.index = index;
        }
    }

    /// <summary>Selects the option by text; nothing when the option is missing.</summary>
    public void SetSelection(string mode, string key, string option)
    {
        if (Find<SelectionParam>(mode, key) is { } param && param.Find(option) is var index and >= 0)
        {
            param.index = index;
        }
    }

    private T? Find<T>(string mode, string key) where T : class, Param =>
        Params.TryGetValue(mode, out var set) && set.TryGetValue(key, out var param) ? param as T : null;
}
