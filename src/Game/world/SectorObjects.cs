/*
 * Creates one child object per sector under the root up front, so a later lookup only reads a
 * fixed array.
 */
using Engine.Core;

namespace Game.World;

/// <summary>The city's per-sector parent objects ("Sector 0" to "Sector 99" under the root).</summary>
internal sealed class SectorObjects
{
    private readonly GameObject[] sectors;

    public SectorObjects(GameObject root)
    {
        sectors = new GameObject[CitySectors.SectorLineCount * CitySectors.SectorLineCount];
        for (int i = 0; i < sectors.Length; i++)
        {
            sectors[i] = new GameObject($"Sector {i}");
            sectors[i].Transform.SetParent(root.Transform, false);
        }
    }

    /// <summary>
    /// Index -1 gives sector 0 and one past the end gives the last.
    /// </summary>
    public GameObject Get(int sector) => sectors[Math.Clamp(sector, 0, sectors.Length - 1)];
}
