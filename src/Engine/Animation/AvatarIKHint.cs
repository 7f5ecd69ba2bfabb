namespace Engine.Animation;

/// <summary>Middle joints whose bend direction IK hints can steer.</summary>
public enum AvatarIKHint
{
    LeftKnee,
    RightKnee,
    LeftElbow,
    RightElbow,
}
