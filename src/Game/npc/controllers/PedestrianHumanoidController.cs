using Game.Traffic;
using Game.Frame;
using Game.World;

namespace Game.Enemy;

/// <summary>
/// Strolls along the sidewalk graph: at each arrival the next sidewalk point, and back the way it came after more
/// than 4 s blocked.
/// </summary>
public sealed class PedestrianHumanoidController : SimpleHumanoidController
{
    public const float StayTimeout = 4f;
    private const float SlowUpdatePeriod = 0.5f;

    private SlowUpdateProc slowUpdateProc = null!;
    private RoadMapPoint? currentFromPoint;
    private RoadMapPoint? currentToPoint;
    private RoadMap? m_Map;
    private int currentLine;
    private float stayingTime;

    public RoadMapPoint? CurrentFromPoint => currentFromPoint;

    public RoadMapPoint? CurrentToPoint => currentToPoint;

    /// <summary>Joins the nearest sidewalk point of its sector, unless a walk was already given.</summary>
    public override void Init(BaseNPC controlledNPC)
    {
        base.Init(controlledNPC);
        if (currentFromPoint != null || TrafficManager.InstanceOrNull is not { m_RoadMapPedestrian: { } map } routes)
        {
            return;
        }

        m_Map = map;
        currentFromPoint = routes.FindClosestPedestrianPoint(controlledNPC.Transform.Position);
        if (currentFromPoint == null)
        {
            return;
        }

        currentLine = Engine.Core.RandomSources.Gameplay.Next(Math.Max(1, currentFromPoint.LineCount)) + 1;
        currentToPoint = TrafficManager.BestDestinationPoint(m_Map, currentFromPoint);
        RecalcMovePoint();
    }

    /// <summary>The walk the population spawner gives a new pedestrian.</summary>
    public void InitPedestrianPath(RoadMap map, RoadMapPoint fromPoint, RoadMapPoint toPoint, int line)
    {
        m_Map = map;
        currentFromPoint = fromPoint;
        currentToPoint = toPoint;
        currentLine = line;
        RecalcMovePoint();
    }

    public void RecalcMovePoint()
    {
        stayingTime = 0f;
        if (m_Map == null || currentFromPoint == null || currentToPoint == null || TrafficManager.InstanceOrNull is not { } routes)
        {
            return;
        }

        routes.CalcTargetSidewalkPoint(m_Map, currentFromPoint, currentToPoint, currentLine, out _, out var target);
        MovePoint = target;
    }

    public override void DeInit()
    {
        currentFromPoint = null;
        currentToPoint = null;
        base.DeInit();
    }

    protected override void Awake() => slowUpdateProc = new SlowUpdateProc(SlowUpdate, SlowUpdatePeriod);

    protected override void FixedUpdate() => slowUpdateProc.ProceedOnFixedUpdate();

    /// <summary>Every 0.5 s: on arrival the next stretch; blocked for more than 4 s, back the way it came.</summary>
    private void SlowUpdate()
    {
        if (!IsInited || currentFromPoint == null || currentToPoint == null || m_Map == null)
        {
            return;
        }

        var free = ObstacleSensor == null || ObstacleSensor.CanMove;
        if (!IsMoving && free && TrafficManager.InstanceOrNull is { } routes)
        {
            var from = currentFromPoint;
            var to = currentToPoint;
            routes.GetNextRoute(m_Map, ref from, ref to, ref currentLine);
            currentFromPoint = from;
            currentToPoint = to;
            RecalcMovePoint();
        }

        if (stayingTime > StayTimeout)
        {
            (currentFromPoint, currentToPoint) = (currentToPoint, currentFromPoint);
            RecalcMovePoint();
        }

        stayingTime = IsMoving ? 0f : stayingTime + slowUpdateProc.DeltaTime;
    }
}
