namespace Game.Character.Config;

/// <summary>Parameter kinds; the member names are written into the configuration JSON.</summary>
public enum ConfigValue
{
    Bool = 0,
    Range = 1,
    Vector3 = 2,
    Vector2 = 3,
    String = 4,
    Selection = 5,
}
