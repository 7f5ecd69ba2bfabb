using Engine.Core;

/// <summary>
/// The two-language switch: the first manager of the run fixes the variant, survives scene loads and, after every
/// load, gives it to every switch component, active or not; a later manager removes itself.
/// </summary>
public sealed class LanguageManager : Component
{
    public Language initLanguage = Language.English;

    private static Language mLanguage = Language.English;
    private static bool isLoad;

    private Action<Scene, LoadSceneMode>? onSceneLoaded;

    /// <summary>The variant in force for this run.</summary>
    public static Language CurrentLanguage => mLanguage;

    public static bool IsLoad => isLoad;

    /// <summary>Applies the variant to every switch component: images, then texts.</summary>
    public static void ChangLanguge()
    {
        foreach (var image in FindObjectsOfType<LanguageImageComponent>(includeInactive: true))
        {
            image.ChangLanguage(mLanguage);
        }

        foreach (var text in FindObjectsOfType<LanguageTextComponent>(includeInactive: true))
        {
            text.ChangLanguage(mLanguage);
        }
    }

    /// <summary>Back to no manager (tests).</summary>
    internal static void Reset()
    {
        mLanguage = Language.English;
        isLoad = false;
    }

    protected override void Awake()
    {
        if (isLoad)
        {
            Destroy(GameObject);
            return;
        }

        isLoad = true;
        DontDestroyOnLoad(GameObject);
        mLanguage = initLanguage;
        onSceneLoaded = OnSceneLoaded;
        SceneManager.SceneLoaded += onSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (onSceneLoaded != null)
        {
            SceneManager.SceneLoaded -= onSceneLoaded;
        }
    }

    private static void OnSceneLoaded(Scene scene, LoadSceneMode mode) => ChangLanguge();
}
