namespace Engine.Animation;

/// <summary>
/// A component that takes float channels of clips. <see cref="TryBindProperty"/> runs once when the
/// animator binds; <see cref="SetAnimatedProperty"/> then runs every update with the blended value.
/// </summary>
public interface IAnimatedPropertyTarget
{
    bool TryBindProperty(string property, out int slot);

    void SetAnimatedProperty(int slot, float value);
}
