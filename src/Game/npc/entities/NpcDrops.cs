using Engine.Core;
using Engine.Diagnostics;
using Game.Character;
using Game.Character.Stats;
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

    /// <summary>
    /// Drops around <paramref name="body"/> by the player's chance stats (in units of 1/50), whether the player is hurt
    /// (at most a quarter of its health), and the two draws <paramref name="r1"/> (health) and <paramref name="r2"/> (armour) in [0, 1].
    /// </summary>
    public static void Drop(Transform body, float healthChance, float armourChance, bool playerHurt, bool isTransformer, bool transformersGame, float r1, float r2)
    {
        var pickUps = PickUpManager.Instance;
        var position = body.Position;
        if (playerHurt || !transformersGame)
        {
            if (r1 > 1f - healthChance / ChanceDivisor)
            {
                pickUps.GenerateHealthPackOnPoint(position + body.Forward, PickUpManager.HealthPackType.Large);
            }

            if (r2 > 1f - armourChance / ChanceDivisor)
            {
                pickUps.GenerateBodyArmorOnPoint(position - body.Forward);
            }

            if (!playerHurt)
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
        var healthChance = 0f;
        var armourChance = 0f;
        var hurt = false;
        if (PlayerSide.CurrentPlayer is { } player)
        {
            hurt = player.Health.Current <= player.Health.Max * BaseStatusNPC.MinPlayerHealthProcentForHealthPack;
            if (player is Character.Player { stats: { } stats })
            {
                healthChance = stats.GetPlayerStat(StatsList.HealthPickupChance);
                armourChance = stats.GetPlayerStat(StatsList.BodyArmorPickupChance);
            }
        }

        try
        {
            Drop(body, healthChance, armourChance, hurt, isTransformer, transformersGame, (float)random.NextDouble(), (float)random.NextDouble());
        }
        catch (InvalidOperationException error)
        {
            Log.Warning(body.Name + ": " + error.Message);
        }
    }
}
