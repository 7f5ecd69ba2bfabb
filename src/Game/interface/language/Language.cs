/// <summary>The two fixed variants of the two-language switch.</summary>
public enum Language
{
    Chinese = 0,
    English = 1,
}
