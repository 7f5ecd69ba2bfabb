using Engine.Core;
using Game.Character;
using Game.Tests.Frame;

namespace Game.Tests.Player;

/// <summary>The player values and the level manager on an empty profile, and a look at what reached the file.</summary>
public abstract class PlayerValuesFixture : EngineFixture
{
    protected static PlayerInfoManager Values => PlayerInfoManager.Instance;

    protected static PlayerInfoManager CreateValues() =>
        new GameObject(nameof(PlayerInfoManager)).AddComponent<PlayerInfoManager>();

    protected static LevelManager CreateLevels() =>
        new GameObject(nameof(LevelManager)).AddComponent<LevelManager>();

    /// <summary>The value as a fresh preference store opened on the data folder reads it: what a crash would keep.</summary>
    protected int? StoredOnDisk(PlayerInfoType type) => Player.StoredOnDisk.Read(Folder, type);
}
