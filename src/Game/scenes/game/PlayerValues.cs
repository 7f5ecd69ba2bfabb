using Engine.Core;
using Game.Character;

namespace Game.Scenes;

/// <summary>The player values (kept across scene loads) and the level manager over them.</summary>
public static class PlayerValues
{
    public static void Build()
    {
        new GameObject(nameof(PlayerInfoManager)).AddComponent<PlayerInfoManager>();
        new GameObject(nameof(LevelManager)).AddComponent<LevelManager>();
    }
}
