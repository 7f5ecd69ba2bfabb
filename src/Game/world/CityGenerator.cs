using Game.Traffic;

namespace Game.World;

/// <summary>Generates the city from a seed; the same seed always gives the same layout.</summary>
public static class CityGenerator
{
    /// <summary>The seed of the city the game ships with (and whose road graphs are stored in the data file).</summary>
    public const int DefaultSeed = 1;

    public static CityLayout Generate(int seed = DefaultSeed)
    {
        var random = new CityRandom(seed);
        var plan = new CityPlan(seed, StreetGridPlanner.Plan(random), random);
        StreetNetworkPlanner.Plan(plan);
        BlockUsePlanner.Plan(plan);
        WaterfrontPlanner.Plan(plan);
        GroundPlanner.Plan(plan);
        BuildingPlanner.PlanLots(plan);
        SpecialBuildingPlanner.Plan(plan);
        BuildingPlanner.Fill(plan);
        PortPlanner.Plan(plan);
        GreeneryPlanner.Plan(plan);
        var surface = new CitySurfaceMap(plan.Layout);
        StreetFurniturePlanner.Plan(plan, surface);
        PlanRoadMaps(plan);
        PlacePlanner.Plan(plan, surface);
        return plan.Layout;
    }

    /// <summary>The sidewalk net is authored with plain links, which the conversion turns into links without a divider.</summary>
    private static void PlanRoadMaps(CityPlan plan)
    {
        IReadOnlyList<Node> cars = CarLanePlanner.Plan(plan.Layout);
        IReadOnlyList<Node> sidewalks = SidewalkPlanner.Plan(plan);
        TrafficManager.ProblemFixer(sidewalks);
        var preparation = new RoadMapPreprocessor();
        RoadMapPreprocessor.CureNodes(cars);
        plan.Layout.CarLanes = new RoadMap(preparation.PrebuildRoadPoints(cars));
        RoadMapPreprocessor.CureNodes(sidewalks);
        plan.Layout.Sidewalks = new RoadMap(preparation.PrebuildRoadPoints(sidewalks));
    }
}
