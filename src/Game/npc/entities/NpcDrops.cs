using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Character;
using Game.PickUps;

namespace Game.Enemy;

/// <summary>
/// What a dying NPC leaves for the player, by the player's pick-up chance stats: to a badly hurt player only a health
/// pack in front and armour behind; a transformer in a transformer game leaves energy; otherwise, outside a transformer
/// game, the health pack and armour by chance and always money to the right.
/// </summary>
public static class NpcDrops
{
    public const float ChanceDivisor = 50f;

    /// <summary>Drops around <paramref name="body"/> with the two draws <paramref name="r1"/> (health) and <paramref name="r2"/> (armour) in [0, 1].</summary>
    public static void Drop(Transform body, bool isTransformer, bool transformersGame, float r1, float r2)
    {
        var pHealth = 0f;
        var pArmour = 0f;
        var hurt = false;
        if (PlayerSide.CurrentPlayer is { } current)
        {
            hurt = current.Health.Current <= current.Health.Max * BaseStatusNPC.MinPlayerHealthProcentForHealthPack;
            if (current is Character.Player { stats: { } stats })
            {
                pHealth = stats.GetPlayerStat(Character.Stats.StatsList.HealthPickupChance) / ChanceDivisor;
                pArmour = stats.GetPlayerStat(Character.Stats.StatsList.BodyArmorPickupChance) / ChanceDivisor;
            }
        }

        var pickUps = PickUpManager.Instance;
        var position = body.Position;
        var healthDrawn = r1 > 1f - pHealth;
        var armourDrawn = r2 > 1f - pArmour;
        if (hurt || !transformersGame)
        {
            if (healthDrawn)
            {
                pickUps.GenerateHealthPackOnPoint(position + body.Forward, PickUpManager.HealthPackType.Large);
            }

            if (armourDrawn)
            {
                pickUps.GenerateBodyArmorOnPoint(position - body.Forward);
            }

            if (!hurt)
            {
                pickUps.GenerateMoneyOnPoint(position + body.Right);
            }

            return;
        }

        if (isTransformer)
        {
            pickUps.GenerateEnergyOnPoint(position + body.Right);
        }
    }

    /// <summary>A missing pick-up template abandons the drop, not the death.</summary>
    public static void DropOrLog(Transform body, bool isTransformer, bool transformersGame)
    {
        var random = RandomSources.Gameplay;
        try
        {
            Drop(body, isTransformer, transformersGame, (float)random.NextDouble(), (float)random.NextDouble());
        }
        catch (InvalidOperationException error)
        {
            Log.Warning(body.Name + ": " + error.Message);
        }
    }
}
