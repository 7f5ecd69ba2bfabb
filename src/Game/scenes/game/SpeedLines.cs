/*
 * Sets up a second camera that draws a ring of streaks over the main camera's picture. Attach
 * takes the effects layer away from the main camera, parents the new camera to it, and hands the
 * camera, the streaks' root and their transforms to a SpeedEffect. Streak makes one line at a
 * slightly random place on the ring. The camera and the root both start switched off.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;

namespace Game.Scenes;

/// <summary>
/// The speed lines under the main camera: a second camera at the same view drawing only the
/// effects layer over the scene, a root of thin streaks along the view axis around the screen's
/// edge, and the <see cref="SpeedEffect"/> that shows them when the player moves fast.
/// </summary>
public static class SpeedLines
{
    public const string CameraName = "SpeedEffectCamera";
    public const string RootName = "SpeedLines";
    public const int LineCount = 18;
    public const float LineLength = 2.5f;
    public const int Layer = PhysicsLayers.TransparentFX;

    public static SpeedEffect Attach(Camera main)
    {
        // Clears just this layer's bit; otherwise the main camera would draw the streaks as well.
        main.CullingMask = main.CullingMask & ~(1 << Layer);
        var cameraObject = new GameObject(CameraName);
        cameraObject.Transform.SetParent(main.Transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = main.FieldOfView;
        camera.NearClipPlane = main.NearClipPlane;
        camera.FarClipPlane = 20f;
        // A higher depth renders after the main camera, and clearing depth only keeps the picture
        // already drawn beneath the streaks.
        camera.Depth = main.Depth + 1f;
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        camera.CullingMask = 1 << Layer;
        camera.Enabled = false;

        var effect = cameraObject.AddComponent<SpeedEffect>();
        var root = new GameObject(RootName) { Layer = Layer };
        root.Transform.SetParent(cameraObject.Transform, false);
        // The starting distance is read from the effect, so the component has to be added before
        // the root is placed.
        root.Transform.LocalPosition = new Vector3(0f, 0f, effect.minZPos);
        var lines = new Transform[LineCount];
        var random = RandomSources.Cosmetic;
        for (var i = 0; i < LineCount; i++)
        {
            lines[i] = Streak(root.Transform, i, random);
        }

        root.SetActive(false);
        effect.m_SpeedEffectCamera = camera;
        effect.m_RootLines = root;
        effect.lines = lines;
        return effect;
    }

    private static Transform Streak(Transform root, int index, Random random)
    {
        // Each streak owns a 20 degree slot and strays less than 12 degrees into it, so neighbours
        // cannot swap or meet. The radius runs from 1.5 to 2.4, and X is then stretched by 1.7
        // into an ellipse for a wide screen.
        var angle = (index + (float)random.NextDouble() * 0.6f) / LineCount * MathF.Tau;
        var radius = 1.5f + (float)random.NextDouble() * 0.9f;
        var go = new GameObject("Line" + index) { Layer = Layer };
        go.Transform.SetParent(root, false);
        go.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * radius * 1.7f, MathF.Sin(angle) * radius, 0f);
        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        // The points are local, so the streak follows the camera. It runs along Z from a clear,
        // thicker end to a brighter, thinner one.
        line.SetPositions([Vector3.Zero, new Vector3(0f, 0f, LineLength)]);
        line.StartWidth = 0.012f;
        line.EndWidth = 0.004f;
        line.StartColor = Color.White.WithAlpha(0f);
        line.EndColor = Color.White.WithAlpha(0.55f);
        line.Additive = true;
        return go.Transform;
    }
}
