/*
 * Poses the banner from one clock, shownFor, which restarts whenever the object is switched on.
 * The clock uses unscaled time, so slowing or stopping game time does not hold the banner on
 * screen.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Scenes;

/// <summary>The level-up banner: it swells in, holds and fades out, then hides itself until the next level.</summary>
public sealed class LevelUpBanner : Component
{
    public float Duration = 2.5f;
    public CanvasGroup? Group;

    private float shownFor;

    public float ShownFor => shownFor;

    protected override void OnEnable()
    {
        shownFor = 0f;
        Pose();
    }

    protected override void Update()
    {
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor >= Duration)
        {
            GameObject.SetActive(false);
            return;
        }

        Pose();
    }

    private void Pose()
    {
        var swell = Math.Clamp(shownFor / 0.25f, 0f, 1f);
        RectTransform.Of(GameObject).Scale = new Vector2(0.6f + 0.4f * swell);
        if (Group != null)
        {
            // With the default 2.5 seconds, alpha stays 1 until 2.0, is 0.5 at 2.25 and nears 0 as
            // Update hides the object.
            Group.Alpha = Math.Clamp((Duration - shownFor) / 0.5f, 0f, 1f);
        }
    }
}
