namespace Game.Character.CameraEffects;

/// <summary>A head shake: as <see cref="Yes"/>, on the yaw of the local rotation.</summary>
public sealed class No : Yes
{
    protected override bool TurnsYaw => true;
}
