/*
 * Splits the follow camera between two rhythms. FixedStepUpdate smooths the target's position into
 * targetPos and works out allowedDistance; the inherited PostUpdate later reads both through
 * LookPoint and LimitDistance to place the view. Init hooks two callbacks on the configuration,
 * which move the inherited targetZoom during a blend, and OnDeactivate clears them.
 */
using System.Numerics;
using Engine.Core;
using Game.Character.Config;
using Game.PlayerControls;

namespace Game.Character.Modes;

/// <summary>
/// The top-down role-playing follow camera: its look point follows the target through the filter, spring and dead
/// zone of the third-person camera, it shortens its distance when geometry is in the way, and while its
/// configuration blends to another set (such as "Interior") the distance follows the blend.
/// </summary>
public sealed class RPGCameraMode : TopDownCameraMode
{
    public const int FilterSamples = 10;

    private PositionFilter targetFilter = new(FilterSamples, 1f);
    private readonly CollisionDistance collisionDistance = new();
    private Vector3 targetPos;
    private Vector3 springVelocity;
    private float transitDistance;
    private float allowedDistance = float.PositiveInfinity;

    public override Type Type => Type.RPG;

    /// <summary>
    /// The base call must come first, because it finds the configuration the callbacks are attached
    /// to. Filling the filter and targetPos with one point and zeroing the velocity stops the
    /// camera gliding in from an old place.
    /// </summary>
    public override void Init()
    {
        base.Init();
        var target = Target?.Position ?? cameraTarget;
        targetFilter = new PositionFilter(FilterSamples, 1f);
        targetFilter.Reset(target);
        targetPos = target;
        springVelocity = Vector3.Zero;
        if (config is not null)
        {
            config.TransitionStartCallback = OnTransitionStart;
            config.TransitCallback = OnTransit;
        }
    }

    public override void OnActivate()
    {
        base.OnActivate();
        // Starts at the full zoom distance set by the base call, so the first collision step
        // continues from a finite value.
        allowedDistance = targetZoom;
    }

    public override void OnDeactivate()
    {
        if (config is not null)
        {
            config.TransitionStartCallback = null;
            config.TransitCallback = null;
        }
    }

    public override void FixedStepUpdate()
    {
        if (Target is null || config is null)
        {
            return;
        }

        targetFilter.AddSample(Target.Position);
        var zone = config.GetVector2("DeadZone");
        var goal = targetFilter.GetValue();
        targetPos = zone == Vector2.Zero
            ? Engine.Maths.Vector3Math.SmoothDamp(targetPos, goal, ref springVelocity, config.GetFloat("Spring"), Time.DeltaTime)
            : FollowDeadZone(targetPos, goal, zone, config.GetFloat("Spring"), ref springVelocity, Time.DeltaTime);
        var forward = ViewCamera?.Transform.Forward ?? Vector3.UnitZ;
        // Runs after targetPos has moved, since LookPoint is built from it. The previous
        // allowedDistance goes back in, so each result depends on the last.
        allowedDistance = collisionDistance.Step(collision, LookPoint(), GetTargetHeadPos(), forward, targetZoom, allowedDistance, Time.DeltaTime);
    }

    protected override float LimitDistance(float distance) => MathF.Min(distance, allowedDistance);

    protected override Vector3 LookPoint() => targetPos + (config?.GetVector3("TargetOffset") ?? Vector3.Zero);

    protected override Config.Config? FindConfig() => GameObject.GetComponent<RPGConfig>();

    private void OnTransitionStart(string oldMode, string newMode) => transitDistance = targetZoom;

    private void OnTransit(string newMode, float t)
    {
        if (config is null)
        {
            return;
        }

        // Interpolates from the distance held when the blend began: from 10 to a new 4, t = 0.5
        // gives 7.
        targetZoom = transitDistance + (config.GetFloat(newMode, "Distance") - transitDistance) * t;
    }
}
