using Game.Character.Config;

namespace Game.Character.Modes;

/// <summary>A mode that leaves the camera where it is.</summary>
public sealed class EmptyCameraMode : CameraMode
{
    public override Type Type => Type.None;

    public override void Init()
    {
        base.Init();
        config = GameObject.GetComponent<EmptyConfig>();
    }
}
