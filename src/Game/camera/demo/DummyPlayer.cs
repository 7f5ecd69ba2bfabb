using System.Numerics;
using Engine.Core;
using Game.Character.Modes;
using Game.PlayerControls;

namespace Game.Character.Demo;

/// <summary>
/// A stand-alone test character for the camera: it picks the input preset of its own mode, walks on
/// the ground plane from the <c>Move</c> slot relative to the view (or towards <c>WaypointPos</c> in the
/// RPG and Custom presets), jumps once per latched <c>Jump</c> press, and selects the camera mode's "Default",
/// "Aim" or "Sprint" parameter set. A remote dummy (another player's stand-in) ignores the input, and so does a dead one
/// but for <c>Reset</c>, which brings it back;
/// in the strategy and role-playing presets an <see cref="AIController"/> on the dummy steers it instead.
/// </summary>
public sealed class DummyPlayer : Component
{
    private const float Gravity = 20f;
    private const float ArriveDistance = 0.3f;
    private static readonly List<DummyPlayer> registered = [];
    private float verticalSpeed;
    private string configSet = "";
    private HitEntity? body;
    private AIController? controller;

    /// <summary>The enabled dummies in the order they were enabled.</summary>
    public static IReadOnlyList<DummyPlayer> Registered => registered;

    /// <summary>The first registered dummy that is local and alive, or null.</summary>
    public static DummyPlayer? FirstLocal
    {
        get
        {
            foreach (var player in registered)
            {
                if (!player.Remote && !player.IsDead) return player;
            }
            return null;
        }
    }

    /// <summary>Whether another player steers this one: it reads no input.</summary>
    public bool Remote { get; set; }

    /// <summary>What enemies hit, when the dummy has one.</summary>
    public HitEntity? Body => body;

    public bool IsDead => body is { Dead: true };

    public InputPreset Mode { get; set; } = InputPreset.ThirdPerson;

    public float WalkSpeed { get; set; } = 2f;

    public float RunSpeed { get; set; } = 5f;

    public float SprintSpeed { get; set; } = 8f;

    public float JumpSpeed { get; set; } = 7f;

    /// <summary>Height of the ground the dummy stands on, metres.</summary>
    public float GroundHeight { get; set; }

    public int Jumps { get; private set; }

    public bool Grounded => Transform.Position.Y <= GroundHeight + 1e-4f && verticalSpeed <= 0f;

    /// <summary>Makes <paramref name="local"/> the only local dummy (none when null).</summary>
    public static void MakeLocal(DummyPlayer? local)
    {
        foreach (var player in registered)
        {
            player.Remote = !ReferenceEquals(player, local);
        }
    }

    protected override void Awake()
    {
        body = GetComponent<HitEntity>();
        controller = GetComponent<AIController>();
    }

    protected override void OnEnable() => registered.Add(this);

    protected override void OnDisable() => registered.Remove(this);

    protected override void Start()
    {
        if (!Remote) InputManager.Instance.SetInputPreset(Mode);
    }

    protected override void Update()
    {
        if (Remote) return;
        var input = InputManager.Instance;
        var set = input.GetInput(InputType.Aim, false) ? "Aim" : input.GetInput(InputType.Sprint, false) ? "Sprint" : Config.Config.DefaultSet;
        if (set == configSet) return;
        var mode = CameraManager.InstanceOrNull?.GetCurrentCameraMode();
        if (mode is null) return;
        configSet = set;
        mode.SetCameraConfigMode(set);
    }

    protected override void FixedUpdate()
    {
        var input = InputManager.Instance;
        var step = Time.DeltaTime;
        var position = Transform.Position;
        if (IsDead && !Remote && input.ConsumePress(InputType.Reset)) body!.Resurrect(false);
        var velocity = Remote || IsDead ? Vector3.Zero : Steer(input, position);
        if (velocity.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(velocity.X, velocity.Z));
        }
        if (!Remote && !IsDead && input.ConsumePress(InputType.Jump) && Grounded)
        {
            verticalSpeed = JumpSpeed;
            Jumps++;
        }
        verticalSpeed -= Gravity * step;
        position += velocity * step + Vector3.UnitY * (verticalSpeed * step);
        if (position.Y <= GroundHeight)
        {
            position.Y = GroundHeight;
            verticalSpeed = 0f;
        }
        Transform.Position = position;
    }

    private Vector3 Steer(InputManager input, Vector3 position)
    {
        if (controller is { Steers: true } && controller.Velocity(position, Speed(input)) is { } ordered) return ordered;
        var stick = input.GetInput(InputType.Move, Vector2.Zero).LengthSquared() > 1e-6f;
        return Mode switch
        {
            InputPreset.RPG when !stick => TowardsWaypoint(input, position),
            InputPreset.Custom => TowardsWaypoint(input, position),
            _ => FromStick(input),
        };
    }

    private float Speed(InputManager input)
    {
        if (input.GetInput(InputType.Aim, false) || input.GetInput(InputType.Walk, false)) return WalkSpeed;
        return input.GetInput(InputType.Sprint, false) ? SprintSpeed : RunSpeed;
    }

    private Vector3 FromStick(InputManager input)
    {
        var move = input.GetInput(InputType.Move, Vector2.Zero);
        if (move.LengthSquared() > 1f) move = Vector2.Normalize(move);
        var view = CameraManager.InstanceOrNull?.ViewCamera?.Transform;
        var forward = view is null ? Vector3.UnitZ : Flat(view.Forward, Vector3.UnitZ);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        return (forward * move.Y + right * move.X) * Speed(input);
    }

    private Vector3 TowardsWaypoint(InputManager input, Vector3 position)
    {
        var waypoint = input.GetInput(InputType.WaypointPos);
        if (!waypoint.Valid) return Vector3.Zero;
        var offset = waypoint.Value.AsVector3 - position;
        offset.Y = 0f;
        return offset.Length() < ArriveDistance ? Vector3.Zero : Vector3.Normalize(offset) * Speed(input);
    }

    private static Vector3 Flat(Vector3 v, Vector3 fallback)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : fallback;
    }
}
