using Engine.Core;

namespace Game.Enemy;

/// <summary>Base of the pooled behaviour controllers that drive an NPC body, one at a time.</summary>
public class BaseControllerNPC : Component
{
    public BaseNPC? CurrentControlledNpc;

    public bool IsInited { get; private set; }

    public virtual void Init(BaseNPC controlledNPC)
    {
        IsInited = true;
        CurrentControlledNpc = controlledNPC;
    }

    public virtual void DeInit()
    {
        CurrentControlledNpc = null;
        IsInited = false;
    }
}
