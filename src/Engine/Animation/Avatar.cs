namespace Engine.Animation;

/// <summary>
/// Maps humanoid bone roles to transform paths below the animator ("metarig/hips/spine/chest/neck/head").
/// Look-at and limb IK need it; bones it names are always part of the animated pose.
/// </summary>
[Engine.Core.SharedAsset]
public sealed class Avatar
{
    private static readonly int BoneCount = Enum.GetValues<HumanBodyBones>().Length;
    private readonly string?[] paths = new string?[BoneCount];

    public Avatar(string name) => Name = name;

    public string Name { get; }

    public Avatar Map(HumanBodyBones bone, string path)
    {
        paths[(int)bone] = path;
        return this;
    }

    /// <summary>The mapped path, or null.</summary>
    public string? PathOf(HumanBodyBones bone) => paths[(int)bone];

    internal static int RoleCount => BoneCount;
}
