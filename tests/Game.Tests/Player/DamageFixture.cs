/*
 * Gives damage tests their raw material: entities with a chosen faction, a live faction manager
 * with preset relations, and a player side whose state the test sets and reads directly. Tests
 * assign the scripted side to PlayerSide.Services themselves, and damage code then spends its
 * armour and health kits. Its lists record the calls in order, so a test can check what was
 * reported as well as what changed.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Factions;
using Game.Tests.Frame;

namespace Game.Tests.Player;

/// <summary>A fresh registry and no player side; helpers for damageable objects and a scripted player side.</summary>
public abstract class DamageFixture : EngineFixture
{
    protected static T Entity<T>(string name, Faction faction = Faction.Civilian) where T : HitEntity, new()
    {
        var entity = new GameObject(name).AddComponent<T>();
        entity.Faction = faction;
        return entity;
    }

    protected static FactionsManager Factions(params NpcRelations[] pairs)
    {
        var go = GameObject.CreateTemplate("Factions");
        var manager = go.AddComponent<FactionsManager>();
        foreach (var pair in pairs)
        {
            manager.m_RelationManager.m_DefaultNPCRelations.Add(pair);
        }

        // The relations go into the template first, so the live copy has them from its creation.
        var live = EngineObject.Instantiate(go);
        return live.GetComponent<FactionsManager>()!;
    }

    protected sealed class ScriptedPlayerSide : IPlayerSide
    {
        public HitEntity? CurrentPlayer { get; set; }

        public float BodyArmor { get; set; }

        public int HealthKits { get; set; }

        public List<(int Experience, bool Vip)> Experience { get; } = [];

        public List<int> ShownStocks { get; } = [];

        public bool Sees { get; set; } = true;

        /// <summary>
        /// Armour stops at zero: 30 changed by -50 leaves 0, and the missing 20 is not reported
        /// back.
        /// </summary>
        public void ChangeBodyArmor(float amount) => BodyArmor = Math.Max(0f, BodyArmor + amount);

        public bool TakeHealthKit()
        {
            if (HealthKits <= 0)
            {
                return false;
            }

            // Records the stock left after the kit is taken, so using the only kit adds 0.
            ShownStocks.Add(--HealthKits);
            return true;
        }

        /// <summary>
        /// Needs CurrentPlayer to be set beforehand.
        /// </summary>
        public void AddHealth(float amount) => CurrentPlayer!.Health.Change(amount);

        public bool OnPlayerSignline(HitEntity target, float maxDistance) => Sees;

        public void AddExperience(int experience, bool useVipMultiplier) => Experience.Add((experience, useVipMultiplier));
    }

    protected static Vector3 At(float x) => new(x, 0f, 0f);
}
