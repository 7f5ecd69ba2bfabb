/*
 * Picks a lot for each special building, adds the building to the layout and records its named
 * places. Take chooses and reserves one lot per call, so the order in Plan matters: earlier
 * buildings get first choice, the police station is measured from the hospital's lot and the shop
 * from the casino's. FrontageLots must be filled before Plan runs, and the reservations stay in
 * the plan's ReservedLots.
 */
using System.Numerics;

namespace Game.World;

/// <summary>
/// Takes frontage lots for the places the game sends the player to: hospital, police station, casino, shop,
/// garage and metro entrances, each with its place in front of the entrance.
/// </summary>
internal static class SpecialBuildingPlanner
{
    private const float EntranceDistance = 2f;
    private const float FrontInset = 0.5f;

    /// <summary>
    /// Each metro entrance goes to a suitable lot near one of these points, in this order, which
    /// also sets its number.
    /// </summary>
    private static readonly (float X, float Z)[] MetroTargets =
    {
        (-320f, 330f), (320f, 330f), (-330f, -170f), (330f, -170f), (0f, 80f),
    };

    public static void Plan(CityPlan plan)
    {
        var downtown = BuildingPlanner.Downtown(plan);

        // Take prefers the lowest score, so the negated area asks for the largest lot, here in a
        // band between 150 and 450 from downtown.
        var hospital = Take(plan, l => Area(l) >= 600f && Distance(l, downtown) is > 150f and < 450f, l => -Area(l));
        AddSpecial(plan, hospital, BuildingKind.Hospital, 6, new(236, 236, 230), new(120, 170, 200), RoofKind.Parapet,
            PlaceKind.Hospital, "hospital");

        // Over 300 from the hospital, and then as near to downtown as possible.
        var police = Take(plan, l => Area(l) >= 450f && Distance(l, Center(hospital.Lot)) > 300f, l => Distance(l, downtown));
        Building station = AddSpecial(plan, police, BuildingKind.PoliceStation, 4, new(64, 84, 120), new(40, 50, 70),
            RoofKind.Parapet, PlaceKind.PoliceStation, "police station");
        AddGuards(plan, station, "police guard", 4);

        var casino = Take(plan, l => Area(l) >= 500f && Distance(l, downtown) < 260f, l => Distance(l, downtown));
        Building casinoBuilding = AddSpecial(plan, casino, BuildingKind.Casino, 8, new(140, 26, 36), new(250, 196, 70),
            RoofKind.Setback, PlaceKind.Casino, "casino");
        AddGuards(plan, casinoBuilding, "casino guard", 4);

        var shop = Take(plan, l => Area(l) >= 250f && Distance(l, downtown) < 350f && Distance(l, Center(casino.Lot)) > 120f,
            l => Distance(l, downtown));
        AddSpecial(plan, shop, BuildingKind.Shop, 2, new(232, 186, 96), new(60, 90, 110), RoofKind.Flat,
            PlaceKind.ShopEntrance, "shop entrance");

        // The limits leave room for the 10 by 13 shed placed by AddGarage; the widest front is
        // preferred.
        var garage = Take(plan, l => Frontage(l) >= 14f && Depth(l) >= 15f && Distance(l, downtown) > 200f, l => -Frontage(l));
        AddGarage(plan, garage);

        for (int k = 0; k < MetroTargets.Length; k++)
        {
            var target = MetroTargets[k];
            var lot = Take(plan, l => Frontage(l) >= 12f && Depth(l) >= 9f, l => Distance(l, target));
            AddMetro(plan, lot, $"metro {k + 1}");
        }
    }

    /// <summary>
    /// Goes through the unreserved lots once, keeping the lowest score among those that fit and the
    /// lowest among all. The size and distance limits are therefore wishes: when no lot fits, the
    /// fallback is used, and a caller may get a smaller or nearer lot than it asked for.
    /// </summary>
    private static (GroundRect Lot, CompassArm Front, CityBlock Block) Take(CityPlan plan,
        Func<(GroundRect Lot, CompassArm Front, CityBlock Block), bool> fits,
        Func<(GroundRect Lot, CompassArm Front, CityBlock Block), float> score)
    {
        (GroundRect, CompassArm, CityBlock)? best = null, fallback = null;
        float bestScore = float.MaxValue, fallbackScore = float.MaxValue;
        foreach (var lot in plan.FrontageLots)
        {
            if (plan.ReservedLots.Contains(lot.Lot)) continue;
            // The random share lets lots with close scores change places: 100 + 18 loses to 115 +
            // 1. It is drawn for lots that don't fit as well, so a change in the number of free
            // lots shifts all later draws from plan.Random.
            float value = score(lot) + plan.Random.Range(0f, 20f);
            if (fits(lot) && value < bestScore) (best, bestScore) = (lot, value);
            if (value < fallbackScore) (fallback, fallbackScore) = (lot, value);
        }
        // Reached without a lot only when every one is reserved or the list is empty.
        var chosen = best ?? fallback ?? throw new InvalidOperationException("The city has no free lot left for a special building.");
        // Keeps later calls off this lot, the fallback included.
        plan.ReservedLots.Add(chosen.Item1);
        return chosen;
    }

