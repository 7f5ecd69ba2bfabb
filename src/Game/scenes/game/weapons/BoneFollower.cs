using Engine.Animation;
using Engine.Core;

namespace Game.Scenes;

/// <summary>Keeps its object on a bone of the character it hangs under (the fists' hand and foot triggers).</summary>
public sealed class BoneFollower : Component
{
    public string BonePath = string.Empty;

    private Transform? bone;

    protected override void LateUpdate()
    {
        bone ??= GetComponentInParent<Animator>()?.Transform.Find(BonePath);
        if (bone != null)
        {
            Transform.SetPositionAndRotation(bone.Position, bone.Rotation);
        }
    }
}
