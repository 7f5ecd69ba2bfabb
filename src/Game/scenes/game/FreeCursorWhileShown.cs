using Engine.Core;
using Game.Character.Utils;

namespace Game.Scenes;

/// <summary>Frees a locked cursor while its object shows (so a dialog can be clicked) and locks it again after.</summary>
public sealed class FreeCursorWhileShown : Component
{
    private bool relock;

    protected override void OnEnable()
    {
        relock = CursorLocking.Instance is { LockCursor: true };
        CursorLocking.Unlock();
    }

    protected override void OnDisable()
    {
        if (relock)
        {
            CursorLocking.Lock();
        }
    }
}