    private static Building AddSpecial(CityPlan plan, (GroundRect Lot, CompassArm Front, CityBlock Block) lot, BuildingKind kind,
        int floors, CityColour facade, CityColour windows, RoofKind roof, PlaceKind placeKind, string name)
    {
        // The front is set back by 0.5 and the other sides by 1.5, in the order west, south, east,
        // north. A lot 20 wide and 30 deep facing south leaves a footprint of 17 by 28.
        GroundRect footprint = lot.Lot.Inset(
            lot.Front == CompassArm.West ? FrontInset : 1.5f, lot.Front == CompassArm.South ? FrontInset : 1.5f,
            lot.Front == CompassArm.East ? FrontInset : 1.5f, lot.Front == CompassArm.North ? FrontInset : 1.5f);
        var building = new Building
        {
            Kind = kind,
            Footprint = footprint,
            BaseY = CityDimensions.KerbHeight,
            Height = floors * CityDimensions.FloorHeight + 1.2f,
            Roof = roof,
            Floors = floors,
            Facade = facade,
            Windows = windows,
            Front = lot.Front,
        };
        plan.Layout.buildings.Add(building);
        AddPlace(plan, placeKind, name, Entrances.InFront(footprint, lot.Front, EntranceDistance), lot.Front);
        return building;
    }

    private static void AddGarage(CityPlan plan, (GroundRect Lot, CompassArm Front, CityBlock Block) lot)
    {
        GroundRect shed = Entrances.AtFront(lot.Lot, lot.Front, 10f, 13f, FrontInset);
        plan.Layout.buildings.Add(new Building
        {
            Kind = BuildingKind.Garage,
            Footprint = shed,
            BaseY = CityDimensions.KerbHeight,
            Height = 5f,
            Roof = RoofKind.Flat,
            Floors = 0,
            Facade = new CityColour(118, 120, 128),
            Windows = new CityColour(230, 170, 40),
            Front = lot.Front,
        });
        // Unlike the other places, this one lies inside the building, at the centre of the shed.
        AddPlace(plan, PlaceKind.Garage, "garage", shed.Center(CityDimensions.KerbHeight), lot.Front);
        // Adding FrontInset makes up for the shed's setback, so the cleared square is centred half
        // a sidewalk width beyond the lot's front edge. StreetFurniturePlanner skips spots in
        // KeepClear, so it must run after this to leave the driveway open.
        Vector3 driveway = Entrances.InFront(shed, lot.Front, CityDimensions.SidewalkWidth * 0.5f + FrontInset);
        plan.KeepClear.Add(GroundRect.FromCenter(driveway.X, driveway.Z, 6f, 6f));
    }

    private static void AddMetro(CityPlan plan, (GroundRect Lot, CompassArm Front, CityBlock Block) lot, string name)
    {
        // The 8 by 5 pavilion is smaller than the 12 by 9 asked of the lot in Plan.
        GroundRect pavilion = Entrances.AtFront(lot.Lot, lot.Front, 8f, 5f, FrontInset);
        plan.Layout.buildings.Add(new Building
        {
            Kind = BuildingKind.MetroEntrance,
            Footprint = pavilion,
            BaseY = CityDimensions.KerbHeight,
            Height = 3.6f,
            Roof = RoofKind.Flat,
            Floors = 0,
            Facade = new CityColour(40, 96, 64),
            Windows = new CityColour(220, 236, 226),
            Front = lot.Front,
        });
        AddPlace(plan, PlaceKind.MetroStation, name, Entrances.InFront(pavilion, lot.Front, EntranceDistance), lot.Front);
    }

    private static void AddGuards(CityPlan plan, Building building, string name, int count)
    {
        // A north or south front runs along x, so its length is the width; the others run along z.
        float length = building.Front is CompassArm.North or CompassArm.South ? building.Footprint.Width : building.Footprint.Depth;
        for (int k = 0; k < count; k++)
        {
            // Spreads the guards evenly over the middle 80% of the front, measured from its
            // centre: four guards on a front of 20 stand at -6, -2, 2 and 6.
            float along = (k + 0.5f) / count * length * 0.8f - length * 0.4f;
            Vector3 at = Entrances.InFront(building.Footprint, building.Front, EntranceDistance, along);
            AddPlace(plan, PlaceKind.GuardSpawn, $"{name} {k + 1}", at, building.Front);
        }
    }

    public static void AddPlace(CityPlan plan, PlaceKind kind, string name, Vector3 position, CompassArm facing) =>
        plan.Layout.places.Add(new CityPlace(kind, name, position, CityAngles.Of(facing)));

    private static float Area((GroundRect Lot, CompassArm Front, CityBlock Block) l) => l.Lot.Width * l.Lot.Depth;

    private static float Frontage((GroundRect Lot, CompassArm Front, CityBlock Block) l) => Entrances.FrontLength(l.Lot, l.Front);

    private static float Depth((GroundRect Lot, CompassArm Front, CityBlock Block) l) => Entrances.DepthFromFront(l.Lot, l.Front);

    private static (float X, float Z) Center(GroundRect lot) => (lot.CenterX, lot.CenterZ);

    private static float Distance((GroundRect Lot, CompassArm Front, CityBlock Block) l, (float X, float Z) point) =>
        BuildingPlanner.Distance(l.Lot, point);
}
