/*
 * Keeps the set of active grid sectors around the viewer and raises events for those that enter or
 * leave it. Each pass measures horizontal velocity, shortens the update interval as speed grows,
 * and rebuilds the set when the viewer's sector changes or the set is empty. A pending refresh
 * deactivates the whole set, and the next pass activates it afresh.
 */
using System.Numerics;

namespace Game.Frame;

public sealed partial class SectorManager
{
    private void SectorStatusUpdate()
    {
        if (!TryGetViewer(out var viewer))
        {
            return;
        }

        var position = viewer.Position;
        var elapsed = sectorUpdateProc!.DeltaTime;
        // Old minus new position, so this points against the movement; the look-ahead call negates
        // it.
        var velocity = elapsed > 0f ? (dynamicWorldCenterOld - position) / elapsed : Vector3.Zero;
        velocity.Y = 0f;
        if (velocity.Length() < VelocityEpsilon)
        {
            velocity = Vector3.Zero;
        }

        dynamicCenterVelocity = velocity;
        var speed = velocity.Length();
        // When factor times speed is 1, the interval is half of SectorUpdateTime.
        sectorUpdateProc.UpdateTime = SectorUpdateTime / (1f + (SectorUpdateTimeSpeedFactor * speed));

        var sector = GetSector(Grid.PullInside(position, ViewerEdgeTolerance));
        if (activeSectors.Length == 0 || sector != viewerSector)
        {
            // Outside the grid the sector is -1 and this is empty, so every active sector gets
            // deactivated.
            var next = Grid.GetAroundSectors(sector);
            if (speed > ExtraSectorsAtVelocity && sector >= 0)
            {
                next = WithLookAhead(next, sector, -velocity / speed);
            }

            var activated = Difference(next, activeSectors);
            var deactivated = Difference(activeSectors, next);
            // Activation is skipped because the refresh below deactivates the set in this same
            // pass.
            if (!refreshSectors)
            {
                activateSectors?.Invoke(activated);
            }

            deactivateSectors?.Invoke(deactivated);
            if (IsDebug)
            {
                debugActiveSectors = activated;
                debugDeactiveSectors = deactivated;
            }

            activeSectors = next;
            viewerSector = sector;
        }

        if (refreshSectors)
        {
            refreshSectors = false;
            deactivateSectors?.Invoke(activeSectors);
            if (IsDebug)
            {
                debugDeactiveSectors = activeSectors;
            }

            // The empty set forces a rebuild next pass even if the viewer's sector is unchanged.
            activeSectors = [];
        }

        dynamicWorldCenterOld = position;
    }

    /// <summary>Adds the block around the cell one step ahead in the direction of movement, when that cell is in the grid.</summary>
    private int[] WithLookAhead(int[] block, int sector, Vector3 direction)
    {
        Grid.GetSectorCoords(sector, out var x, out var z);
        if (MathF.Abs(direction.X) > LookAheadDirectionPart)
        {
            x += MathF.Sign(direction.X);
        }

        if (MathF.Abs(direction.Z) > LookAheadDirectionPart)
        {
            z += MathF.Sign(direction.Z);
        }

        var ahead = Grid.SectorByCoords(x, z);
        if (ahead < 0)
        {
            return block;
        }

        // With LineCount 10, moving along +x from sector 55 gives 56, whose block adds 47, 57 and
        // 67.
        var union = new List<int>(block);
        foreach (var extra in Grid.GetAroundSectors(ahead))
        {
            if (!union.Contains(extra))
            {
                union.Add(extra);
            }
        }

        return [.. union];
    }

    /// <summary>
    /// Keeps the order of the first array; an empty second array returns all of it.
    /// </summary>
    private static int[] Difference(int[] from, int[] without)
    {
        var result = new List<int>(from.Length);
        foreach (var sector in from)
        {
            if (Array.IndexOf(without, sector) < 0)
            {
                result.Add(sector);
            }
        }

        return [.. result];
    }
}
