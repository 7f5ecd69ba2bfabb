namespace Desktop;

/// <summary>The message for a <c>--scene</c> name that no scene carries.</summary>
public static class SceneChoice
{
    public static string UnknownSceneMessage(string asked, IReadOnlyList<string> known) =>
        $"citystorm: --scene: no scene named \"{asked}\". Scenes: {string.Join(", ", known.Select(name => $"\"{name}\""))}.";
}
