using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Game.Character;
using Game.Enemy;
using Game.Frame;

namespace Game.Scenes;

/// <summary>
/// Keeps one humanoid NPC from the pool standing at its spot and knocks it over with blasts: H
/// deals one, and one comes by itself <see cref="AutoHitDelay"/> seconds after start. Blasts come
/// alternately from in front and from behind, so the NPC stays near its spot. A standing NPC falls
/// as a ragdoll that gets up again; a lying one is hit through its hips. Its health shows in a
/// debug line; a dead NPC's corpse lies for a while, then a fresh NPC stands in.
/// </summary>
[Needs(typeof(PoolManager))]
public sealed class NpcDemoDirector : Component
{
    private const string HelpText = "[H] hit";
    private static readonly Color s_Backdrop = new(0f, 0f, 0f, 0.45f);

    private readonly StringBuilder builder = new();
    private HumanoidStatusNPC? status;
    private string line = string.Empty;
    private int shownHealth = -1;
    private NpcDemoState shownState = NpcDemoState.Standing;
    private float untilAutoHit;
    private float diedAt = -1f;
    private int hits;

    /// <summary>The NPC body template (<see cref="PedestrianBuilder"/>).</summary>
    public GameObject Template { get; set; } = null!;

    /// <summary>Seconds after start of the first, automatic hit; 0 or less for none.</summary>
    public float AutoHitDelay { get; set; } = 3.5f;

    public float HitDamage { get; set; } = 15f;

    /// <summary>Impulse on a standing NPC's ragdoll hips along the blast (N s), beside the throw by the damage itself.</summary>
    public float KnockImpulse { get; set; } = 5f;

    /// <summary>Where the first blast comes from, seen from the point it hits (world axes); the next comes from the opposite side.</summary>
    public Vector3 BlastOffset { get; set; } = new(0f, -0.4f, 2f);

    /// <summary>Seconds between a death and the next NPC; at least the corpse's lifetime.</summary>
    public float RespawnDelay { get; set; } = 6.5f;

    public Vector2 OverlayPosition { get; set; } = new(8f, 140f);

    /// <summary>The status of the NPC now on show.</summary>
    public HumanoidStatusNPC? Status => status;

    public NpcDemoState State
    {
        get
        {
            if (status == null || status.Dead)
            {
                return NpcDemoState.Dead;
            }

            if (status.CurrentRagdoll is not { } ragdoll)
            {
                return NpcDemoState.Standing;
            }

            return ragdoll.GetComponent<RagdollStatus>()?.wakeUper is { CurrentState: not RagdollState.Ragdolled }
                ? NpcDemoState.GettingUp : NpcDemoState.Ragdoll;
        }
    }

    /// <summary>The health of the NPC on show, read from its ragdoll while it lies.</summary>
    public float Health => status == null ? 0f
        : status.CurrentRagdoll?.GetComponent<RagdollStatus>() is { } ragdoll ? ragdoll.Health.Current : status.Health.Current;

    /// <summary>A blast: a standing NPC takes the explosion and falls, a lying one is hit at the hips.</summary>
    public void Hit()
    {
        if (status == null || status.Dead)
        {
            return;
        }

        hits++;
        if (status.CurrentRagdoll is { } ragdoll)
        {
            var hips = ragdoll.Transform.Find(HumanoidStatusNPC.HipsPath)!;
            var reciever = hips.GameObject.GetComponent<RagdollDamageReciever>();
            reciever?.OnHit(DamageType.Explosion, null, HitDamage, hips.Position, BlastDirection(), 0f);
            return;
        }

        var target = status.Transform.Position + Vector3.UnitY;
        var direction = BlastDirection();
        status.OnHit(DamageType.Explosion, null, HitDamage, target, direction, 0f);
        if (!status.Dead && status.Ragdollable)
        {
            status.ReplaceOnRagdoll(true, direction * KnockImpulse + Vector3.UnitY);
        }
    }

    protected override void Start()
    {
        untilAutoHit = AutoHitDelay;
        Spawn();
    }

    protected override void Update()
    {
        if (untilAutoHit > 0f)
        {
            untilAutoHit -= Time.DeltaTime;
            if (untilAutoHit <= 0f)
            {
                Hit();
            }
        }

        if (Input.GetKeyDown(KeyCode.H))
        {
            Hit();
        }

        if (status != null && status.Dead)
        {
            if (diedAt < 0f)
            {
                diedAt = Time.GameTime;
            }
            else if (Time.GameTime - diedAt >= RespawnDelay)
            {
                Spawn();
            }
        }

        DrawLine();
    }

    private void Spawn()
    {
        diedAt = -1f;
        hits = 0;
        status = PoolManager.Instance.GetFromPool(Template, Transform.Position, Transform.Rotation).GetComponent<HumanoidStatusNPC>();
    }

    /// <summary>The way the current blast pushes: away from the side it comes from.</summary>
    private Vector3 BlastDirection()
    {
        var from = hits % 2 == 1 ? BlastOffset : new Vector3(-BlastOffset.X, BlastOffset.Y, -BlastOffset.Z);
        return from.LengthSquared() > 0f ? Vector3.Normalize(-from) : -Transform.Forward;
    }

    private void DrawLine()
    {
        var health = (int)MathF.Ceiling(Health);
        var state = State;
        if (health != shownHealth || state != shownState || line.Length == 0)
        {
            shownHealth = health;
            shownState = state;
            var max = status == null ? 0 : (int)status.Health.Max;
            line = builder.Clear().Append("NPC health: ").Append(health).Append(" / ").Append(max)
                .Append(", ").Append(StateText(state)).Append("   ").Append(HelpText).ToString();
        }

        Overlay.DrawRectangle(new Rect(OverlayPosition.X, OverlayPosition.Y, 400f, 30f), s_Backdrop);
        Overlay.DrawText(line, OverlayPosition + new Vector2(8f, 5f), 18f, Color.White);
    }

    private static string StateText(NpcDemoState state) => state switch
    {
        NpcDemoState.Ragdoll => "ragdoll",
        NpcDemoState.GettingUp => "getting up",
        NpcDemoState.Dead => "dead",
        _ => "standing",
    };
}
