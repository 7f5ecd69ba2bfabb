using System.Numerics;
using Engine.Core;
using Game.Frame;
using Engine.Maths;

namespace Game.Weapons;

/// <summary>
/// The shared shot effects: one muzzle flash object per flash kind, moved to the muzzle and shown for a
/// moment, and the tracer object stretched from the muzzle along the shot.
/// </summary>
public sealed class WeaponManager : Component
{
    public const float FlashTime = 0.06f;

    private static readonly SceneSingleton<WeaponManager> slot = new();

    /// <summary>Flash objects by <see cref="ShotSFXType"/> value; a missing entry shows nothing.</summary>
    public GameObject?[] ShotFlashes = [];

    private readonly Dictionary<GameObject, float> hideAt = [];
    private readonly List<GameObject> expired = [];

    public static WeaponManager Instance => slot.Instance;

    public static bool HasInstance => slot.HasInstance;

    protected override void Awake() => slot.ClaimIfFree(this);

    protected override void OnDestroy() => slot.Release(this);

    public void StartShootSFX(Transform parent, ShotSFXType type)
    {
        var index = (int)type;
        if (index < 0 || index >= ShotFlashes.Length || ShotFlashes[index] is not { } flash)
        {
            return;
        }

        flash.Transform.SetPositionAndRotation(parent.Position, parent.Rotation);
        Show(flash);
    }

    /// <summary>The tracer's local z axis is stretched to the shot's length.</summary>
    public void StartTraceSfx(Transform muzzle, GameObject tracer, Vector3 direction, float length)
    {
        if (direction == Vector3.Zero || length <= 0f)
        {
            return;
        }

        var start = muzzle.Position;
        var forward = Vector3.Normalize(direction);
        tracer.Transform.SetPositionAndRotation(start + forward * (length * 0.5f), QuaternionMath.LookRotation(forward));
        var scale = tracer.Transform.LocalScale;
        tracer.Transform.LocalScale = new Vector3(scale.X, scale.Y, length);
        Show(tracer);
    }

    private void Show(GameObject effect)
    {
        effect.SetActive(true);
        hideAt[effect] = Time.GameTime + FlashTime;
    }

    protected override void Update()
    {
        if (hideAt.Count == 0)
        {
            return;
        }

        foreach (var pair in hideAt)
        {
            if (Time.GameTime >= pair.Value)
            {
                expired.Add(pair.Key);
            }
        }

        foreach (var effect in expired)
        {
            hideAt.Remove(effect);
            effect.SetActive(false);
        }

        expired.Clear();
    }
}
