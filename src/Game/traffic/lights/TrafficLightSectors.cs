/*
 * Groups the traffic lights below this object by sector once, in Start, then switches each group
 * as SectorManager reports sectors activated or deactivated.
 */
using Engine.Core;
using Game.Frame;

namespace Game.Traffic;

/// <summary>Switches the traffic lights below this object off with the sector they stand in, and on again with it.</summary>
public sealed class TrafficLightSectors : Component
{
    /// <summary>
    /// Keyed by sector number; a light keeps the sector it stood in at Start, even if it moves
    /// later.
    /// </summary>
    private readonly Dictionary<int, List<GameObject>> lightsBySector = [];

    protected override void Start()
    {
        if (SectorManager.InstanceOrNull is not { } sectors)
        {
            return;
        }

        // Inactive lights are included, as they too must be switched on with their sector.
        foreach (var light in GetComponentsInChildren<TrafficLight>(includeInactive: true))
        {
            var position = light.Transform.Position;
            var sector = sectors.GetSector(position);
            if (!lightsBySector.TryGetValue(sector, out var lights))
            {
                lightsBySector[sector] = lights = [];
            }

            lights.Add(light.GameObject);
            // Sets the starting state directly, without waiting for a sector change to be
            // reported.
            light.GameObject.SetActive(sectors.IsInActiveSector(position));
        }

        sectors.AddOnActivateListener(SwitchOn);
        sectors.AddOnDeactivateListener(SwitchOff);
    }

    private void SwitchOn(int[] sectors) => Switch(sectors, true);

    private void SwitchOff(int[] sectors) => Switch(sectors, false);

    private void Switch(int[] sectors, bool on)
    {
        foreach (var sector in sectors)
        {
            // Sectors without lights have no entry.
            if (!lightsBySector.TryGetValue(sector, out var lights))
            {
                continue;
            }

            foreach (var light in lights)
            {
                // Lights destroyed since Start are still listed, so they are skipped here.
                if (IsAlive(light))
                {
                    light.SetActive(on);
                }
            }
        }
    }
}
