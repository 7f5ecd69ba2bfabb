/*
 * Picks the blocks that will not carry buildings. Plan shuffles the blocks still marked Buildings
 * and runs Assign once per use: parks, then plazas, then the car park. The passes share the chosen
 * list, so blocks taken by an earlier pass also push later ones away. It has to run before
 * BuildingPlanner.PlanLots, which splits only the blocks left as Buildings.
 */
namespace Game.World;

/// <summary>Chooses which blocks become parks, plazas and the car park; the rest carry buildings.</summary>
internal static class BlockUsePlanner
{
    private const int ParkCount = 5;
    private const int PlazaCount = 2;
    private const float ParkSpacing = 230f;
    private const float PlazaSpacing = 180f;

    public static void Plan(CityPlan plan)
    {
        var candidates = new List<CityBlock>();
        foreach (CityBlock block in plan.Layout.blocks)
            if (block.Use == BlockUse.Buildings) candidates.Add(block);
        plan.Random.Shuffle(candidates);

        var chosen = new List<CityBlock>();
        Assign(candidates, chosen, BlockUse.Park, ParkCount, ParkSpacing, b => Area(b) is > 2500f and < 16000f);
        Assign(candidates, chosen, BlockUse.Plaza, PlazaCount, PlazaSpacing, b => Area(b) < 8000f);
        Assign(candidates, chosen, BlockUse.Parking, 1, PlazaSpacing, b => Area(b) is > 2000f and < 7000f);
    }

    /// <summary>
    /// Walks the shuffled list once and takes what fits, so a use can end with fewer than count
    /// blocks when sizes or distances rule out the rest.
    /// </summary>
    private static void Assign(List<CityBlock> candidates, List<CityBlock> chosen, BlockUse use, int count, float spacing,
        Func<CityBlock, bool> fits)
    {
        int assigned = 0;
        foreach (CityBlock block in candidates)
        {
            if (assigned >= count) break;
            if (block.Use != BlockUse.Buildings || !fits(block) || !FarFromAll(block, chosen, spacing)) continue;
            block.Use = use;
            chosen.Add(block);
            assigned++;
        }
    }

    private static bool FarFromAll(CityBlock block, List<CityBlock> chosen, float spacing)
    {
        foreach (CityBlock other in chosen)
        {
            float dx = other.Outer.CenterX - block.Outer.CenterX;
            float dz = other.Outer.CenterZ - block.Outer.CenterZ;
            if (dx * dx + dz * dz < spacing * spacing) return false;
        }
        return true;
    }

    private static float Area(CityBlock block) => block.Interior.Width * block.Interior.Depth;
}
