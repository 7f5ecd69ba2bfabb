namespace Game.Traffic;

/// <summary>The two road graphs read from a road map file, and the seed of the city they belong to.</summary>
public sealed record StoredRoadMaps(int Seed, RoadMap Cars, RoadMap Pedestrians);
