namespace Game.Character.Demo;

/// <summary>A spray of water at a point.</summary>
public sealed class WaterSpraySFX : BurstSFX;
