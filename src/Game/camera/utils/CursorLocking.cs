using Engine.Core;
using Engine.Input;
using Game.Frame;

namespace Game.Character.Utils;

/// <summary>
/// The one owner of the cursor lock in a scene that carries it: locks the cursor for mouse look as
/// <see cref="LockCursor"/> says; the live input preset reads <see cref="IsLocked"/>. When the lock and
/// unlock keys are the same key, its press switches the lock.
/// </summary>
public sealed class CursorLocking : Component
{
    public static bool IsLocked { get; private set; }

    private static readonly SceneSingleton<CursorLocking> slot = new();

    public static CursorLocking? Instance => slot.Find();

    public bool LockCursor { get; set; }

    public KeyCode LockKey { get; set; } = KeyCode.None;

    public KeyCode UnlockKey { get; set; } = KeyCode.Escape;

    public static void Lock()
    {
        if (Instance is not null)
        {
            Instance.LockCursor = true;
        }
    }

    public static void Unlock()
    {
        if (Instance is not null)
        {
            Instance.LockCursor = false;
        }
    }

    protected override void Awake() => slot.Claim(this);

    protected override void Update()
    {
        if (LockKey != KeyCode.None && LockKey == UnlockKey)
        {
            if (Engine.Input.Input.GetKeyDown(LockKey))
            {
                LockCursor = !LockCursor;
            }
        }
        else
        {
            if (LockKey != KeyCode.None && Engine.Input.Input.GetKeyDown(LockKey))
            {
                LockCursor = true;
            }
            if (UnlockKey != KeyCode.None && Engine.Input.Input.GetKeyDown(UnlockKey))
            {
                LockCursor = false;
            }
        }
        Engine.Input.Input.CursorLocked = LockCursor;
        IsLocked = Engine.Input.Input.CursorLocked;
    }

    protected override void OnDestroy()
    {
        if (slot.Release(this))
        {
            IsLocked = false;
        }
    }
}
