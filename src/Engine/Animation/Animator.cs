using Engine.Diagnostics;
using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the transforms below its object. Each frame, in the
/// loop's after-update phase: state machines and the pose of every layer, root motion (applied to
/// the object, or handed to an <see cref="IAnimatorMoveHandler"/>), the IK pass
/// (<see cref="IAnimatorIKHandler"/>), then behaviour and event callbacks. Bones keep what was
/// written until the next update, so late-update code and ragdolls may write them; a disabled
/// animator leaves them alone. Main thread only.
/// </summary>
public sealed partial class Animator : Component
{
    private AnimatorController? controller;
    private Avatar? avatar;
    private bool applyRootMotion = true;
    private float speed = 1f;

    [NonSerialized] private AnimatorParameterSet? parameters;
    [NonSerialized] private LayerRuntime[] layers = [];
    [NonSerialized] private AnimatorBinding? binding;

    /// <summary>The binding last taken off, with its layers and parameters, for the next bind of the same controller.</summary>
    [NonSerialized] private AnimatorBinding? spareBinding;
    [NonSerialized] private LayerRuntime[] spareLayers = [];
    [NonSerialized] private AnimatorParameterSet? spareParameters;
    [NonSerialized] private readonly AnimationEventTable events = new();
    [NonSerialized] private readonly List<AnimationEvent> pendingEvents = new();
    [NonSerialized] private readonly List<IAnimatorMoveHandler> moveHandlers = new();
    [NonSerialized] private readonly List<IAnimatorIKHandler> ikHandlers = new();
    [NonSerialized] private readonly List<IAnimationEventReceiver> eventReceivers = new();
    [NonSerialized] private Vector3 deltaPosition;
    [NonSerialized] private Quaternion deltaRotation = Quaternion.Identity;
    [NonSerialized] private float lastDeltaTime;
    [NonSerialized] private bool registered;
    [NonSerialized] private bool applied;

