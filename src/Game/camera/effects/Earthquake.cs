namespace Game.Character.CameraEffects;

/// <summary>The same rotation shake as <see cref="SprintShake"/>, played by camera event triggers.</summary>
public sealed class Earthquake : SprintShake
{
}
