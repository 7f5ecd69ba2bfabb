namespace Game.Character.Demo;

/// <summary>A shower of sparks at a point.</summary>
public sealed class SparksSFX : BurstSFX;
