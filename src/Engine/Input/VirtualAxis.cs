namespace Engine.Input;

/// <summary>
/// A named axis that an on-screen widget owns and writes. Creating one registers its name with
/// <see cref="VirtualInput"/>; a second axis of a registered name is refused (error logged) and
/// stays unregistered, so its writes reach nobody. Main thread only.
/// </summary>
public sealed class VirtualAxis
{
    public VirtualAxis(string name)
    {
        Name = name;
        IsRegistered = VirtualInput.TryRegister(this);
    }

    public string Name { get; }

    /// <summary>Current value, usually in [-1, 1].</summary>
    public float Value { get; private set; }

    /// <summary>False when the name was taken at creation or after <see cref="Remove"/>.</summary>
    public bool IsRegistered { get; internal set; }

    public void Update(float value) => Value = float.IsFinite(value) ? value : 0f;

    /// <summary>Unregisters the name, whichever axis registered it.</summary>
    public void Remove()
    {
        VirtualInput.UnregisterAxis(Name);
        IsRegistered = false;
    }
}
