namespace Game.Enemy;

/// <summary>The occasions an NPC speaks on.</summary>
public enum PhraseType
{
    Greeting = 0,
    Alarm = 1,
    RunOut = 2,
    Attack = 3,
}