    /// <summary>Stable id of a parameter, state or event name (32-bit FNV-1a of its UTF-16 text); same in every run.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash = (hash ^ (byte)c) * 16777619u;
                hash = (hash ^ (byte)(c >> 8)) * 16777619u;
            }
            return (int)hash;
        }
    }

    /// <summary>The definition played. Setting it resets parameters and states; bones bind at the next update.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            RestoreBindPose();
            KeepSpare();
            controller = value;
            parameters = null;
            layers = [];
            binding = null;
        }
    }

    /// <summary>Humanoid bone map used by look-at and limb IK; bones it names are always posed.</summary>
    public Avatar? Avatar
    {
        get => avatar;
        set
        {
            if (ReferenceEquals(avatar, value)) return;
            avatar = value;
            if (binding is not null) Rebind();
        }
    }

    /// <summary>Moves the object by the clips' root motion when no <see cref="IAnimatorMoveHandler"/> takes it.</summary>
    public bool ApplyRootMotion
    {
        get => applyRootMotion;
        set => applyRootMotion = value;
    }

    /// <summary>Playback rate of every layer (1 = normal, 0 = frozen).</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? value : 1f;
    }

    /// <summary>True once the controller is bound to the skeleton and the object is active.</summary>
    public bool IsInitialized => binding is not null && GameObject is not null && GameObject.ActiveInHierarchy;

    /// <summary>Handlers for the clips' event names; filled by <see cref="IAnimationEventReceiver"/> components at binding, or directly.</summary>
    public AnimationEventTable Events => events;

    /// <summary>World-space root displacement of the last update (metres).</summary>
    public Vector3 DeltaPosition => deltaPosition;

    /// <summary>Root rotation change of the last update, relative to the object's rotation.</summary>
    public Quaternion DeltaRotation => deltaRotation;

    /// <summary>Root velocity of the last update (metres per second).</summary>
    public Vector3 Velocity => lastDeltaTime > 0f ? deltaPosition / lastDeltaTime : Vector3.Zero;

    /// <summary>Object position plus the last root displacement.</summary>
    public Vector3 RootPosition => Transform.Position + (applied ? Vector3.Zero : deltaPosition);

    /// <summary>Object rotation turned by the last root rotation.</summary>
    public Quaternion RootRotation => applied ? Transform.Rotation : Quaternion.Normalize(Transform.Rotation * deltaRotation);

    public int LayerCount
    {
        get { EnsureBound(); return layers.Length; }
    }

    protected internal override void OnEnable() => Register();

    protected internal override void OnDisable() => Unregister();

    protected internal override void OnDestroy() => Unregister();

    private void Register()
    {
        if (registered) return;
        AnimationSystem.Get().Add(this);
        registered = true;
    }

    private void Unregister()
    {
        if (!registered) return;
        AnimationSystem.Find()?.Remove(this);
        registered = false;
    }

    /// <summary>
    /// Runs one update of <paramref name="deltaTime"/> seconds (before <see cref="Speed"/>): states,
    /// pose, root motion, IK and callbacks. The loop calls it every frame; call it directly only for
    /// an animator that is disabled or outside the loop.
    /// </summary>
    public void Advance(float deltaTime)
    {
        if (controller is null || !EnsureBound()) return;
        var b = binding!;
        var dt = deltaTime * speed;
        lastDeltaTime = dt;

        var pose = b.Pose;
        pose.BeginFrame();
        var root = default(RootMotionSum);
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            layer.Update(dt);
            pose.BeginLayer();
            layer.Sample(pose);
            pose.EndLayer(i == 0 ? 1f : Math.Clamp(layer.Weight, 0f, 1f), layer.Mask);
            if (i == 0) layer.AccumulateRoot(ref root);
            if (i == 0 || layer.Weight > 0f) layer.CollectEvents(pendingEvents);
        }
        b.WritePose(parameters!);
        ApplyRoot(root);
        if (b.HasIKLayer) RunIK(b);
        DispatchEvents();
    }

    private void ApplyRoot(in RootMotionSum root)
    {
        var t = Transform;
        var rotation = t.Rotation;
        deltaPosition = Vector3.Transform(root.Position, rotation);
        deltaRotation = root.ResultRotation();
        applied = false;
        if (moveHandlers.Count > 0)
        {
            for (var i = 0; i < moveHandlers.Count; i++)
            {
                try { moveHandlers[i].OnAnimatorMove(); }
                catch (Exception e) { Log.Exception(e, ToString()); }
            }
            return;
        }
        if (!applyRootMotion || root.Weight <= 0f) return;
        t.SetPositionAndRotation(t.Position + deltaPosition, Quaternion.Normalize(rotation * deltaRotation));
        applied = true;
    }

    private void DispatchEvents()
    {
        if (pendingEvents.Count == 0) return;
        for (var i = 0; i < pendingEvents.Count; i++) events.Dispatch(pendingEvents[i], this);
        pendingEvents.Clear();
    }

    /// <summary>
    /// Puts the bones back in their bind pose, binds the controller to the current hierarchy again,
    /// re-reads the handler components and restarts every layer with default parameters. The
    /// current pose becomes the bind pose; when the bones are unchanged, nothing new is built.
    /// </summary>
    public void Rebind()
    {
        RestoreBindPose();
        KeepSpare();
        binding = null;
        layers = [];
        parameters?.ResetValues();
        if (controller is not null) Bind();
    }

    private void RestoreBindPose() => binding?.RestoreBindPose();

    private AnimatorParameterSet Parameters
    {
        get
        {
            if (parameters is null)
            {
                if (controller is null) throw new InvalidOperationException($"Animator on {Name} has no controller.");
                parameters = new AnimatorParameterSet(controller);
            }
            return parameters;
        }
    }

    private bool EnsureBound()
    {
        if (binding is not null) return true;
        if (controller is null) return false;
        Bind();
        return binding is not null;
    }

    private void Bind()
    {
        if (!TakeSpare())
        {
            var set = Parameters;
            binding = AnimatorBinding.Create(this, controller!, avatar, set);
            layers = binding.CreateLayers(this, set);
        }
        GameObject.GetComponents(moveHandlers);
        GameObject.GetComponents(ikHandlers);
        GameObject.GetComponents(eventReceivers);
        foreach (var receiver in eventReceivers) receiver.RegisterAnimationEvents(events);
        eventReceivers.Clear();
    }

    /// <summary>Keeps the binding being taken off as the spare, unless there is none.</summary>
    private void KeepSpare()
    {
        if (binding is null) return;
        spareBinding = binding;
        spareLayers = layers;
        spareParameters = parameters;
    }

    /// <summary>
    /// Binds the spare again, restarted as a new binding would start, when it is of this controller, the
    /// hierarchy still fits it and no other parameter set has been made meanwhile.
    /// </summary>
    private bool TakeSpare()
    {
        var spare = spareBinding;
        if (spare is null || spareParameters is null || !ReferenceEquals(spare.Controller, controller)) return false;
        if (parameters is not null && !ReferenceEquals(parameters, spareParameters)) return false;
        if (!spare.StillFits(avatar)) return false;
        if (parameters is null)
        {
            parameters = spareParameters;
            parameters.Restart();
        }
        spare.Restart(spareLayers);
        binding = spare;
        layers = spareLayers;
        spareBinding = null;
        spareLayers = [];
        spareParameters = null;
        return true;
    }
}
