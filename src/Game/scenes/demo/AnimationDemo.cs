/*
 * Fills a spot around a given origin with animated humanoids and a camera that watches one of
 * them. Populate builds the showcase figure and gives its cycler the animator, the sparks and the
 * clip order; it then adds two walkers through AddWalker, two ground marks and the inset camera.
 * The showcase has a controller of its own made from the shared clips, while the walkers use the
 * shared controller. AddFistTrail and AddSparks hang their effects on a hand bone, so these follow
 * the animation.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Game.Character.Humanoid;

namespace Game.Scenes;

/// <summary>
/// Adds the animation demo to the scene being built: a showcase humanoid playing every clip in turn
/// (with a fist trail and sparks on blows), a hero walking a circle with look-at IK, a runner trailing a ribbon from its hand, a few
/// ground marks, and an inset camera close to the showcase in the lower right of the screen.
/// </summary>
public static class AnimationDemo
{
    /// <summary>Clips shown first, then the rest of the library.</summary>
    private static readonly string[] s_Leading = ["Walk", "Run", "Jump", "Punch1", "Punch2", "Punch3", "Kick", "Idle", "Sprint"];

    /// <summary>
    /// Everything is placed relative to origin, which is also where the showcase figure stands and
    /// what both walkers look towards.
    /// </summary>
    public static void Populate(Vector3 origin)
    {
        var clips = HumanoidClips.Shared;

        var showcase = HumanoidBuilder.Build("Showcase Humanoid", HumanoidOutfit.Casual, HumanoidShowcaseController.Create(clips));
        showcase.Transform.Position = origin;
        var animator = showcase.GetComponent<Animator>()!;
        // Keeps clips that carry movement, such as walking or running, from taking the figure away
        // from its place.
        animator.ApplyRootMotion = false;
        showcase.AddComponent<DemoEventSink>();
        var hand = showcase.Transform.Find(HumanoidBones.HandR)!;
        AddFistTrail(hand);
        var cycler = showcase.AddComponent<HumanoidClipCycler>();
        cycler.Animator = animator;
        cycler.Sparks = AddSparks(hand);
        // Works on a copy, so the static list stays as it is. Library clips not yet named are
        // appended: "Walk" is skipped as already present, and a clip outside the leading names
        // goes to the end.
        var order = new List<string>(s_Leading);
        foreach (var clip in clips.All)
        {
            if (!order.Contains(clip.Name)) order.Add(clip.Name);
        }
        cycler.SetOrder(order);

        // The last argument is the look-at point, 1.6 above the origin, roughly the showcase
        // figure's head height.
        AddWalker("Hero", HumanoidOutfit.Hero, origin + new Vector3(-1.5f, 0f, -3.5f), 0.5f, 35f, origin + new Vector3(0f, 1.6f, 0f));
        // The forward value comes from the controller's own constant, so the runner keeps up with
        // any change to where its sprint blend starts.
        var runner = AddWalker("Runner", HumanoidOutfit.Police, origin + new Vector3(-4f, 0f, -6f), HumanoidAnimatorController.SprintBlendStart, 50f, origin + new Vector3(0f, 1.6f, 0f));
        AddFistTrail(runner.Transform.Find(HumanoidBones.HandR)!);

        var effects = EffectsSystem.Get();
        effects.PlaceDecal(origin + new Vector3(1.2f, 0f, 1.5f), Vector3.UnitY, 0.45f, EffectsSystem.ScorchColor, 600f);
        effects.PlaceDecal(origin + new Vector3(-1.1f, 0f, 0.8f), Vector3.UnitY, 0.3f, EffectsSystem.BloodColor, 600f);

        var cameraObject = new GameObject("Animation Demo Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = 10f;
        camera.FieldOfView = 45f;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 120f;
        // Fractions of the screen: from 0.5 to 0.98 across and from 0.02 to 0.58 up, which puts
        // the picture in the lower right.
        camera.Viewport = new Rect(0.5f, 0.02f, 0.48f, 0.56f);
        cameraObject.AddComponent<DemoCloseCamera>().Target = showcase.Transform;
    }

    /// <summary>
    /// Builds a humanoid on the shared controller and hands its animator and course to a
    /// DemoWalker. Returns the body so that the caller can attach more to it.
    /// </summary>
    private static GameObject AddWalker(string name, HumanoidOutfit outfit, Vector3 position, float forward, float turnRate, Vector3 lookAt)
    {
        var body = HumanoidBuilder.Build(name, outfit, HumanoidAnimatorController.Shared);
        body.Transform.Position = position;
        var walker = body.AddComponent<DemoWalker>();
        walker.Animator = body.GetComponent<Animator>()!;
        walker.Forward = forward;
        walker.TurnRate = turnRate;
        walker.LookAt = lookAt;
        // Set once here, after the walker has its values, so the controller counts the figure as
        // moving from the start.
        walker.Animator.SetBool("IsMoving", true);
        return body;
    }

    private static void AddFistTrail(Transform hand)
    {
        var go = new GameObject("Fist Trail");
        go.Transform.SetParent(hand, false);
        go.Transform.LocalPosition = new Vector3(0f, -0.09f, 0f);
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.6f;
        trail.WidthMultiplier = 0.14f;
        trail.MinVertexDistance = 0.03f;
        trail.StartColor = new Color(1f, 0.85f, 0.3f, 0.9f);
        // The alpha of 0 makes the ribbon fade out towards its tail instead of ending abruptly.
        trail.EndColor = new Color(1f, 0.3f, 0.1f, 0f);
        trail.Additive = true;
    }

    /// <summary>
    /// Makes the particle system but starts nothing. The caller gets it back and passes it to the
    /// cycler.
    /// </summary>
    private static ParticleSystem AddSparks(Transform hand)
    {
        var go = new GameObject("Fist Sparks");
        go.Transform.SetParent(hand, false);
        go.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        var sparks = go.AddComponent<ParticleSystem>();
        // With no play on awake and an emission rate of 0, no sparks appear by themselves; they
        // have to be emitted on request.
        sparks.PlayOnAwake = false;
        sparks.EmissionRate = 0f;
        sparks.Shape = ParticleShape.Sphere;
        sparks.StartSpeed = new FloatRange(1.5f, 4f);
        sparks.StartLifetime = new FloatRange(0.3f, 0.7f);
        sparks.StartSize = new FloatRange(0.1f, 0.22f);
        sparks.StartColor = new Color(1f, 0.8f, 0.35f);
        sparks.ColorOverLifetime = Gradient.Between(Color.White, new Color(1f, 0.2f, 0f, 0f));
        // Sparks shrink to 30 percent of their size over their life while the gradient fades them
        // out.
        sparks.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
        sparks.GravityModifier = 0.6f;
        sparks.Additive = true;
        sparks.MaxParticles = 200;
        return sparks;
    }
}
