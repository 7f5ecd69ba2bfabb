namespace Torvik.AI;

/// <summary>Merging and subtracting of sectors; sectors are shared and changed in place.</summary>
public sealed class BorderInfoMeneger
{
    private static BorderInfoMeneger? s_Instance;

    public static BorderInfoMeneger Instance => s_Instance ??= new BorderInfoMeneger();

    /// <summary>Rebuilds the list by merging its sectors one by one; the result keeps merge order.</summary>
    public void SortBorderInfos(ref List<BorderInfo> borders)
    {
        var merged = new List<BorderInfo>(borders.Count);
        foreach (var border in borders)
        {
            AddBorderInfo(border, ref merged);
        }

        borders = merged;
    }

    /// <summary>Merges one sector into the list: an entry it overlaps grows, and the grown entry is merged again.</summary>
    public void AddBorderInfo(BorderInfo addedBorder, ref List<BorderInfo> borders)
    {
        var added = addedBorder;
        while (true)
        {
            var grown = Grow(added, borders);
            if (grown == null)
            {
                if (!borders.Contains(added))
                {
                    borders.Add(added);
                }

                return;
            }

            borders.Remove(added);
            added = grown;
        }
    }

    /// <summary>
    /// The minuend without the subtrahend: split in two when it holds both edges, cut on one side when it
    /// holds one, gone when covered, unchanged otherwise.
    /// </summary>
    public List<BorderInfo> Subtract(BorderInfo minuend, BorderInfo subtrahend)
    {
        var holdsLeft = minuend.SectorContains(subtrahend.Left.AngleNorm);
        var holdsRight = minuend.SectorContains(subtrahend.Right.AngleNorm);
        if (holdsLeft && holdsRight)
        {
            return [new BorderInfo(minuend.Left, subtrahend.Left), new BorderInfo(subtrahend.Right, minuend.Right)];
        }

        if (holdsRight)
        {
            minuend.Left = subtrahend.Right;
            return [minuend];
        }

        if (holdsLeft)
        {
            minuend.Right = subtrahend.Left;
            return [minuend];
        }

        return subtrahend.SectorContains(minuend.Right.AngleNorm) ? [] : [minuend];
    }

    public bool SectorContains(float leftAngle, float rightAngle, float comparedAngle)
    {
        var l = leftAngle % 180f;
        var r = rightAngle % 180f;
        var a = comparedAngle % 180f;
        return l < r ? l < a && a < r : a > l || a < r;
    }

    private static BorderInfo? Grow(BorderInfo added, List<BorderInfo> borders)
    {
        foreach (var entry in borders)
        {
            if (ReferenceEquals(entry, added))
            {
                continue;
            }

            var holdsLeft = entry.SectorContains(added.Left.AngleNorm);
            var holdsRight = entry.SectorContains(added.Right.AngleNorm);
            if (holdsLeft && holdsRight)
            {
                continue;
            }

            if (holdsLeft)
            {
                entry.Right = added.Right;
                return entry;
            }

            if (holdsRight)
            {
                entry.Left = added.Left;
                return entry;
            }

            if (added.SectorContains(entry.Right.AngleNorm))
            {
                entry.Left = added.Left;
                entry.Right = added.Right;
                return entry;
            }
        }

        return null;
    }
}
