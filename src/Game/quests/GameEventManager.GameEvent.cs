/*
 * Relays world events from the manager's Event property to the quest tasks and achievements that
 * react to them. Most methods walk Tasks first and Achievements second, but some events go to only
 * one of the two groups. Both helpers copy the manager's live lists, so a handler may finish a
 * quest or drop an achievement without breaking the loop. Handlers run synchronously, and an
 * exception from one keeps the event from those after it.
 */
using System.Buffers;
using System.Numerics;
using Game.Character;
using Game.Factions;
using Game.Items;
using Game.Vehicle;

namespace Game.GlobalComponent.Qwest;

public sealed partial class GameEventManager
{
    /// <summary>
    /// Hands each event to a snapshot of the active quests' current tasks (only the running time
    /// quest's while one runs), then to a snapshot of the active achievements.
    /// </summary>
    public sealed class GameEvent(GameEventManager manager) : IEvent
    {
        public void PlayerDeadEvent(DethType i)
        {
            foreach (var task in Tasks())
            {
                // Tasks get None whatever the cause was; only achievements receive the real one.
                task.PlayerDeadEvent(DethType.None);
            }

            foreach (var achievement in Achievements())
            {
                achievement.PlayerDeadEvent(i);
            }
        }

        public void NpcKilledEvent(Vector3 position, Faction npcFaction, HitEntity victim, HitEntity? killer)
        {
            foreach (var task in Tasks())
            {
                task.NpcKilledEvent(position, npcFaction, victim, killer);
            }

            // Achievements are copied only after the task loop ends, so one that a task handler
            // adds still hears this event, and one that it removes does not.
            foreach (var achievement in Achievements())
            {
                achievement.NpcKilledEvent(position, npcFaction, victim, killer);
            }
        }

        public void PickedQwestItemEvent(Vector3 position, QwestPickupType pickupType, BaseTask? relatedTask)
        {
            foreach (var task in Tasks())
            {
                task.PickedQwestItemEvent(position, pickupType, relatedTask);
            }

            foreach (var achievement in Achievements())
            {
                achievement.PickedQwestItemEvent(position, pickupType, relatedTask);
            }
        }

        /// <summary>
        /// The task argument may be null and is passed on unchanged to each receiver, which has to
        /// decide whether the point concerns it.
        /// </summary>
        public void PointReachedEvent(Vector3 position, BaseTask? task)
        {
            foreach (var current in Tasks())
            {
                current.PointReachedEvent(position, task);
            }

            foreach (var achievement in Achievements())
            {
                achievement.PointReachedEvent(position, task);
            }
        }

        public void PointReachedByVehicleEvent(Vector3 position, BaseTask? task, DrivableVehicle vehicle)
        {
            foreach (var current in Tasks())
            {
                current.PointReachedByVehicleEvent(position, task, vehicle);
            }

            foreach (var achievement in Achievements())
            {
                achievement.PointReachedByVehicleEvent(position, task, vehicle);
            }
        }

        public void GetIntoVehicleEvent(DrivableVehicle vehicle)
        {
            foreach (var task in Tasks())
            {
                task.GetIntoVehicleEvent(vehicle);
            }

            foreach (var achievement in Achievements())
            {
                achievement.GetIntoVehicleEvent(vehicle);
            }
        }

        public void GetOutVehicleEvent(DrivableVehicle vehicle)
        {
            foreach (var task in Tasks())
            {
                task.GetOutVehicleEvent(vehicle);
            }

            foreach (var achievement in Achievements())
            {
                achievement.GetOutVehicleEvent(vehicle);
            }
        }

        /// <summary>
        /// Collection pickups reach achievements only; a quest task overriding this method would
        /// not be called through the relay.
        /// </summary>
        public void PickUpCollectionEvent(string collectionName)
        {
            foreach (var achievement in Achievements())
            {
                achievement.PickUpCollectionEvent(collectionName);
            }
        }

        public void GetLevelEvent(int level)
        {
            foreach (var achievement in Achievements())
            {
                achievement.GetLevelEvent(level);
            }
        }

        public void GetShopEvent()
        {
            foreach (var achievement in Achievements())
            {
                achievement.GetShopEvent();
            }
        }

        /// <summary>Raised every physics step of a driven vehicle, so its snapshot is a pooled array.</summary>
        public void VehicleDrawingEvent(DrivableVehicle vehicle)
        {
            // The count is taken before the handlers run, because they may change the list, and
            // Rent may return an array longer than asked for. With 3 achievements and an array of
            // 16, only the first 3 slots are valid, so the loop and the clearing both stop at
            // count.
            var count = manager.activeAchievements.Count;
            var snapshot = ArrayPool<IEvent>.Shared.Rent(count);
            manager.activeAchievements.CopyTo(snapshot);
            try
            {
                for (var i = 0; i < count; i++)
                {
                    snapshot[i].VehicleDrawingEvent(vehicle);
                }
            }
            finally
            {
                // Clearing drops the references, so the shared pool does not keep finished
                // achievements alive. The finally block returns the array even when a handler
                // throws.
                Array.Clear(snapshot, 0, count);
                ArrayPool<IEvent>.Shared.Return(snapshot);
            }
        }

        /// <summary>
        /// Purchases go to quest tasks only, the reverse of the level and shop events.
        /// </summary>
        public void BuyItemEvent(GameItem item)
        {
            foreach (var task in Tasks())
            {
                task.BuyItemEvent(item);
            }
        }

        private IEnumerable<BaseTask> Tasks()
        {
            // Read once when the loop starts, so a time quest that begins or ends in a handler
            // changes the filter only from the next event on.
            var timeQwest = manager.CurrentTimeQwest;
            foreach (var qwest in manager.ActiveQwests.ToArray())
            {
                // The current task is looked up as the loop reaches each quest, not when the list
                // is copied, so a quest advanced by an earlier handler offers its new task. A
                // quest without a current task is skipped.
                if ((timeQwest == null || ReferenceEquals(qwest, timeQwest)) && qwest.GetCurrentTask() is { } task)
                {
                    yield return task;
                }
            }
        }

        private IEvent[] Achievements() => manager.activeAchievements.ToArray();
    }
}
