using Game.Frame;

namespace Game.Character;

/// <summary>The NPC water sensor: four times a second a body deep enough below the surface drowns.</summary>
public sealed class CharacterWaterSensor : WaterSensor
{
    public const float slowUpdateTime = 0.25f;

    public bool CWS_DebugLog;
    public float DepthForDrowning = 1.6f;

    private HitEntity? currentHitEntity;
    private SlowUpdateProc slowUpdateProc = null!;

    /// <summary>Starts with a fresh water check and remembers the body that drowns.</summary>
    public void Init(HitEntity hitEntity)
    {
        Init();
        currentHitEntity = hitEntity;
    }

    protected override void Awake()
    {
        base.Awake();
        slowUpdateProc = new SlowUpdateProc(SlowUpdate, slowUpdateTime);
    }

    protected override void FixedUpdate()
    {
        CheckSurface();
        slowUpdateProc.ProceedOnFixedUpdate();
    }

    private void SlowUpdate()
    {
        if (Transform.Position.Y + DepthForDrowning <= waterHeight)
        {
            currentHitEntity?.Drowning(waterHeight - DepthForDrowning, 1f);
        }
        else if (currentHitEntity != null)
        {
            currentHitEntity.IsInWater = false;
        }
    }
}
