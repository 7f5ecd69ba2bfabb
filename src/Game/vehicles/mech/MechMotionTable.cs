using Engine.Animation;

namespace Game.Vehicle;

/// <summary>The mech's root motion by animator state; a state not in the table stands still.</summary>
public sealed class MechMotionTable
{
    private readonly Dictionary<int, MechStateMotion> states = new();

    public MechMotionTable Add(string state, MechStateMotion motion)
    {
        states[Animator.StringToHash(state)] = motion;
        return this;
    }

    public MechStateMotion For(int stateNameHash) => states.TryGetValue(stateNameHash, out var motion) ? motion : default;
}
