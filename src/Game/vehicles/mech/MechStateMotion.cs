namespace Game.Vehicle;

/// <summary>
/// How one animator state carries the mech: metres a second along its front at "Forward" 1, degrees a second of turn
/// at "Turn" 1, and a fixed turn in degrees a second (positive to the right) for the one-shot turns.
/// </summary>
public readonly record struct MechStateMotion(float WalkSpeed, float TurnSpeed, float Spin);
