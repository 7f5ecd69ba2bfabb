using System.Collections;
using Engine.Core;
using Engine.UI;

namespace Game.Frame;

/// <summary>
/// Loads a scene over several frames behind a loading panel whose bar shows the load's progress plus a tenth, so
/// it is never empty. The load starts half a second of real time after the request, so it also starts in a pause.
/// </summary>
public sealed class AsyncSceneLoader : Component
{
    public const float StartDelay = 0.5f;

    /// <summary>Shown while loading; may be empty.</summary>
    public GameObject? m_Panel;

    public Slider? m_Slider;

    /// <summary>The load's progress: 0 to 0.9 while it prepares, 1 when done.</summary>
    public float progress;

    public bool loading;

    public void LoadScene(string sceneName)
    {
        progress = 0f;
        loading = true;
        if (m_Panel != null)
        {
            m_Panel.SetActive(true);
        }

        StartRoutine(Load(sceneName));
    }

    protected override void Update()
    {
        if (m_Slider != null)
        {
            m_Slider.Value = progress + 0.1f;
        }
    }

    private IEnumerator Load(string sceneName)
    {
        yield return new WaitForSecondsRealtime(StartDelay);
        var operation = SceneManager.LoadSceneAsync(sceneName);
        while (!operation.IsDone)
        {
            progress = operation.Progress;
            yield return null;
        }

        progress = operation.Progress;
        if (m_Panel != null)
        {
            m_Panel.SetActive(false);
        }

        loading = false;
    }
}
