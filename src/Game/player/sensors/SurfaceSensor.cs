using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Character;

/// <summary>A water sensor with a downward ray probe for ground and water below the body.</summary>
public class SurfaceSensor : WaterSensor
{
    private const int MaxHits = 10;

    public bool PSS_DebugLog;
    public LayerMask SurfaceLayerMask = LayerMask.Everything;
    public Vector3 TransformPositionOffset;
    public float CheckingRayLenght = 3f;

    private readonly RaycastHit[] hits = new RaycastHit[MaxHits];
    private float groundHeight = defaultSurfaceHeight;

    public bool AboveGround
    {
        get => currSurfaceStatePack.AboveGround;
        set => currSurfaceStatePack.AboveGround = value;
    }

    /// <summary>World height of the highest ground hit by the last probe.</summary>
    public float CurrGroundSurfaceHeight => groundHeight;

    public SurfaceStatePack CurrSurfaceStatePack => currSurfaceStatePack;

    /// <summary>Probes straight down for the highest ground and water below; in water nothing counts as water below.</summary>
    public override void CheckSurface()
    {
        currSurfaceStatePack.InWater = waterTriggersCount > 0;
        var count = Physics.RaycastNonAlloc(
            new Ray(Transform.Position + TransformPositionOffset, -Vector3.UnitY), hits, CheckingRayLenght, SurfaceLayerMask);
        currSurfaceStatePack.AboveGround = false;
        currSurfaceStatePack.AboveWater = false;
        for (var i = 0; i < count; i++)
        {
            var hit = hits[i];
            if (hit.Collider.GameObject.Layer == WaterLayerNumber)
            {
                if (!currSurfaceStatePack.InWater && (!currSurfaceStatePack.AboveWater || hit.Point.Y > waterHeight))
                {
                    waterHeight = hit.Point.Y;
                }

                currSurfaceStatePack.AboveWater = true;
            }
            else
            {
                if (!currSurfaceStatePack.AboveGround || hit.Point.Y > groundHeight)
                {
                    groundHeight = hit.Point.Y;
                }

                currSurfaceStatePack.AboveGround = true;
            }
        }

        if (currSurfaceStatePack.InWater)
        {
            currSurfaceStatePack.AboveWater = false;
        }
    }
}
