using Game.Items;

namespace Game.Character.CharacterController;

/// <summary>The way-out counterpart of <see cref="HideAccessorys"/>; it has no effect.</summary>
public sealed class ShowAccessorys : BasePlayerAction
{
    public SkinSlot[] slots = [];
}
