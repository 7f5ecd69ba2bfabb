using Engine.Maths;

namespace Engine.Core;

/// <summary>
/// The game's random numbers, from two seeded sources. <see cref="Gameplay"/> feeds what changes play (spawns,
/// walks, choices that move bodies or change health); <see cref="Cosmetic"/> feeds looks and sound (camera noise,
/// particles, clip picks), so a cosmetic draw added or removed never shifts a gameplay one. Both restart from
/// <see cref="Seed"/> when it is set and when a scene loads in single mode (before it is built), so a scene played
/// from the same seed and input draws the same numbers on every run. The two instances never change: holders may
/// keep them. Main thread only.
/// </summary>
public static class RandomSources
{
    private const int GameplayStream = 1;
    private const int CosmeticStream = 2;
    private static int s_Seed;

    public static SeededRandom Gameplay { get; } = new(0, GameplayStream);

    public static SeededRandom Cosmetic { get; } = new(0, CosmeticStream);

    /// <summary>The world's seed (the launch option <c>--seed</c>); setting it restarts both sources.</summary>
    public static int Seed
    {
        get => s_Seed;
        set
        {
            s_Seed = value;
            Restart();
        }
    }

    /// <summary>Counts the restarts, so values made once from a source (noise tables) know when to be made again.</summary>
    public static int Generation { get; private set; }

    /// <summary>Restarts both sources from <see cref="Seed"/>.</summary>
    public static void Restart()
    {
        Gameplay.Reseed(s_Seed, GameplayStream);
        Cosmetic.Reseed(s_Seed, CosmeticStream);
        Generation++;
    }

    /// <summary>Back to seed 0, as at start. For tests and host restarts.</summary>
    internal static void Reset() => Seed = 0;
}
