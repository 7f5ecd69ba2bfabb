using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Vehicle;

namespace Game.Scenes;

/// <summary>The police car's light bar: a red and a blue lamp that take turns, the siren's sound and its two map marks.</summary>
public static class PoliceSirenLights
{
    public static readonly Vector3 BarSize = new(0.9f, 0.15f, 0.25f);

    private static readonly Color Red = new(1f, 0.08f, 0.05f);
    private static readonly Color Blue = new(0.1f, 0.25f, 1f);

    /// <summary>Puts the bar on the roof of <paramref name="car"/> at <paramref name="position"/> (local) and the siren on the car's root.</summary>
    public static PoliceSiren Build(GameObject car, Vector3 position)
    {
        var bar = new GameObject("Siren");
        bar.Transform.SetParent(car.Transform, false);
        bar.Transform.LocalPosition = position;
        Box(bar.Transform, "Bar", BarSize, new Material(new Color(0.15f, 0.15f, 0.17f), "Siren Bar"), Vector3.Zero);
        var lamp = new Vector3(BarSize.X * 0.48f, BarSize.Y + 0.02f, BarSize.Z + 0.02f);
        var siren = car.AddComponent<PoliceSiren>();
        siren.RedLight = Box(bar.Transform, "RedLight", lamp, new Material(Red, "Siren Red") { Emission = Red }, new Vector3(-BarSize.X * 0.25f, 0f, 0f)).GameObject;
        siren.BlueLight = Box(bar.Transform, "BlueLight", lamp, new Material(Blue, "Siren Blue") { Emission = Blue }, new Vector3(BarSize.X * 0.25f, 0f, 0f)).GameObject;
        siren.RedMark = Mark(car.Transform, "RedMark");
        siren.BlueMark = Mark(car.Transform, "BlueMark");

        var sound = new GameObject("SirenSound");
        sound.Transform.SetParent(bar.Transform, false);
        var source = sound.AddComponent<AudioSource>();
        source.Loop = true;
        source.SpatialBlend = 1f;
        source.MinDistance = 5f;
        source.MaxDistance = 80f;
        source.Volume = 0.5f;
        siren.SirenAudioSource = source;
        siren.SirenSound = ClipSynth.Siren();
        return siren;
    }

    /// <summary>A mark for the map: an object on the map's layer that the map's marks can take up.</summary>
    private static GameObject Mark(Transform parent, string name)
    {
        var mark = new GameObject(name) { Layer = PhysicsLayers.MiniMap };
        mark.Transform.SetParent(parent, false);
        return mark;
    }

    private static MeshRenderer Box(Transform parent, string name, Vector3 size, Material material, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box(size);
        renderer.Material = material;
        return renderer;
    }
}
