using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

/// <summary>A fresh engine with the default render and quality settings and a main camera at the origin looking down +Z on a 1280 x 720 screen.</summary>
public abstract class RenderingFixture : EngineFixture
{
    protected RenderingFixture()
    {
        Screen.SetSize(1280, 720);
        Screen.ResetResolution();
        RenderSettings.Reset();
        QualitySettings.Reset();
        Overlay.Clear();
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera = go.AddComponent<Camera>();
        Camera.FarClipPlane = 100f;
    }

    protected Camera Camera { get; }

    protected static readonly Mesh UnitBox = Mesh.Box(Vector3.One);

    protected static MeshRenderer Spawn(Vector3 position, Material material, bool isStatic = false, Mesh? mesh = null)
    {
        var go = new GameObject("Item");
        go.Transform.Position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.IsStatic = isStatic;
        r.Mesh = mesh ?? UnitBox;
        r.Material = material;
        return r;
    }
}
