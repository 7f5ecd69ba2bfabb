using Game.Frame;

namespace Game.Managers;

/// <summary>The authored list of radio stations.</summary>
public sealed class MusicList : BaseListScriptable<RadioStation>
{
}
