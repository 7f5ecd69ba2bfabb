namespace Game.Character.Humanoid;

/// <summary>Paths (below the character's root) of the generated humanoid's bones and hand placeholders.</summary>
public static class HumanoidBones
{
    public const string Metarig = "metarig";
    public const string Hips = Metarig + "/hips";
    public const string Spine = Hips + "/spine";
    public const string Chest = Spine + "/chest";
    public const string Neck = Chest + "/neck";
    public const string Head = Neck + "/head";
    public const string ShoulderL = Chest + "/shoulder.L";
    public const string UpperArmL = ShoulderL + "/upper_arm.L";
    public const string ForearmL = UpperArmL + "/forearm.L";
    public const string HandL = ForearmL + "/hand.L";
    public const string ShoulderR = Chest + "/shoulder.R";
    public const string UpperArmR = ShoulderR + "/upper_arm.R";
    public const string ForearmR = UpperArmR + "/forearm.R";
    public const string HandR = ForearmR + "/hand.R";
    public const string ThighL = Hips + "/thigh.L";
    public const string ShinL = ThighL + "/shin.L";
    public const string FootL = ShinL + "/foot.L";
    public const string ThighR = Hips + "/thigh.R";
    public const string ShinR = ThighR + "/shin.R";
    public const string FootR = ShinR + "/foot.R";

    public const string WeaponsPlaceholder = HandR + "/WeaponsPlaceholder";
    public const string HookPlaceholder = HandR + "/HookPlaceholder";
    public const string LeftWeaponsPlaceholder = HandL + "/LeftWeaponsPlaceholder";

    /// <summary>Height of the hips above the feet in the standing rest pose (metres).</summary>
    public const float HipsHeight = 0.98f;

    /// <summary>Every animated bone, parents before children.</summary>
    public static readonly string[] All =
    [
        Hips, Spine, Chest, Neck, Head,
        ShoulderL, UpperArmL, ForearmL, HandL,
        ShoulderR, UpperArmR, ForearmR, HandR,
        ThighL, ShinL, FootL, ThighR, ShinR, FootR,
    ];

    /// <summary>The spine and everything above it: the mask of upper-body layers.</summary>
    public static readonly string UpperBodyRoot = Spine;
}
