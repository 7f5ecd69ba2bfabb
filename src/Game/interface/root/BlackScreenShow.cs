/*
 * Polls InteractivePanelContainer.TeleportState every frame and turns a raised flag into one run
 * of the FadeOut coroutine, which holds the image, lowers its alpha and hides it.
 */
using System.Collections;
using Engine.Core;
using Engine.UI;
using Game.Shop;

namespace Game.UI;

/// <summary>After a teleport: a black screen for 2 s of game time, then faded out by a fixed step per frame.</summary>
public sealed class BlackScreenShow : Component
{
    public const float HoldSeconds = 2f;
    /// <summary>
    /// The fade's length follows the frame rate: from alpha 1 it takes about 167 frames, some 2.8 s
    /// at 60 fps.
    /// </summary>
    public const float AlphaStepPerFrame = 0.006f;

    public Image? BlackScreen;

    protected override void Update()
    {
        if (!InteractivePanelContainer.TeleportState || BlackScreen == null)
        {
            return;
        }

        InteractivePanelContainer.TeleportState = false;
        BlackScreen.GameObject.SetActive(true);
        StartRoutine(FadeOut(BlackScreen));
    }

    private static IEnumerator FadeOut(Image screen)
    {
        yield return new WaitForSeconds(HoldSeconds);
        while (screen.Color.A > 0f)
        {
            var color = screen.Color;
            screen.Color = color with { A = color.A - AlphaStepPerFrame };
            yield return null;
        }

        // Made opaque again before hiding, so the next teleport starts from full alpha.
        screen.Color = screen.Color with { A = 1f };
        InteractivePanelContainer.TeleportState = false;
        screen.GameObject.SetActive(false);
    }
}
