using System.Globalization;
using System.Text;
using Engine.Core;

namespace Game.Traffic;

/// <summary>A weighted list of templates: normalising to percentages, averaging several lists, and a weighted random pick.</summary>
[Serializable]
public sealed class TemplateDistribution
{
    /// <summary>Weights below this (in percent) vanish from a distance-weighted average.</summary>
    public const float MinDistancePercent = 0.1f;

    /// <summary>Distances are taken as at least this, so a list at distance 0 outweighs the others instead of dividing by zero.</summary>
    public const float MinDistance = 0.001f;

    public List<Chance> Chances = [];

    public TemplateDistribution()
    {
    }

    public TemplateDistribution(params Chance[] chances) => Chances = [.. chances];

    /// <summary>Each weight becomes its share of the sum in percent, rounded to two decimals (halves to even); a list whose weights do not add up to more than 0 stays as it is.</summary>
    public TemplateDistribution Normalize()
    {
        double sum = 0;
        foreach (var chance in Chances)
        {
            sum += chance.Percent;
        }

        if (!(sum > 0))
        {
            return this;
        }

        foreach (var chance in Chances)
        {
            chance.Percent = (float)(Math.Round(100.0 / sum * chance.Percent * 100.0, MidpointRounding.ToEven) / 100.0);
        }

        return this;
    }

    /// <summary>A new normalised list: the weights of every list added up per template, templates in order of first appearance.</summary>
    public static TemplateDistribution AverageDistribution(IEnumerable<TemplateDistribution> distributions)
    {
        var result = new TemplateDistribution();
        foreach (var distribution in distributions)
        {
            foreach (var chance in distribution.Chances)
            {
                var entry = result.Find(chance.Template);
                if (entry != null)
                {
                    entry.Percent += chance.Percent;
                }
                else
                {
                    result.Chances.Add(new Chance(chance.Template, chance.Percent));
                }
            }
        }

        return result.Normalize();
    }

    /// <summary>
    /// A new normalised average where each list weighs inversely to its distance (in sectors); weights below
    /// <see cref="MinDistancePercent"/> vanish.
    /// </summary>
    public static TemplateDistribution AverageDistanceDistribution(IReadOnlyDictionary<TemplateDistribution, float> distributionToDistance)
    {
        var inverseSum = 0f;
        foreach (var pair in distributionToDistance)
        {
            inverseSum += 1f / MathF.Max(pair.Value, MinDistance);
        }

        var weighted = new List<TemplateDistribution>(distributionToDistance.Count);
        foreach (var pair in distributionToDistance)
        {
            var copy = new TemplateDistribution();
            foreach (var chance in pair.Key.Chances)
            {
                copy.Chances.Add(new Chance(chance.Template, chance.Percent));
            }

            copy.Normalize();
            var factor = 1f / inverseSum * (1f / MathF.Max(pair.Value, MinDistance));
            foreach (var chance in copy.Chances)
            {
                var percent = chance.Percent * factor;
                chance.Percent = percent < MinDistancePercent ? 0f : percent;
            }

            weighted.Add(copy);
        }

        return AverageDistribution(weighted).Normalize();
    }

    /// <summary>A template picked with the weights as chances; the last one when rounding leaves the pick past the end; null for an empty list.</summary>
    public GameObject? GetRandomTemplate()
    {
        if (Chances.Count == 0)
        {
            return null;
        }

        var sum = 0f;
        foreach (var chance in Chances)
        {
            sum += chance.Percent;
        }

        var pick = (float)(RandomSources.Gameplay.NextDouble() * sum);
        var running = 0f;
        foreach (var chance in Chances)
        {
            if (pick < running + chance.Percent)
            {
                return chance.Template;
            }

            running += chance.Percent;
        }

        return Chances[^1].Template;
    }

    /// <summary>One line "percent% - template name" per entry.</summary>
    public string GetStatusForLog()
    {
        var text = new StringBuilder();
        foreach (var chance in Chances)
        {
            text.AppendFormat(CultureInfo.InvariantCulture, "{0}% - {1}\n", chance.Percent, chance.Template?.Name);
        }

        return text.ToString();
    }

    private Chance? Find(GameObject? template)
    {
        foreach (var chance in Chances)
        {
            if (ReferenceEquals(chance.Template, template))
            {
                return chance;
            }
        }

        return null;
    }
}
