using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Character.Utils;

/// <summary>Object activation, visibility and logging helpers of the camera code; every call tolerates a missing object.</summary>
public static class Debug
{
    public static void SetActive(GameObject? obj, bool status) => obj?.SetActive(status);

    public static bool IsActive(GameObject? obj) => obj is not null && obj.ActiveSelf;

    /// <summary>Enables or disables every mesh renderer of obj and its children.</summary>
    public static void SetVisible(GameObject? obj, bool status, bool includeInactive)
    {
        if (obj is null)
        {
            return;
        }
        foreach (var renderer in obj.GetComponentsInChildren<MeshRenderer>(includeInactive))
        {
            renderer.Enabled = status;
        }
    }

    /// <summary>Destroys obj at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj is not null)
        {
            EngineObject.Destroy(obj);
        }
    }

    /// <summary>Logs "Assert! " and the message as an error when the condition is false.</summary>
    public static void Assert(bool condition, string message)
    {
        if (condition)
        {
            return;
        }
        Engine.Diagnostics.Log.Error("Assert! " + message);
        if (System.Diagnostics.Debugger.IsAttached)
        {
            System.Diagnostics.Debugger.Break();
        }
    }

    public static void Log(string format, params object[] arguments) =>
        Engine.Diagnostics.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, arguments));

    public static void Log(object? value) => Engine.Diagnostics.Log.Info(value?.ToString() ?? "null");

    /// <summary>Mean of the bounds centres of the mesh renderers of obj and its children; obj's position without any.</summary>
    public static Vector3 GetCentroid(GameObject obj)
    {
        var renderers = obj.GetComponentsInChildren<MeshRenderer>();
        if (renderers.Length == 0)
        {
            return obj.Transform.Position;
        }
        var sum = Vector3.Zero;
        foreach (var renderer in renderers)
        {
            sum += renderer.WorldBounds.Center;
        }
        return sum / renderers.Length;
    }

    /// <summary>Every child subtree first, then obj.</summary>
    public static void SetActiveRecursively(GameObject? obj, bool status)
    {
        if (obj is null)
        {
            return;
        }
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            SetActiveRecursively(obj.Transform.GetChild(i).GameObject, status);
        }
        obj.SetActive(status);
    }
}
