using Engine.Resources;

namespace Game.UI;

/// <summary>A badge counter: whether the badge shows and the text it shows, polled every <see cref="UpdateDelay"/> seconds.</summary>
public abstract class CountScriptable : DataAsset
{
    public float updateDelay = 1f;

    public float UpdateDelay => updateDelay;

    public abstract bool NeedShow();

    public abstract string GetValue();
}
