/*
 * Builds the map from sector to pedestrian mix in two passes over the same weight objects. The
 * first pass pushes each object's mix into the sidewalk sectors around it and hands its templates
 * to the pool. The second visits the sidewalk sectors still without an entry, so it has to run
 * after the first is complete. The sidewalk points must already be in place, because their keys
 * decide which sectors receive a mix.
 */
using Engine.Diagnostics;
using Game.Enemy;
using Game.Frame;

namespace Game.Traffic;

public sealed partial class TrafficManager
{
    /// <summary>Copies of each pedestrian template pooled at the set-up.</summary>
    public const int PedestrianTemplateCopies = 2;

    /// <summary>A sector far from every weight object mixes the nearest this many (ties included).</summary>
    private const int NearestWeightObjects = 3;

    /// <summary>
    /// The pedestrian mix of every sidewalk sector: each weight object's mix spreads over its own and the 8 sectors
    /// around it (averaged where several meet); a sector beyond all of them mixes the nearest three by distance.
    /// </summary>
    private void InitDistribution()
    {
        // Cleared before the sector check, so without a SectorManager the map ends up empty and no
        // template is pooled.
        sectorToPedestrianDestribution.Clear();
        if (SectorManager.InstanceOrNull is not { } sectors)
        {
            return;
        }

        var pair = new TemplateDistribution[2];
        foreach (var weightObject in civilianWeightObjects)
        {
            var distribution = weightObject.Distribution;
            var sector = sectors.GetSector(weightObject.Transform.Position);
            // TryAdd runs only for a sector without sidewalk; there the first object's mix stays
            // and a later one is logged. A sidewalk sector gets its entry from the loop below.
            if (!sectorToSidewalkPoints.ContainsKey(sector) && !sectorToPedestrianDestribution.TryAdd(sector, distribution))
            {
                Log.Error(string.Format("Weight object '{0}' lies in sector {1}, which has another one and no sidewalk", weightObject.Name, sector));
            }

            PoolTemplates(weightObject);
            foreach (var around in sectors.GetAroundSectors(sector))
            {
                if (!sectorToSidewalkPoints.ContainsKey(around))
                {
                    continue;
                }

                // Mixes are folded in one at a time, so where three or more meet, the order of the
                // weight objects can affect the result.
                if (sectorToPedestrianDestribution.TryGetValue(around, out var mix))
                {
                    pair[0] = mix;
                    pair[1] = distribution;
                    sectorToPedestrianDestribution[around] = TemplateDistribution.AverageDistribution(pair);
                }
                else
                {
                    sectorToPedestrianDestribution[around] = distribution;
                }
            }
        }

        var distances = new List<float>(civilianWeightObjects.Count);
        var nearest = new Dictionary<TemplateDistribution, float>();
        foreach (var sector in sectorToSidewalkPoints.Keys)
        {
            if (sectorToPedestrianDestribution.ContainsKey(sector))
            {
                continue;
            }

            distances.Clear();
            foreach (var weightObject in civilianWeightObjects)
            {
                distances.Add(sectors.DistanceInSectors(sector, sectors.GetSector(weightObject.Transform.Position)));
            }

            // With fewer than three weight objects the cut-off stays infinite and all of them take
            // part.
            var cutOff = float.PositiveInfinity;
            if (distances.Count > NearestWeightObjects - 1)
            {
                // A copy is sorted because distances must stay index-aligned with
                // civilianWeightObjects for the loop below. Distances 4, 1, 2, 2 sort to 1, 2, 2,
                // 4, giving a cut-off of 2 that admits three objects.
                var sorted = new List<float>(distances);
                sorted.Sort();
                cutOff = sorted[NearestWeightObjects - 1];
            }

            nearest.Clear();
            for (var i = 0; i < civilianWeightObjects.Count; i++)
            {
                var distribution = civilianWeightObjects[i].Distribution;
                // Weight objects whose distributions are equal as keys share one entry, which
                // keeps the smallest distance.
                if (distances[i] <= cutOff && (!nearest.TryGetValue(distribution, out var known) || distances[i] < known))
                {
                    nearest[distribution] = distances[i];
                }
            }

            var sectorMix = TemplateDistribution.AverageDistanceDistribution(nearest);
            sectorToPedestrianDestribution[sector] = sectorMix;
            if (DebugShowLines)
            {
                Log.Info(string.Format("Sector #{0}\n{1}", sector, sectorMix.GetStatusForLog()));
            }
        }
    }

    /// <summary>Pools the weight object's NPC templates; a template without an NPC body is reported and left out.</summary>
    private static void PoolTemplates(CivilianWeightObject weightObject)
    {
        foreach (var chance in weightObject.Distribution.Chances)
        {
            // Also catches a missing template. Only the pooling is skipped; the chance stays in
            // the distribution.
            if (chance.Template?.GetComponent<BaseNPC>() == null)
            {
                Log.Error(string.Format("Weight object '{0}' contains not suitable template = {1}", weightObject.Name, chance.Template?.Name));
                continue;
            }

            if (PoolManager.HasInstance)
            {
                PoolManager.Instance.InitPoolingTemplate(chance.Template, PedestrianTemplateCopies);
            }
        }
    }
}
