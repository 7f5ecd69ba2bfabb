using Engine.Core;
using Engine.Diagnostics;

namespace Game.Character;

/// <summary>Restarts the cloth on its object a few frames after the object is enabled, once the body has settled.</summary>
public sealed class CloakResetter : Component
{
    public bool DebugLog;
    public VerletCloth? cloak;
    public int Frames = 1;
    public int framesToWait;
    public bool reseted;

    protected override void Awake() => cloak ??= GameObject.GetComponent<VerletCloth>();

    protected override void OnEnable()
    {
        if (cloak == null)
        {
            return;
        }

        cloak.Enabled = false;
        reseted = false;
        framesToWait = Frames;
    }

    protected override void Update()
    {
        if (reseted || cloak == null)
        {
            return;
        }

        if (framesToWait > 0)
        {
            framesToWait--;
            return;
        }

        cloak.Enabled = true;
        reseted = true;
        if (DebugLog)
        {
            Log.Info("Cloak reseted");
        }
    }
}
