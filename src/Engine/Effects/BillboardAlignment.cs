namespace Engine.Effects;

public enum BillboardAlignment
{
    /// <summary>Always faces the camera.</summary>
    View,

    /// <summary>Lies in the object's XY plane, facing its forward (a world-space sprite).</summary>
    Transform,
}
