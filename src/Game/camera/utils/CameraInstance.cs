using Engine.Core;

namespace Game.Character.Utils;

/// <summary>The camera root object "GameCamera", under which camera-side singletons live.</summary>
public static class CameraInstance
{
    public const string RootName = "GameCamera";

    private static GameObject? cameraRoot;

    /// <summary>The cached root; else the scene object named "GameCamera"; else a new empty object of that name.</summary>
    public static GameObject GetCameraRoot()
    {
        if (cameraRoot is not null && EngineObject.IsAlive(cameraRoot))
        {
            return cameraRoot;
        }
        cameraRoot = GameObject.Find(RootName) ?? new GameObject(RootName);
        return cameraRoot;
    }

    /// <summary>A T on the root or its active descendants, else a new child <paramref name="name"/> carrying a new T.</summary>
    public static T CreateInstance<T>(string name) where T : Component, new()
    {
        var root = GetCameraRoot();
        var found = root.GetComponentInChildren<T>();
        if (found is not null)
        {
            return found;
        }
        var child = new GameObject(name);
        child.Transform.SetParent(root.Transform, false);
        return child.AddComponent<T>();
    }
}
