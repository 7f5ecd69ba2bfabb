using System.Numerics;
using Game.Character;
using Game.Factions;
using Game.Items;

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

        public void BuyItemEvent(GameItem item)
        {
            foreach (var task in Tasks())
            {
                task.BuyItemEvent(item);
            }
        }

        private IEnumerable<BaseTask> Tasks()
        {
            var timeQwest = manager.CurrentTimeQwest;
            foreach (var qwest in manager.ActiveQwests.ToArray())
            {
                if ((timeQwest == null || ReferenceEquals(qwest, timeQwest)) && qwest.GetCurrentTask() is { } task)
                {
                    yield return task;
                }
            }
        }

        private IEvent[] Achievements() => manager.activeAchievements.ToArray();
    }
}
