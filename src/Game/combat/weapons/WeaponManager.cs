using System.Numerics;
using Engine.Core;
using Game.Character.CharacterController;
using Game.Frame;

namespace Game.Weapons;

/// <summary>
/// The shared shot effects: one muzzle flash per shot kind and the one tracer, moved to the shooter and played;
/// also closes the HUD's weapon choice panel and lets the paused game go on.
/// </summary>
public sealed class WeaponManager : Component
{
    private static readonly SceneSingleton<WeaponManager> slot = new();

    public GunSFX? GunShotSfx;
    public GunSFX? LaserShotSfx;
    public GunSFX? AlternativeLaserShotSfx;
    public bool DoFlash = true;

    /// <summary>Seconds a flash counts as showing.</summary>
    public float FlashDuration = 0.1f;

    public GameObject? chooseWeaponPanel;

    private float flashTimeout;
    private bool isFlashing;

    public static WeaponManager Instance => slot.Instance;

    public static bool HasInstance => slot.HasInstance;

    public bool IsFlashing => isFlashing;

    protected override void Awake() => slot.Claim(this);

    protected override void OnDestroy() => slot.Release(this);

    public GunSFX? GetShotSFX(ShotSFXType type) => type switch
    {
        ShotSFXType.Laser => LaserShotSfx,
        ShotSFXType.AlternativeLaser => AlternativeLaserShotSfx,
        _ => GunShotSfx,
    };

    /// <summary>The flash of <paramref name="type"/> bursts at the muzzle <paramref name="parent"/>, along its forward direction.</summary>
    public void StartShootSFX(Transform parent, ShotSFXType type)
    {
        isFlashing = true;
        flashTimeout = FlashDuration;
        GetShotSFX(type)?.Emit(parent.Position, parent.Forward);
    }

    public void StopShootSFX() => isFlashing = false;

    /// <summary>Takes the gun flash back from a character that is going away.</summary>
    public void ResetShootSFX()
    {
        isFlashing = false;
        GunShotSfx?.Transform.SetParent(Transform, true);
    }

    /// <summary>The scene's one tracer runs from the muzzle along the shot; the weapon's tracer object and the length do not change it.</summary>
    public void StartTraceSfx(Transform parent, GameObject? tracer, Vector3 shootDirection, float traceLength) =>
        TraceSFX.Instance?.Emit(parent.Position, shootDirection);

    /// <summary>Hides the weapon choice panel and resumes the game through the one pause service, which also unmutes it.</summary>
    public void CloseWeaponPanel()
    {
        chooseWeaponPanel?.SetActive(false);
        GameplayUtils.ResumeGame();
    }

    protected override void Update()
    {
        if (!DoFlash || !isFlashing)
        {
            return;
        }

        flashTimeout -= Time.DeltaTime;
        if (flashTimeout < 0f)
        {
            isFlashing = false;
        }
    }
}
