using Game.GlobalComponent;

namespace Game.Character;

/// <summary>
/// The player's surface sensor: while the player sits in a vehicle its own step is off, so the sensor drowns it; in or above
/// water it tells the camera's underwater effect where the surface is.
/// </summary>
public sealed class PlayerSurfaceSensor : SurfaceSensor
{
    public Player? player;

    private UnderwaterEffect? underwaterEffect;

    protected override void Awake()
    {
        base.Awake();
        underwaterEffect = UnderwaterEffect.Instance;
    }

    /// <summary>The camera is built after the player: a sensor made first finds the effect once the scene stands.</summary>
    protected override void Start()
    {
        base.Start();
        if (underwaterEffect == null)
        {
            underwaterEffect = UnderwaterEffect.Instance;
        }
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (player is { Interactions.inVehicle: true })
        {
            player.CheckDrowning();
        }

        var surface = CurrSurfaceStatePack;
        if (IsAlive(underwaterEffect) && (surface.AboveWater || surface.InWater))
        {
            underwaterEffect!.SetDepth(waterHeight);
        }
    }
}
