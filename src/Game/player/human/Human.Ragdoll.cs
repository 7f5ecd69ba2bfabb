using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character.CharacterController;
using Game.Enemy;
using Game.Frame;
using ModeType = Game.Character.Modes.Type;

namespace Game.Character;

public partial class Human
{
    private const string MetarigName = "metarig";
    private const string HipsName = "hips";
    private const string HipsPath = "metarig/hips";
    private const string RagdollCameraConfig = "Ragdoll";

    /// <summary>The character's ragdoll template.</summary>
    public GameObject? Ragdoll;

    /// <summary>Wake-up template; its presence makes knock-downs recoverable and enables collision damage.</summary>
    public GameObject? RagdollWakeUper;

    private GameObject? currentRagdoll;
    private GameObject? specificRagdoll;
    private GameObject? ragdollFromTemplate;
    private RagdollDrowning? ragdollDrowning;
    private Vector3 velocityDamage;
    private Transform? metarig;
    private Transform? hips;

    public GameObject? CurrentRagdoll => currentRagdoll;

    /// <summary>The ragdoll template chosen for the current death, or null.</summary>
    public GameObject? SpecificRagdoll
    {
        get => specificRagdoll;
        set => specificRagdoll = value;
    }

    public GameObject? GetCurrentRagdoll() => currentRagdoll;

    /// <summary>"metarig/hips" under a model, or "hips" directly below it.</summary>
    public static Transform? GetHipsTransform(GameObject? model) =>
        model == null ? null : model.Transform.Find(HipsPath) ?? model.Transform.Find(HipsName);

    public Transform? GetRagdollHips() => GetHipsTransform(currentRagdoll);

    public Transform? GetHips() => hips ??= GetHipsTransform(RootModel);

    public Transform? GetMetarig() => metarig ??= RootModel?.Transform.Find(MetarigName);

    public void ClearCurrentRagdoll()
    {
        if (currentRagdoll == null)
        {
            return;
        }

        if (ReferenceEquals(currentRagdoll, ragdollFromTemplate))
        {
            if (PoolManager.HasInstance)
            {
                PoolManager.Instance.ReturnToPool(currentRagdoll);
            }

            specificRagdoll = null;
            ragdollFromTemplate = null;
        }
        else
        {
            currentRagdoll.SetActive(false);
        }

        if (ragdollDrowning != null)
        {
            Destroy(ragdollDrowning);
            ragdollDrowning = null;
        }

        currentRagdoll = null;
    }

    public virtual void ReplaceOnRagdoll(bool canWakeUp, bool isDrowning)
    {
        if (!IsTransformer || !canWakeUp)
        {
            ReplaceOnRagdoll(canWakeUp, out _, isDrowning);
        }
    }

    public virtual void ReplaceOnRagdoll(bool canWakeUp, Vector3 forceVector, bool isDrowning)
    {
        if (IsTransformer && canWakeUp)
        {
            return;
        }

        ReplaceOnRagdoll(canWakeUp, out var ragdoll, isDrowning);
        GetHipsTransform(ragdoll)?.GameObject.GetComponent<Rigidbody>()?.AddForce(forceVector, ForceMode.Impulse);
    }

    /// <summary>
    /// Swaps the body for a ragdoll in the same pose, thrown by the last hit: a pooled copy of the
    /// death's ragdoll template, else the registry's player ragdoll for the player, else a pooled
    /// copy of <see cref="Ragdoll"/>. The body is deactivated; the player's camera follows the
    /// ragdoll; a knock-down gets a wake-up component that stands the body up again.
    /// </summary>
    public virtual void ReplaceOnRagdoll(bool canWakeUp, out GameObject? initRagdoll, bool isDrowning)
    {
        initRagdoll = null;
        if (!canWakeUp && !IsTransformer && RagdollChooser != null)
        {
            specificRagdoll = RagdollChooser(LastDamageType);
        }

        currentRagdoll ??= TakeRagdoll();
        if (currentRagdoll == null)
        {
            return;
        }

        var ragdoll = currentRagdoll;
        var body = MainRigidbody();
        ragdoll.Transform.SetPositionAndRotation(body?.Position ?? Transform.Position, body?.Rotation ?? Transform.Rotation);
        velocityDamage = LastHitVector * Math.Min(LastDamage, VelocityTreshold) / VelocityReduction;
        LastDamage = Math.Min(LastDamage, VelocityTreshold);
        ragdoll.SetActive(false);
        if (RootModel != null)
        {
            CopyTransformRecurse(RootModel.Transform, ragdoll);
        }

        ragdoll.SetActive(true);
        ThrowRagdoll(ragdoll);
        ragdoll.Transform.SetParent(Transform.Parent);
        initRagdoll = ragdoll;
        GameObject.SetActive(false);
        if (body != null)
        {
            body.Velocity = Vector3.Zero;
        }

        animController?.Reset();
        if (isDrowning)
        {
            StartDrowning(ragdoll);
        }

        if (IsPlayer)
        {
            FollowRagdollWithCamera(canWakeUp);
        }

        if (canWakeUp)
        {
            StartWakeUp(ragdoll);
        }
        else if (DestroyTime > 0f)
        {
            DestroyRagdollTime = Time.GameTime + DestroyTime;
        }
    }

