using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Game.Character.Utils;
using Game.Frame;

namespace Game.Character.CollisionSystem;

/// <summary>
/// Fades see-through occluders that the camera's casts report to <see cref="TransparencyMax"/> and back
/// to their starting alpha once the reports stop. The alpha lives in the shared material, so every
/// object sharing it fades too; props drawn from shared meshes fade alone through their own opacity.
/// </summary>
public sealed class TransparencyManager : Component
{
    public const float fadeoutTimerMax = 0.1f;

    /// <summary>An alpha this close to the starting one counts as back (the ease would otherwise creep forever).</summary>
    private const float ArrivedTolerance = 1e-4f;

    /// <summary>Room for the occluders of a crowded street, so the first fades grow no collection.</summary>
    private const int TrackedCapacity = 16;

    private static readonly SceneSingleton<TransparencyManager> slot = new();

    private readonly Dictionary<GameObject, TransObject> objects = new(TrackedCapacity);
    private readonly List<GameObject> leaving = new(TrackedCapacity);
    private readonly Stack<TransObject> spareRecords = new(TrackedCapacity);
    private float fadeVelocity;

    public static TransparencyManager Instance =>
        slot.Find() ?? CameraInstance.CreateInstance<TransparencyManager>(nameof(TransparencyManager));

    public float TransparencyMax { get; set; } = 0.5f;

    public float TransparencyFadeOut { get; set; } = 0.2f;

    public float TransparencyFadeIn { get; set; } = 0.1f;

    public int TrackedCount => objects.Count;

    public bool IsTracked(GameObject obj) => objects.ContainsKey(obj);

    /// <summary>Reports that the camera sees through the object this frame.</summary>
    public void UpdateObject(GameObject obj)
    {
        if (objects.TryGetValue(obj, out var tracked))
        {
            tracked.fadeIn = true;
            tracked.fadeoutTimer = 0f;
            return;
        }
        var record = spareRecords.Count > 0 ? spareRecords.Pop() : new TransObject();
        record.originalAlpha = GetAlpha(obj);
        record.fadeIn = true;
        record.fadeoutTimer = 0f;
        objects.Add(obj, record);
    }

    /// <summary>
    /// The alpha of the shared material of the object's mesh renderer; 1 without one. An object that fades
    /// through its own opacity (<see cref="OwnOpacityFade"/>) gives that instead.
    /// </summary>
    public static float GetAlpha(GameObject obj) =>
        obj.GetComponent<OwnOpacityFade>()?.Alpha ?? obj.GetComponent<MeshRenderer>()?.Material?.Color.A ?? 1f;

    /// <summary>Replaces the alpha of that colour, keeping red, green and blue (or the object's own opacity).</summary>
    public static void SetAlpha(GameObject obj, float alpha)
    {
        if (obj.GetComponent<OwnOpacityFade>() is { } own)
        {
            own.Alpha = alpha;
            return;
        }
        var material = obj.GetComponent<MeshRenderer>()?.Material;
        if (material is not null)
        {
            material.Color = material.Color.WithAlpha(alpha);
        }
    }

    /// <summary>Claims the scene's slot and makes the records of the occluders it has room for, so the first fades make none.</summary>
    protected override void Awake()
    {
        slot.Claim(this);
        while (spareRecords.Count < TrackedCapacity)
        {
            spareRecords.Push(new TransObject());
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        foreach (var (obj, record) in objects)
        {
            if (!IsAlive(obj))
            {
                leaving.Add(obj);
                continue;
            }
            record.fadeoutTimer += dt;
            if (record.fadeoutTimer > fadeoutTimerMax)
            {
                record.fadeIn = false;
            }
            var current = GetAlpha(obj);
            if (record.fadeIn)
            {
                SetAlpha(obj, Mathf.SmoothDamp(current, TransparencyMax, ref fadeVelocity, TransparencyFadeIn, dt));
                continue;
            }
            var alpha = Mathf.SmoothDamp(current, record.originalAlpha, ref fadeVelocity, TransparencyFadeOut, dt);
            if (MathF.Abs(alpha - record.originalAlpha) < ArrivedTolerance)
            {
                SetAlpha(obj, record.originalAlpha);
                leaving.Add(obj);
            }
            else
            {
                SetAlpha(obj, alpha);
            }
        }
        foreach (var obj in leaving)
        {
            if (objects.Remove(obj, out var record))
            {
                spareRecords.Push(record);
            }
        }
        leaving.Clear();
    }

    protected override void OnApplicationQuit()
    {
        foreach (var (obj, record) in objects)
        {
            if (IsAlive(obj))
            {
                SetAlpha(obj, record.originalAlpha);
            }
        }
    }

    protected override void OnDestroy() => slot.Release(this);

    private sealed class TransObject
    {
        public float originalAlpha;
        public bool fadeIn;
        public float fadeoutTimer;
    }
}
