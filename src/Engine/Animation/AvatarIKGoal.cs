namespace Engine.Animation;

/// <summary>Ends of the two-bone limbs that IK can place.</summary>
public enum AvatarIKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