    /// <summary>Chooses the ragdoll template of a final fall by the damage type (the player death manager); null keeps the body's own.</summary>
    public static Func<DamageType, GameObject?>? RagdollChooser { get; set; }

    /// <summary>Copies position, rotation and scale onto the ragdoll part and gives it the ragdoll layer, then recurses by name.</summary>
    public void CopyTransformRecurse(Transform source, GameObject ragdoll)
    {
        ragdoll.Transform.SetPositionAndRotation(source.Position, source.Rotation);
        ragdoll.Transform.LocalScale = source.LocalScale;
        ragdoll.Layer = LayerNumber;

        for (var i = 0; i < ragdoll.Transform.ChildCount; i++)
        {
            var child = ragdoll.Transform.GetChild(i);
            if (FindChild(source, child.Name) is { } match)
            {
                CopyTransformRecurse(match, child.GameObject);
            }
        }
    }

    public override void OnDie()
    {
        if (Dead)
        {
            return;
        }

        base.OnDie();
        if (!IsInPool())
        {
            DropPickup();
            OnDieSpecific();
        }
    }

    /// <summary>A body that is not a ragdoll yet falls for good; then it goes back to the pool.</summary>
    public virtual void OnDieSpecific()
    {
        if (currentRagdoll == null)
        {
            ReplaceOnRagdoll(false, IsInWater);
        }

        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(GameObject);
        }
    }

    /// <summary>The body is the registry's current player.</summary>
    protected bool IsPlayer => ReferenceEquals(PlayerManager.InstanceOrNull?.Player, this);

    private GameObject? TakeRagdoll()
    {
        if (specificRagdoll != null && PoolManager.HasInstance)
        {
            return ragdollFromTemplate = PoolManager.Instance.GetFromPool(specificRagdoll);
        }

        if (IsPlayer && PlayerManager.InstanceOrNull?.PlayerRagdoll is { } playerRagdoll)
        {
            return playerRagdoll;
        }

        if (Ragdoll != null && PoolManager.HasInstance)
        {
            return ragdollFromTemplate = PoolManager.Instance.GetFromPool(Ragdoll);
        }

        return null;
    }

    /// <summary>A sinking ragdoll floats at the water surface.</summary>
    private void StartDrowning(GameObject ragdoll)
    {
        var ragdollHips = ragdoll.Transform.Find(MetarigName)?.Find(HipsName) ?? ragdoll.Transform.Find(HipsName);
        if (ragdollHips == null)
        {
            return;
        }

        ragdollDrowning = ragdoll.GetComponent<RagdollDrowning>() ?? ragdoll.AddComponent<RagdollDrowning>();
        ragdollDrowning.Init(ragdollHips, animController?.SurfaceSensor?.CurrWaterSurfaceHeight ?? WaterSensor.defaultSurfaceHeight);
    }

    /// <summary>The camera follows the ragdoll's hips: in its ragdoll set for a knock-down, in the dead mode for a death.</summary>
    private void FollowRagdollWithCamera(bool canWakeUp)
    {
        if (CameraManager.InstanceOrNull is not { } camera)
        {
            return;
        }

        camera.SetCameraTarget(GetRagdollHips());
        if (canWakeUp)
        {
            camera.GetCurrentCameraMode()?.SetCameraConfigMode(RagdollCameraConfig);
        }
        else if (camera.HasCameraMode(ModeType.Dead))
        {
            camera.SetMode(ModeType.Dead, false);
        }
    }

    /// <summary>The ragdoll's own wake-up component, else a pooled copy at its hips, takes over the body's health, defence and side.</summary>
    private void StartWakeUp(GameObject ragdoll)
    {
        if (RagdollWakeUper == null)
        {
            return;
        }

        var wakeUper = ragdoll.GetComponentInChildren<RagdollWakeUper>(true);
        if (wakeUper == null)
        {
            if (!PoolManager.HasInstance)
            {
                return;
            }

            wakeUper = PoolManager.Instance.GetFromPool<RagdollWakeUper>(RagdollWakeUper);
            wakeUper.Transform.SetParent(GetHipsTransform(ragdoll) ?? ragdoll.Transform);
            wakeUper.Transform.LocalPosition = Vector3.Zero;
            wakeUper.Transform.LocalRotation = Quaternion.Identity;
        }

        wakeUper.Init(GameObject, Health.Max, Health.Current, Defence, Faction);
    }

    /// <summary>Every rigid body of the active ragdoll takes the throw velocity (inactive bodies keep none).</summary>
    private void ThrowRagdoll(GameObject ragdoll)
    {
        foreach (var part in ragdoll.GetComponentsInChildren<Rigidbody>())
        {
            part.Velocity = velocityDamage;
        }
    }

    private static Transform? FindChild(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).Name == name)
            {
                return parent.GetChild(i);
            }
        }

        return null;
    }

    private bool IsInPool() => PoolManager.HasInstance && Transform.IsChildOf(PoolManager.Instance.Transform);
}
