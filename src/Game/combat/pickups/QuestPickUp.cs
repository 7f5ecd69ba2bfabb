using Game.Frame;
using Game.GlobalComponent;
using Game.GlobalComponent.Qwest;

namespace Game.PickUps;

/// <summary>An item a quest task asks for: taking it raises the quest event of a picked quest item; put away it forgets its task.</summary>
public sealed class QuestPickUp : PickUp, IInitable
{
    public const float QuestItemSpawnY = 1f;

    public QwestPickupType type;
    public BaseTask? RelatedTask;

    public override void TakePickUp()
    {
        PickUpLog.Register(MessageType.QuestItem, type.ToString());
        if (GameEventManager.HasInstance)
        {
            GameEventManager.Instance.Event.PickedQwestItemEvent(Transform.Position, type, RelatedTask);
        }

        base.TakePickUp();
    }

    public void Init()
    {
    }

    public void DeInit() => RelatedTask = null;
}
