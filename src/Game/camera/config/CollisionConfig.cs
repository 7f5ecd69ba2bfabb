/*
 * Supplies the defaults that the collision algorithms read by key, such as the tolerance, the cone
 * and the tags. Numbers and vectors are read from the blended copy, tags from the current set
 * directly.
 */
using System.Numerics;

namespace Game.Character.Config;

/// <summary>Parameter sets of the camera collision.</summary>
public sealed class CollisionConfig : Config
{
    public override void LoadDefault()
    {
        var set = new ConfigSet()
            .Range("MinDistance", 0.5f, 0f, 10f)
            .Range("ReturnSpeed", 0.4f, 0f, 1f)
            .Range("ClipSpeed", 0.05f, 0f, 1f)
            .String("IgnoreCollisionTag", "Player")
            .String("TransparentCollisionTag", "CameraTransparent")
            .Range("TargetSphereRadius", 0.5f, 0f, 1f)
            .Range("RaycastTolerance", 0.5f, 0f, 1f)
            .Range("TargetClipSpeed", 0.1f, 0f, 1f)
            .Range("ReturnTargetSpeed", 0.1f, 0f, 1f)
            .Range("SphereCastRadius", 0.1f, 0f, 1f)
            .Range("SphereCastTolerance", 0.5f, 0f, 1f)
            .Selection("CollisionAlgorithm", 0, "Simple", "Spherical", "Volumetric")
            .Vector2("ConeRadius", new Vector2(0.5f, 1f))
            .Range("ConeSegments", 3f, 3f, 10f)
            .Range("HeadOffset", 1.6f, 0f, 10f)
            .Range("NearClipPlane", 0.01f, 0f, 1f);
        // "Default" comes first and so becomes the reference set whose keys the blend walks.
        LoadSets(("Default", set), ("Transformer", set));
        // Must follow LoadSets, since it clones the working copies from the sets as the JSON left
        // them.
        base.LoadDefault();
    }
}
