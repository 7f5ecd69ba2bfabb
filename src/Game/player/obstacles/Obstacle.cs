using System.Numerics;

namespace Game.Character.CharacterController;

/// <summary>An obstacle found in front of a body; the default value means none.</summary>
/// <param name="WallPoint">The top of the obstacle, found from above.</param>
/// <param name="WallNormal">Normal of the obstacle's face.</param>
/// <param name="Height">How far the downward probe travelled before it met the top.</param>
/// <param name="Distance">From the probe start to the face.</param>
public readonly record struct Obstacle(ObstacleType Type, Vector3 WallPoint, Vector3 WallNormal, float Height, float Distance);
