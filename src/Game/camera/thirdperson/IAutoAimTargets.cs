using System.Numerics;
using Engine.Core;

namespace Game.Character.Modes;

/// <summary>What the third-person camera reads of the crosshair's auto-aim.</summary>
public interface IAutoAimTargets
{
    /// <summary>Auto-aim is switched on.</summary>
    bool UseAutoAim { get; }

    /// <summary>The target auto-aim has chosen, or null.</summary>
    Transform? AutoAimTarget { get; }

    /// <summary>The aimed point relative to the target's position.</summary>
    Vector3 TargetLocalOffset { get; }
}
