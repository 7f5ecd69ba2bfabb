using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Game.Frame;

namespace Game.Weapons;

/// <summary>
/// The beam of an energy weapon: after every pellet a pooled line runs from the muzzle to what the shot hit (100
/// units when it hit nothing), jittered at every segment; it goes out <see cref="LifeTime"/> seconds after the last shot.
/// </summary>
public class LaserTracer : Component
{
    public const float MissLength = 100f;

    public GameObject? LaserTemplate;
    public float SegmentLength = 5f;
    public float LaserScatter = 0.2f;
    public float LifeTime = 0.5f;

    protected RangedWeapon? currentRangedWeapon;
    protected LineRenderer? currentLaser;
    protected float lastLaserTime;

    private Vector3[] points = new Vector3[8];

    /// <summary>The beam drawn now, or null before the first shot and after the weapon was put away.</summary>
    public LineRenderer? CurrentLaser => currentLaser;

    protected override void Awake()
    {
        currentRangedWeapon = GetComponent<RangedWeapon>();
        if (currentRangedWeapon != null)
        {
            currentRangedWeapon.AfterAttackEvent += AttackEvent;
        }
    }

    public void AttackEvent(Weapon weapon)
    {
        ShootLaser();
        lastLaserTime = Time.GameTime;
    }

    public virtual void ShootLaser()
    {
        if (IsActiveAndEnabled && currentRangedWeapon?.Muzzle is { } muzzle)
        {
            currentLaser = LineFromMuzzle(muzzle, currentLaser);
        }
    }

    /// <summary>Fills <paramref name="laser"/>, taken from the pool when missing, with the beam of the weapon's last shot; null without a pool or template.</summary>
    protected LineRenderer? LineFromMuzzle(Transform muzzle, LineRenderer? laser)
    {
        if (currentRangedWeapon == null)
        {
            return laser;
        }

        var direction = currentRangedWeapon.LastHitDirectionVector;
        direction = direction == Vector3.Zero ? muzzle.Forward : Vector3.Normalize(direction);
        laser ??= TakeBeam();
        if (laser == null)
        {
            return null;
        }

        var start = muzzle.Position;
        var length = currentRangedWeapon.LastShotMissed ? MissLength : Vector3.Distance(start, currentRangedWeapon.LastHitPosition);
        var count = 0;
        Add(ref count, start);
        if (SegmentLength > 0f)
        {
            var random = RandomSources.Cosmetic;
            var right = muzzle.Right;
            var up = muzzle.Up;
            for (var i = 1; i < length / SegmentLength; i++)
            {
                var r1 = (random.NextSingle() * 2f - 1f) * LaserScatter;
                var r2 = (random.NextSingle() * 2f - 1f) * LaserScatter;
                Add(ref count, start + direction * (i * SegmentLength) + right * r1 + up * r2);
            }
        }

        Add(ref count, start + direction * length);
        laser.SetPositions(points.AsSpan(0, count));
        return laser;
    }

    protected override void Update()
    {
        if (currentLaser != null && Time.GameTime - lastLaserTime > LifeTime)
        {
            currentLaser.PositionCount = 0;
        }
    }

    protected override void OnDisable() => currentLaser = PutAway(currentLaser);

    /// <summary>Clears a beam and gives it back to the pool; returns null to forget it.</summary>
    protected static LineRenderer? PutAway(LineRenderer? laser)
    {
        if (laser == null)
        {
            return null;
        }

        laser.PositionCount = 0;
        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(laser);
        }

        return null;
    }

    private LineRenderer? TakeBeam() =>
        LaserTemplate != null && PoolManager.HasInstance
            ? PoolManager.Instance.GetFromPool(LaserTemplate).GetComponent<LineRenderer>()
            : null;

    private void Add(ref int count, Vector3 point)
    {
        if (count == points.Length)
        {
            Array.Resize(ref points, points.Length * 2);
        }

        points[count++] = point;
    }
}
