using Engine.Core;

namespace Game.Frame;

public static class ExtensionMethods
{
    /// <summary>Detaches every child of the transform and destroys it at the end of the frame.</summary>
    public static void DestroyChildrens(this Transform transform)
    {
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i);
            child.SetParent(null);
            EngineObject.Destroy(child.GameObject);
        }
    }

    /// <summary>Whether bit <paramref name="layer"/> of the mask is set.</summary>
    public static bool LayerInMask(this LayerMask mask, int layer) => mask.Contains(layer);

    /// <summary>The object's component of type T, or null for a missing or destroyed object or component.</summary>
    public static T? MyGetComponent<T>(this GameObject? gameObject) where T : class =>
        EngineObject.IsAlive(gameObject) ? gameObject!.GetComponent<T>() : null;
}
