/*
 * Makes the figures of a camera test from simple shapes, either as objects standing in the scene
 * or as templates to spawn from. Visual gives each figure a child named by BodyName, and the clips
 * built by Sway, Topple and Lunge move that child, not the figure itself. ZombieAnimator joins its
 * clips by conditions on parameters, whereas WormAnimator mostly leaves it to the caller to play
 * states by name. The clips write fixed local positions, so they must agree with the offsets given
 * to Visual.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Character.Demo;

namespace Game.Scenes;

/// <summary>
/// The camera test's characters: capsule stand-ins that enemies can hit, and the demo enemies (a plain one, zombies
/// with a walking, limping and dying animator, worms that crawl, bite and die by clip name) as scene objects or templates.
/// </summary>
public static class CameraDemoCast
{
    /// <summary>
    /// Both the name of the child made by Visual and the bone name in the clips' tracks. The two
    /// must match, or the tracks find nothing to move.
    /// </summary>
    public const string BodyName = "Body";

    /// <summary>A stand-in character: a capsule body, a damage receiver and the dummy's controls.</summary>
    public static GameObject Character(string name, Vector3 position, Color color, bool remote)
    {
        var character = new GameObject(name) { Layer = PhysicsLayers.Character };
        character.Transform.Position = position;
        // The offset is half the capsule's height of 1.8, so the feet are at the object's own
        // position.
        Visual(character, Mesh.Capsule(0.35f, 1.8f), new Vector3(0f, 0.9f, 0f), color);
        character.AddComponent<HitEntity>();
        character.AddComponent<DummyPlayer>().Remote = remote;
        return character;
    }

    /// <summary>A template of <see cref="Character"/>, for spawning.</summary>
    public static GameObject CharacterTemplate(string name, Color color)
    {
        var template = GameObject.CreateTemplate(name);
        template.Layer = PhysicsLayers.Character;
        Visual(template, Mesh.Capsule(0.35f, 1.8f), new Vector3(0f, 0.9f, 0f), color);
        template.AddComponent<HitEntity>();
        // Remote is not set here, unlike in Character, so a spawned copy starts with the
        // component's own default.
        template.AddComponent<DummyPlayer>();
        return template;
    }

    /// <summary>
    /// Makes a plain enemy with no animator, directly in the scene, and returns its EnemyAI so that
    /// the caller can go on setting it up.
    /// </summary>
    public static EnemyAI Enemy(Vector3 position)
    {
        var enemy = new GameObject("Enemy") { Layer = PhysicsLayers.Character };
        enemy.Transform.Position = position;
        Visual(enemy, Mesh.Box(new Vector3(0.8f, 1.7f, 0.6f)), new Vector3(0f, 0.85f, 0f), new Color(0.75f, 0.2f, 0.2f));
        return enemy.AddComponent<EnemyAI>();
    }

    public static GameObject ZombieTemplate()
    {
        var zombie = GameObject.CreateTemplate("Zombie");
        zombie.Layer = PhysicsLayers.Character;
        // The height of 0.85 is repeated as the resting position in Sway and as the start of the
        // "Die" clip. If only one changes, the body jumps when a clip starts.
        Visual(zombie, Mesh.Capsule(0.3f, 1.7f), new Vector3(0f, 0.85f, 0f), new Color(0.35f, 0.55f, 0.3f));
        zombie.AddComponent<Animator>().Controller = ZombieAnimator();
        var brain = zombie.AddComponent<Zombie>();
        brain.WalkSpeed = 0.9f;
        brain.RunSpeed = 2.2f;
        return zombie;
    }

    /// <summary>
    /// Makes a long, low box with the worm animator. Its offset of 0.2 is half the box's height and
    /// is the resting position in all of the worm's clips.
    /// </summary>
    public static GameObject WormTemplate()
    {
        var worm = GameObject.CreateTemplate("CaveWorm");
        worm.Layer = PhysicsLayers.Character;
        Visual(worm, Mesh.Box(new Vector3(0.5f, 0.4f, 1.8f)), new Vector3(0f, 0.2f, 0f), new Color(0.55f, 0.4f, 0.3f));
        worm.AddComponent<Animator>().Controller = WormAnimator();
        var brain = worm.AddComponent<CaveWorm>();
        brain.WalkSpeed = 1.5f;
        brain.RunSpeed = 3.5f;
        brain.Health.Max = 60f;
        return worm;
    }

    /// <summary>Idle, walk and limp by "Speed" and "Injured"; the trigger "Die" lays the body down.</summary>
    private static AnimatorController ZombieAnimator()
    {
        var controller = new AnimatorController("Zombie");
        // The parameter names come from Zombie's constants, so the script that sets them and the
        // conditions below cannot drift apart.
        controller.AddFloat(Zombie.SpeedParameter).AddBool(Zombie.InjuredParameter).AddTrigger(Zombie.DieParameter);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        var idle = machine.AddState("Idle", Sway("Idle", 0.04f, 2f));
        machine.DefaultState = idle;
        var walk = machine.AddState("Walk", Sway("Walk", 0.15f, 0.9f));
        var limp = machine.AddState("Limp", Sway("Limp", 0.3f, 1.4f));
        var die = machine.AddState("Die", Topple("Die", new Vector3(0f, 0.85f, 0f), new Vector3(0f, 0.3f, -0.7f), 0.8f));
        // Above a speed of 0.1, "Injured" decides the way out of idle: at 0.9 a healthy zombie
        // walks and an injured one limps. At exactly 0.1 neither Greater nor Less holds, so the
        // current state stays.
        idle.AddTransition(walk).When(AnimatorConditionMode.Greater, Zombie.SpeedParameter, 0.1f).WhenNot(Zombie.InjuredParameter).Fade(0.2f);
        idle.AddTransition(limp).When(AnimatorConditionMode.Greater, Zombie.SpeedParameter, 0.1f).When(Zombie.InjuredParameter).Fade(0.2f);
        // An injury while walking changes the gait at once. There is no way straight back: a
        // limping zombie has to slow to idle before it can walk.
        walk.AddTransition(limp).When(Zombie.InjuredParameter).Fade(0.2f);
        walk.AddTransition(idle).When(AnimatorConditionMode.Less, Zombie.SpeedParameter, 0.1f).Fade(0.2f);
        limp.AddTransition(idle).When(AnimatorConditionMode.Less, Zombie.SpeedParameter, 0.1f).Fade(0.2f);
        // Reachable from any state, so death interrupts whatever is playing. The state has no
        // transitions of its own back to the others.
        machine.AddAnyStateTransition(die).When(Zombie.DieParameter).Fade(0.1f);
        return controller;
    }

    /// <summary>The worm's clips, played by name.</summary>
    private static AnimatorController WormAnimator()
    {
        var controller = new AnimatorController("CaveWorm");
        var machine = controller.AddLayer("Base Layer").StateMachine;
        // State and clip share the CaveWorm constant, so playing by that name finds the state. No
        // parameters are declared, as no condition uses one.
        machine.DefaultState = machine.AddState(CaveWorm.IdleClip, Sway(CaveWorm.IdleClip, 0.05f, 1.6f, new Vector3(0f, 0.2f, 0f)));
        machine.AddState(CaveWorm.CrawlClip, Sway(CaveWorm.CrawlClip, 0.25f, 0.6f, new Vector3(0f, 0.2f, 0f)));
        var bite = machine.AddState(CaveWorm.BiteClip, Lunge(CaveWorm.BiteClip));
        // The only transition here: an exit time of 1 lets the whole 0.4 second bite play before
        // the worm returns to idle.
        bite.AddTransition(machine.DefaultState).AtExitTime(1f).Fade(0.1f);
        // A roll of half a turn puts the worm on its back, in place of the default backwards fall.
        machine.AddState(CaveWorm.DeathClip, Topple(CaveWorm.DeathClip, new Vector3(0f, 0.2f, 0f), new Vector3(0f, 0.25f, 0f), 0.6f, MathF.PI));
        return controller;
    }

    /// <summary>A looping side-to-side roll of the body of <paramref name="angle"/> radians over <paramref name="period"/> seconds.</summary>
    private static AnimationClip Sway(string name, float angle, float period, Vector3? at = null)
    {
        // Without a position, the body stays at the zombie's standing height.
        var position = at ?? new Vector3(0f, 0.85f, 0f);
        // The first and last rotations are equal, so the loop has no jump. "Walk", with 0.15 over
        // 0.9 seconds, goes from -0.15 to 0.15 at 0.45 seconds and back. The single position key
        // holds the body in place.
        var track = new KeyframedBoneTrack(BodyName)
            .AddPosition(0f, position)
            .AddRotation(0f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle))
            .AddRotation(period * 0.5f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle))
            .AddRotation(period, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle));
        return new AnimationClip(name, period, true).AddTrack(track);
    }

    /// <summary>A one-off fall of the body from standing to lying, about the given axis (backwards by default).</summary>
    private static AnimationClip Topple(string name, Vector3 from, Vector3 to, float duration, float roll = 0f)
    {
        // A roll of 0 stands for the default, a quarter turn about X that swings the head towards
        // -Z. This fits the zombie's end position 0.7 back and 0.3 up, 0.3 being its capsule's
        // radius.
        var down = roll == 0f ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.5f) : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll);
        var track = new KeyframedBoneTrack(BodyName)
            .AddPosition(0f, from).AddPosition(duration, to)
            .AddRotation(0f, Quaternion.Identity).AddRotation(duration, down);
        return new AnimationClip(name, duration, false).AddTrack(track);
    }

    /// <summary>
    /// A single strike: the body shoots 0.6 forward and 0.15 up within 0.15 seconds, then takes
    /// until 0.4 to return. It ends where it began, so the fade to idle does not jerk.
    /// </summary>
    private static AnimationClip Lunge(string name)
    {
        var rest = new Vector3(0f, 0.2f, 0f);
        var track = new KeyframedBoneTrack(BodyName)
            .AddPosition(0f, rest).AddPosition(0.15f, rest + new Vector3(0f, 0.15f, 0.6f)).AddPosition(0.4f, rest)
            .AddRotation(0f, Quaternion.Identity);
        return new AnimationClip(name, 0.4f, false).AddTrack(track);
    }

    /// <summary>
    /// Puts the mesh on a child and not on the owner, so clips can tilt and shift the body while
    /// the owner's transform stays free for movement.
    /// </summary>
    private static void Visual(GameObject owner, Mesh mesh, Vector3 offset, Color color)
    {
        var visual = new GameObject(BodyName);
        visual.Transform.SetParent(owner.Transform, false);
        visual.Transform.LocalPosition = offset;
        var renderer = visual.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color, owner.Name);
    }
}
