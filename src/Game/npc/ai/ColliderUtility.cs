using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Torvik.AI;

/// <summary>
/// Turns colliders around a point into horizontal sectors seen from it, merges them, finds the free
/// sectors between them and tests directions against them. Angles are degrees: the sector angle of a
/// direction runs from −180 to 180, counter-clockwise from +x towards +z seen from above.
/// </summary>
public static class ColliderUtility
{
    private const float RadToDeg = 180f / MathF.PI;

    /// <summary>The sector angle of a horizontal direction (y ignored); a zero z counts as positive.</summary>
    public static float SectorAngle(Vector3 direction)
    {
        var flat = new Vector2(direction.X, direction.Z);
        if (flat.LengthSquared() <= 0f)
        {
            return 0f;
        }

        var unsigned = MathF.Acos(Math.Clamp(flat.X / flat.Length(), -1f, 1f)) * RadToDeg;
        return flat.Y < 0f ? -unsigned : unsigned;
    }

    /// <summary>The horizontal unit direction of a sector angle.</summary>
    public static Vector3 DirectionOf(float sectorAngle)
    {
        var radians = sectorAngle / RadToDeg;
        return new Vector3(MathF.Cos(radians), 0f, MathF.Sin(radians));
    }

    /// <summary>The sector a collider's box covers seen from <paramref name="point"/>.</summary>
    public static BorderInfo GetBorderInfo(Collider collider, Vector3 point)
    {
        var bounds = collider.Bounds;
        var e = bounds.Extents;
        var position = collider.Transform.Position;
        var rotation = collider.Transform.Rotation;
        var reference = Flat(bounds.Center - point);
        reference = reference.LengthSquared() > 0f ? Vector3.Normalize(reference) : Vector3.UnitX;

        var right = Vector3.Zero;
        var left = Vector3.Zero;
        var maxAngle = 0f;
        var minAngle = 0f;
        for (var i = 0; i < 8; i++)
        {
            var offset = new Vector3((i & 1) == 0 ? e.X : -e.X, (i & 2) == 0 ? e.Y : -e.Y, (i & 4) == 0 ? e.Z : -e.Z);
            var corner = position + Vector3.Transform(offset, rotation);
            corner.Y = 0f;
            var angle = SignedAngle(reference, Flat(corner - point));
            if (angle > 0f && angle >= maxAngle)
            {
                maxAngle = angle;
                right = corner;
            }

            if (angle <= 0f && angle <= minAngle)
            {
                minAngle = angle;
                left = corner;
            }
        }

        return new BorderInfo(
            new SideInfo(left, collider, SectorAngle(left - point)),
            new SideInfo(right, collider, SectorAngle(right - point)));
    }

    /// <summary>One sector per collider, merged.</summary>
    public static List<BorderInfo> GetBorderInfo(IReadOnlyList<Collider> colliders, Vector3 point)
    {
        var borders = new List<BorderInfo>(colliders.Count);
        foreach (var collider in colliders)
        {
            borders.Add(GetBorderInfo(collider, point));
        }

        BorderInfoMeneger.Instance.SortBorderInfos(ref borders);
        return borders;
    }

    /// <summary>The free sectors between the given merged sectors.</summary>
    public static List<BorderInfo> Inverse(List<BorderInfo> borders)
    {
        if (borders.Count == 0)
        {
            return [];
        }

        var manager = BorderInfoMeneger.Instance;
        var free = new List<BorderInfo> { new(borders[0].Right, borders[0].Left) };
        foreach (var taken in borders)
        {
            var next = new List<BorderInfo>(free.Count + 1);
            foreach (var sector in free)
            {
                next.AddRange(manager.Subtract(sector, taken));
            }

            free = next;
        }

        return free;
    }

    public static bool Contains(List<BorderInfo> borders, float angle)
    {
        foreach (var border in borders)
        {
            if (border.SectorContains(angle))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The largest horizontal half-diagonal of the non-trigger colliders on the object and below it; 0 without any.</summary>
    public static float GetMaxColliderRadius(Component component)
    {
        var radius = 0f;
        foreach (var collider in component.GameObject.GetComponentsInChildren<Collider>())
        {
            if (collider.IsTrigger)
            {
                continue;
            }

            var e = collider.Bounds.Extents;
            radius = MathF.Max(radius, MathF.Sqrt(e.X * e.X + e.Z * e.Z));
        }

        return radius;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Unsigned angle from the reference, negative when clockwise of it seen from above.</summary>
    private static float SignedAngle(Vector3 reference, Vector3 direction)
    {
        if (direction.LengthSquared() <= 0f)
        {
            return 0f;
        }

        var d = Vector3.Normalize(direction);
        var unsigned = MathF.Acos(Math.Clamp(Vector3.Dot(reference, d), -1f, 1f)) * RadToDeg;
        var cross = reference.X * d.Z - reference.Z * d.X;
        return cross < 0f ? -unsigned : unsigned;
    }
}
