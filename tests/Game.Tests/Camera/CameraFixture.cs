/*
 * Gives camera tests a clean engine and, on request, a small working camera rig. The constructor
 * and Dispose both reset the shared static state, so nothing carries over from one test to the
 * next. BuildRig registers and loads a scene whose builder fills the properties, so a test must
 * call it before reading them.
 */
using Game.Tests.Frame;
using ModeType = Game.Character.Modes.Type;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.CameraSystem;
using Game.Character;
using Game.Character.CollisionSystem;
using Game.Character.Config;
using Game.Character.Modes;
using Game.Frame;

namespace Game.Tests.CameraInput;

/// <summary>Fresh engine state per test, and a camera rig built as a scene: manager, facade, collision and two pose modes.</summary>
public abstract class CameraFixture : IDisposable
{
    protected CameraFixture()
    {
        Reset();
    }

    protected CameraManager Manager { get; private set; } = null!;

    protected MultiCamera View { get; private set; } = null!;

    protected PoseMode First { get; private set; } = null!;

    protected PoseMode Second { get; private set; } = null!;

    protected Transform Target { get; private set; } = null!;

    public void Dispose()
    {
        Reset();
        GC.SuppressFinalize(this);
    }

    protected void BuildRig()
    {
        SceneManager.Register("CameraRig", _ =>
        {
            Target = new GameObject("Target").Transform;
            var root = new GameObject("GameCamera");
            var rig = new GameObject("Rig");
            rig.Transform.SetParent(root.Transform);
            var camera = new GameObject("Camera");
            camera.Transform.SetParent(rig.Transform);
            camera.AddComponent<Engine.Rendering.Camera>();
            View = camera.AddComponent<MultiCamera>();
            Manager = camera.AddComponent<CameraManager>();
            camera.AddComponent<CollisionConfig>();
            camera.AddComponent<CameraCollision>();
            First = AddMode(rig, "First", ModeType.ThirdPerson, new Vector3(0f, 2f, -5f));
            // The two poses differ only in X, 0 against 10, so the camera's X alone tells how far
            // a blend has come.
            Second = AddMode(rig, "Second", ModeType.Fly, new Vector3(10f, 2f, -5f));
            Manager.CameraTarget = Target;
            Manager.ViewCamera = View;
            Manager.ActivateModeOnStart = First;
        });
        SceneManager.LoadScene("CameraRig");
        // After this one frame the start mode is active and the camera stands at its pose, which
        // tests rely on straight after the call.
        HeadlessHost.RunFrames(1);
    }

    private static PoseMode AddMode(GameObject rig, string name, ModeType type, Vector3 position)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(rig.Transform);
        var mode = obj.AddComponent<PoseMode>();
        mode.ModeType = type;
        mode.Pose = position;
        obj.AddComponent<ThirdPersonConfig>();
        return mode;
    }

    private static void Reset()
    {
        GameState.ResetAll();
        // Walls are stored in the caster, so a new one keeps those of an earlier test from
        // blocking this test's casts.
        ViewCasts.Caster = new WallCaster();
    }
}
