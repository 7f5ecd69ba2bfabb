using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character.CharacterController;
using Game.Enemy;
using Game.Frame;
using Game.Items;
using Game.PlayerControls;
using Game.Vehicle;

namespace Game.Character;

/// <summary>
/// The trigger volume in front of the character: while something stands in it the kick button shows; a press plays the
/// ability animation and, <see cref="TimeOffsetForAnimation"/> later, knocks people down, throws bodies and shoves vehicles.
/// </summary>
public sealed partial class SuperKick : Component, ITriggerHandler
{
    public const string SuperKickAxisName = "SuperKick";
    public const float MaxKickDistance = 5f;
    public const float Cooldown = 3f;
    private const string HipsName = "hips";

    /// <summary>A kick is between its press and its impact; vehicles are not entered meanwhile.</summary>
    public static bool isInKickState;

    private static readonly int DoAbility = Engine.Animation.Animator.StringToHash("DoAbility");

    public GameObject? SuperKickButton;
    public float TimeOffsetForAnimation = 0.5f;
    public float kickDamage = 100f;
    public float HorizontalPushForce = 700f;
    public float VerticalPushForce = 250f;
    public bool IgnoreMass = true;
    public int staminaForKick = 50;
    public ForceMultipliers multipliers = new();

    private GameObject? lastTarget;
    private Vector3 hitPosition;
    private float distance;
    private float currentMultipler = 1f;
    private float kickTimer;
    private bool isAbleToKick;
    private bool isGrounded;
    private bool isEnoughStamina;
    private bool isEnoughClose;
    private AnimationController? animationController;
    private Player? player;
    private Action kick = null!;

    public GameObject? LastTarget => lastTarget;

    public float KickTimer => kickTimer;

    /// <summary>Everything a kick needs: a target close enough, ground under the feet, stamina, no walk to a car, the cooldown over.</summary>
    public bool KickConditions => isAbleToKick && isGrounded && isEnoughStamina && isEnoughClose && player != null && !player.MoveToCar
        && player.IsActiveAndEnabled && kickTimer < 0f;

    public void Reset()
    {
        isAbleToKick = false;
        isInKickState = false;
        SuperKickButton?.SetActive(false);
    }

    protected override void Awake() => kick = Kick;

    protected override void Start()
    {
        animationController = GetComponentInParent<AnimationController>();
        player = PlayerManager.InstanceOrNull?.Player ?? GetComponentInParent<Player>();
    }

    protected override void Update()
    {
        var ready = KickConditions;
        if (SuperKickButton != null && SuperKickButton.ActiveSelf != ready)
        {
            SuperKickButton.SetActive(ready);
        }

        if (Controls.GetButtonDown(SuperKickAxisName) && ready)
        {
            kickTimer = Cooldown;
            isInKickState = true;
            animationController?.MainAnimator?.SetTrigger(DoAbility);
            Invoke(kick, TimeOffsetForAnimation);
            CheckStamina(true);
        }

        CheckStamina(false);
    }

    protected override void FixedUpdate()
    {
        isGrounded = animationController is { AnimOnGround: true } && player is { IsSwiming: false };
        if (lastTarget != null && player != null)
        {
            distance = Vector3.Distance(lastTarget.Transform.Position, player.Transform.Position);
            isEnoughClose = distance <= MaxKickDistance;
            if (!isEnoughClose)
            {
                lastTarget = null;
                isAbleToKick = false;
            }
        }

        kickTimer -= Time.DeltaTime;
    }

    public void OnTriggerEnter(Collider other)
    {
    }

    public void OnTriggerStay(Collider other)
    {
        if (!IsKickable(other))
        {
            return;
        }

        lastTarget = other.GameObject;
        if (!isAbleToKick)
        {
            isAbleToKick = true;
            hitPosition = other.Transform.Position;
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (lastTarget != null && ReferenceEquals(other.GameObject, lastTarget))
        {
            isAbleToKick = false;
            isInKickState = false;
        }
    }

    /// <summary>
    /// Solid colliders of other objects; the kicker's own body and sensors do not count, and of the static city only
    /// the loose props do.
    /// </summary>
    private bool IsKickable(Collider other) =>
        IsAlive(other) && other.Enabled && !other.IsTrigger && other.GameObject.ActiveInHierarchy
        && (other.GameObject.Layer != PhysicsLayers.SimpleStaticObject || other.AttachedRigidbody != null
            || other.GetComponent<PseudoDynamicObject>() != null)
        && (player == null || !ReferenceEquals(other.GetComponentInParent<Player>(), player));

    /// <summary>Spending takes the stamina without the bar's change reaction.</summary>
    private void CheckStamina(bool spend)
    {
        if (player == null)
        {
            isEnoughStamina = false;
            return;
        }

        var stamina = player.stats.stamina;
        isEnoughStamina = stamina.Current >= staminaForKick;
        if (spend && isEnoughStamina)
        {
            stamina.SetAmount(-staminaForKick);
        }
    }
}
