/// <summary>The text of a variant: a backslash-n pair and every "*" become line breaks.</summary>
public static class LanguageTexts
{
    public static string For(Language language, string chinese, string english) =>
        (language == Language.English ? english : chinese).Replace("\\n", "\n", StringComparison.Ordinal).Replace('*', '\n');
}
