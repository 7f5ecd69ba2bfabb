using Engine.Core;

namespace Game.Frame;

public static class Utils
{
    /// <summary>Metres per second to kilometres per hour.</summary>
    public const float MsecToKmh = 3.6f;

    /// <summary>Kilometres per hour to metres per second.</summary>
    public const float KmhToMsec = 0.2777778f;

    /// <summary>
    /// Copies the local pose and scale of <paramref name="ethalon"/> to <paramref name="subject"/>, then
    /// recurses into children paired by index when the names match, else by name; unmatched children are skipped.
    /// </summary>
    public static void CopyTransforms(Transform ethalon, Transform subject)
    {
        subject.LocalPosition = ethalon.LocalPosition;
        subject.LocalRotation = ethalon.LocalRotation;
        subject.LocalScale = ethalon.LocalScale;
        for (var i = 0; i < ethalon.ChildCount; i++)
        {
            var source = ethalon.GetChild(i);
            var target = i < subject.ChildCount && subject.GetChild(i).Name == source.Name
                ? subject.GetChild(i)
                : ChildNamed(subject, source.Name);
            if (target != null)
            {
                CopyTransforms(source, target);
            }
        }
    }

    private static Transform? ChildNamed(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).Name == name)
            {
                return parent.GetChild(i);
            }
        }

        return null;
    }
}
