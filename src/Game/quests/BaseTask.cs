using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Factions;
using Game.Items;
using Game.Vehicle;

namespace Game.GlobalComponent.Qwest;

/// <summary>One task of a quest's chain; its kinds react to the world events they care about.</summary>
public class BaseTask : IEvent
{
    public string TaskText = "";
    public BaseTask? NextTask;
    public BaseTask? PrevTask;
    public float AdditionalTimer;
    public string DialogData = "";
    public string EndDialogData = "";

    protected Transform? Target;
    protected Qwest? CurrentQwest;

    /// <summary>The dialog manager's entry, or null while there is none.</summary>
    public static IDialogStarter? Dialogs { get; set; }

    public Qwest? OwnerQwest => CurrentQwest;

    public virtual void PlayerDeadEvent(DethType i)
    {
    }

    public virtual void NpcKilledEvent(Vector3 position, Faction npcFaction, HitEntity victim, HitEntity? killer)
    {
    }

    public virtual void PickedQwestItemEvent(Vector3 position, QwestPickupType pickupType, BaseTask? relatedTask)
    {
    }

    public virtual void PointReachedEvent(Vector3 position, BaseTask? task)
    {
    }

    public virtual void PointReachedByVehicleEvent(Vector3 position, BaseTask? task, DrivableVehicle vehicle)
    {
    }

    public virtual void GetIntoVehicleEvent(DrivableVehicle vehicle)
    {
    }

    public virtual void GetOutVehicleEvent(DrivableVehicle vehicle)
    {
    }

    public virtual void PickUpCollectionEvent(string collectionName)
    {
    }

    public virtual void GetLevelEvent(int level)
    {
    }

    public virtual void GetShopEvent()
    {
    }

    public virtual void VehicleDrawingEvent(DrivableVehicle vehicle)
    {
    }

    public virtual void BuyItemEvent(GameItem item)
    {
    }

    /// <summary>Plays the start dialog unless a massacre task runs.</summary>
    public virtual void TaskStart()
    {
        if (!GameEventManager.HasInstance || !GameEventManager.Instance.MassacreTaskActive)
        {
            StartDialog(DialogData);
        }
    }

    public virtual void Init(Qwest qwest) => CurrentQwest = qwest;

    public virtual void Finished() => Finished(true);

    /// <summary>Ends the task; on success its end dialog plays.</summary>
    public virtual void Finished(bool onSucces)
    {
        if (onSucces)
        {
            StartDialog(EndDialogData);
        }

        Target = null;
    }

    public virtual string TaskStatus() => TaskText;

    public virtual Transform? TaskTarget() => Target;

    /// <summary>Plays a dialog text longer than <see cref="Qwest.MinCharDialogLength"/> characters.</summary>
    public void StartDialog(string? dialogText)
    {
        if (dialogText != null && dialogText.Length > Qwest.MinCharDialogLength)
        {
            Dialogs?.StartDialog(dialogText);
        }
    }
}
