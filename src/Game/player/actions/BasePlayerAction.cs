using Engine.Core;

namespace Game.Character.CharacterController;

/// <summary>An action component; the base keeps its context and does nothing.</summary>
public class BasePlayerAction : Component, IPlayerAction
{
    [NonSerialized] protected IPlayerContext? context;

    public virtual void Init(IPlayerContext context) => this.context = context;

    public virtual void Act(object[] theObjects)
    {
    }
}
