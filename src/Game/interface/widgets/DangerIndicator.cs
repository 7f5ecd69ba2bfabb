using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Frame;

namespace Game.UI;

/// <summary>The pulsing height and depth danger overlay of the in-game interface.</summary>
public sealed class DangerIndicator : Component
{
    private static readonly SceneSingleton<DangerIndicator> slot = new();

    private Image? panelImage;
    private bool increase = true;

    /// <summary>The overlay object; it carries an <see cref="Image"/>.</summary>
    public GameObject? Panel;

    /// <summary>Seconds of one fade.</summary>
    public float Duration = 1f;

    public float MaxAlpha = 1f;
    public float MinAlpha;

    public bool IsActive { get; private set; } = true;

    /// <summary>The scene's indicator; null when there is none.</summary>
    public static DangerIndicator? Instance => slot.Find();

    /// <summary>Shows the overlay; does nothing while it shows.</summary>
    public void Activate()
    {
        if (IsActive)
        {
            return;
        }

        IsActive = true;
        increase = true;
        Panel?.SetActive(true);
    }

    /// <summary>Hides the overlay; does nothing while it is hidden.</summary>
    public void Deactivate()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        Panel?.SetActive(false);
    }

    protected override void Awake()
    {
        slot.ClaimIfFree(this);

        panelImage = Panel?.GetComponent<Image>();
        if (panelImage is null)
        {
            Log.Error("Set panel for danger indicator and check that panel have component 'Image'");
        }

        Deactivate();
    }

    protected override void Update()
    {
        if (!IsActive || panelImage is null)
        {
            return;
        }

        var alpha = panelImage.Color.A;
        if (increase && alpha >= MaxAlpha)
        {
            increase = false;
            panelImage.CrossFadeAlpha(MinAlpha, Duration, false);
        }
        else if (!increase && alpha <= MinAlpha)
        {
            increase = true;
            panelImage.CrossFadeAlpha(MaxAlpha, Duration, false);
        }
    }

    protected override void OnDestroy() => slot.Release(this);
}
