using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Maths;

namespace Game.Character;

/// <summary>
/// Draws the grappling rope from the hand: shot, it unrolls as a shrinking helix that is revealed
/// toward the target, straightens into a line, stays attached while the rope pulls, and retracts
/// when released. The animation controller decides when; this only shapes the line.
/// </summary>
public sealed class Rope : Component
{
    private const float MinTargetDistance = 1f;

    /// <summary>The hand point the rope starts from.</summary>
    public Transform? HookPlaceholder;
    public float increasingTime = 0.5f;
    public float straighteningTime = 0.5f;
    public float dragDecreasingTime = 0.1f;

    private RopeState state;
    private float startTime;
    private bool failShoot;
    private Vector3 staticTarget;
    private Transform? movingTarget;
    private Vector3 offset;
    private LineRenderer? lr;
    private RopePointsMaker maker = null!;
    private float t;
    private float progress = 1f;
    private Vector3[] shape = [];
    private int shapeCount;

    public RopeState State => state;

    /// <summary>The line is shown.</summary>
    public bool RopeEnabled => lr != null && lr.Enabled;

    /// <summary>Share of the line revealed from the hand, 0 to 1.</summary>
    public float ExpandProgress => progress;

    public RopePointsMaker Maker => maker;

    /// <summary>Where the rope points: the moving target with its offset, else the fixed target.</summary>
    public Vector3 Target => movingTarget != null ? movingTarget.Position + offset : staticTarget;

    public void ShootTarget(Vector3 target, float incTime, float strTime, bool useDelay)
    {
        failShoot = false;
        movingTarget = null;
        staticTarget = target;
        if (Vector3.Distance(HookPosition, target) > MinTargetDistance)
        {
            Shoot(incTime, strTime);
        }
    }

    public void ShootMovingTarget(Transform target, Vector3 offset, float incTime, float strTime, bool useDelay)
    {
        failShoot = false;
        movingTarget = target;
        this.offset = offset;
        Shoot(incTime, strTime);
    }

    /// <summary>The rope flies into empty space along <paramref name="direction"/> and falls short.</summary>
    public void ShootFail(Vector3 direction, float maxDistance, float incTime, float strTime, bool useDelay)
    {
        failShoot = true;
        if (direction.LengthSquared() > 0f)
        {
            Transform.Rotation = QuaternionMath.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
        }

        movingTarget = Transform;
        offset = direction * maxDistance;
        Shoot(incTime, strTime);
    }

    /// <summary>Starts the retraction: gone after <see cref="dragDecreasingTime"/>.</summary>
    public void Decrease()
    {
        state = RopeState.dragDecreasing;
        startTime = Time.GameTime;
    }

    /// <summary>Hides the rope at once.</summary>
    public void Disable()
    {
        state = RopeState.disabled;
        if (lr != null)
        {
            lr.Enabled = false;
        }
    }

    /// <summary>Reveals the line from the hand up to the fraction <paramref name="n"/> of its length.</summary>
    public void SetRopeExpandProgress(float n)
    {
        progress = Math.Clamp(n, 0f, 1f);
        ShowShape();
    }

    protected override void Start()
    {
        state = RopeState.disabled;
        lr = GameObject.GetComponent<LineRenderer>();
        if (lr != null)
        {
            lr.UseWorldSpace = false;
            lr.Enabled = false;
        }

        maker = new RopePointsMaker { phiSpeed = 0.6283185f, maxR = 0.1f, maxL = 20f, dz = 0.1f };
    }

    protected override void Update()
    {
        if (state is RopeState.disabled or RopeState.fail)
        {
            return;
        }

        Place();
        var now = Time.GameTime;
        switch (state)
        {
            case RopeState.increasing:
                t = Math.Clamp((now - startTime) / increasingTime, 0f, 1f);
                SetRopeExpandProgress(t);
                if (t >= 1f)
                {
                    state = RopeState.straightening;
                }

                break;
            case RopeState.straightening:
                t = Math.Clamp((now - startTime - increasingTime) / straighteningTime, 0f, 1f);
                SetShape(maker.straighteningPoints(t), maker.points.Length);
                if (t >= 1f)
                {
                    state = failShoot ? RopeState.dragDecreasing : RopeState.decreasing;
                    shape[0] = Vector3.Zero;
                    shape[1] = Transform.InverseTransformPoint(Target);
                    SetShape(shape, 2);
                }

                break;
            case RopeState.decreasing:
                shape[1] = Transform.InverseTransformPoint(Target);
                ShowShape();
                break;
            case RopeState.dragDecreasing:
                t = Math.Clamp((now - startTime) / dragDecreasingTime, 0f, 1f);
                SetRopeExpandProgress(1f - t);
                if (t >= 1f)
                {
                    Disable();
                }

                break;
        }
    }

    private Vector3 HookPosition => HookPlaceholder?.Position ?? Transform.Position;

    private void Shoot(float incTime, float strTime)
    {
        Place();
        increasingTime = incTime;
        straighteningTime = strTime;
        var curve = maker.CreateCurve(Vector3.Distance(Transform.Position, Target));
        shape = new Vector3[Math.Max(curve.Length, 2)];
        SetShape(curve, curve.Length);
        startTime = Time.GameTime;
        state = RopeState.increasing;
        progress = 0f;
        if (lr != null)
        {
            lr.Enabled = true;
        }

        ShowShape();
    }

    /// <summary>At the hand, turned toward the target.</summary>
    private void Place()
    {
        if (HookPlaceholder != null)
        {
            Transform.Position = HookPlaceholder.Position;
        }

        var toTarget = Target - Transform.Position;
        if (toTarget.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = QuaternionMath.LookRotation(Vector3.Normalize(toTarget), Vector3.UnitY);
        }
    }

    private void SetShape(Vector3[] points, int count)
    {
        if (!ReferenceEquals(points, shape))
        {
            Array.Copy(points, shape, count);
        }

        shapeCount = count;
        ShowShape();
    }

    /// <summary>The shape's points up to the revealed share of its length, the last one cut where the share ends.</summary>
    private void ShowShape()
    {
        if (lr == null || shapeCount < 2)
        {
            return;
        }

        var total = 0f;
        for (var i = 1; i < shapeCount; i++)
        {
            total += Vector3.Distance(shape[i - 1], shape[i]);
        }

        var left = total * progress;
        lr.PositionCount = shapeCount;
        lr.SetPosition(0, shape[0]);
        var shown = 1;
        for (var i = 1; i < shapeCount; i++)
        {
            var segment = Vector3.Distance(shape[i - 1], shape[i]);
            if (segment >= left)
            {
                lr.SetPosition(shown++, segment > 0f ? Vector3.Lerp(shape[i - 1], shape[i], left / segment) : shape[i]);
                break;
            }

            lr.SetPosition(shown++, shape[i]);
            left -= segment;
        }

        lr.PositionCount = shown;
    }
}
