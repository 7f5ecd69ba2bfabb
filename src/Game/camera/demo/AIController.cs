using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.PlayerControls;

namespace Game.Character.Demo;

/// <summary>
/// Click-to-move for the strategy and role-playing presets: a new <c>WaypointPos</c> becomes an order, to attack the
/// demo enemy within <see cref="PickRadius"/> of the point or else to walk there along the navigation mesh; the
/// <see cref="Marker"/> shows the place in white or the enemy in red. The stick (<c>Move</c>, role-playing preset)
/// cancels the order. The character looks <see cref="LookHeight"/> above its target.
/// </summary>
public sealed class AIController : Component
{
    public const float LookHeight = 1.4f;
    private const float ArriveDistance = 0.3f;
    private const float NewPoint = 0.05f;

    public static readonly Color PlaceColor = Color.White;
    public static readonly Color EnemyColor = new(0.9f, 0.1f, 0.1f);

    public RTSProjector? Marker;
    public float PickRadius = 1.5f;
    public float AttackDistance = 2f;
    public float AttackDelay = 1f;
    public float AttackDamage = 25f;
    public DamageType AttackType = DamageType.MeleeHit;

    private readonly PathWalker walker = new();
    private Vector3? lastWaypoint;
    private float attackCooldown;
    private HitEntity? owner;

    /// <summary>The enemy ordered to be attacked, until it dies or another order comes.</summary>
    public EnemyAI? Target { get; private set; }

    /// <summary>The place ordered to walk to, until reached.</summary>
    public Vector3? Destination { get; private set; }

    public Vector3 LookPoint { get; private set; }

    public int Attacks { get; private set; }

    /// <summary>Whether an order steers the character now.</summary>
    public bool Steers => Usable && (Target is not null || Destination is not null);

    private static bool Usable => InputManager.InstanceOrNull?.InputPreset is InputPreset.RPG or InputPreset.RTS;

    /// <summary>Attacks the enemy near <paramref name="point"/>, or walks to the point.</summary>
    public void Order(Vector3 point)
    {
        walker.Clear();
        Target = EnemyAI.FindNear(point, PickRadius);
        Destination = Target is null ? point : null;
        Marker?.Project(Target?.Transform.Position ?? point, Target is null ? PlaceColor : EnemyColor);
        Marker?.Enable();
    }

    public void Cancel()
    {
        Target = null;
        Destination = null;
        Marker?.Disable();
    }

    /// <summary>The velocity toward the order from <paramref name="position"/> at <paramref name="speed"/>; null once the stick takes over.</summary>
    public Vector3? Velocity(Vector3 position, float speed)
    {
        var input = InputManager.Instance;
        if (input.InputPreset == InputPreset.RPG && input.GetInput(InputType.Move, Vector2.Zero).LengthSquared() > 1e-6f)
        {
            Cancel();
            return null;
        }

        if (Target is { } enemy)
        {
            var goal = enemy.Transform.Position;
            Marker?.Project(goal, EnemyColor);
            return Flat(goal - position).Length() <= AttackDistance * 0.9f ? Vector3.Zero : walker.Direction(position, goal) * speed;
        }

        if (Destination is { } place)
        {
            LookPoint = place + Vector3.UnitY * LookHeight;
            if (Flat(place - position).Length() < ArriveDistance)
            {
                Cancel();
                return Vector3.Zero;
            }
            return walker.Direction(position, place) * speed;
        }

        return null;
    }

    protected override void Awake() => owner = GetComponent<HitEntity>();

    protected override void Update()
    {
        if (!Usable)
        {
            if (Target is not null || Destination is not null) Cancel();
            lastWaypoint = null;
            return;
        }

        var waypoint = InputManager.Instance.GetInput(InputType.WaypointPos);
        if (!waypoint.Valid) return;
        var point = waypoint.Value.AsVector3;
        if (lastWaypoint is { } last && Vector3.Distance(last, point) < NewPoint) return;
        lastWaypoint = point;
        Order(point);
    }

    protected override void FixedUpdate()
    {
        attackCooldown -= Time.DeltaTime;
        if (Target is not { } enemy) return;
        if (enemy.Dead || !IsAlive(enemy))
        {
            Cancel();
            return;
        }

        var goal = enemy.Transform.Position;
        LookPoint = goal + Vector3.UnitY * LookHeight;
        var offset = Flat(goal - Transform.Position);
        if (offset.Length() > AttackDistance) return;
        if (offset.LengthSquared() > 1e-6f) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(offset.X, offset.Z));
        if (attackCooldown > 0f) return;
        attackCooldown = AttackDelay;
        Attacks++;
        enemy.OnHit(AttackType, owner, AttackDamage, LookPoint, Vector3.Normalize(offset + Vector3.UnitY * 1e-3f), 0f);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
