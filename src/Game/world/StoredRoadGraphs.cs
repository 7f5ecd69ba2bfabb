namespace Game.World;

/// <summary>The two road graphs read from a road map file, and the seed of the city they belong to.</summary>
public sealed record StoredRoadGraphs(int Seed, RoadGraph Cars, RoadGraph Pedestrians);
