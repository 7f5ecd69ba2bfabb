/*
 * Each enabling restarts the full countdown, which Update drains by frame time until the object
 * deactivates itself.
 */
using Engine.Core;

namespace Game.Frame;

/// <summary>Hides its own object <see cref="timeDelay"/> seconds after it was enabled.</summary>
public sealed class TurnOffIn10sec : Component
{
    /// <summary>
    /// Copied at enabling, so a change mid-countdown waits for the next one; zero or less hides the
    /// object at the first Update.
    /// </summary>
    public float timeDelay = 5f;

    public bool isTimerOn;
    public float timer;

    protected override void OnEnable()
    {
        timer = timeDelay;
        isTimerOn = true;
    }

    protected override void Update()
    {
        if (!isTimerOn)
        {
            return;
        }

        timer -= Time.DeltaTime;
        if (timer <= 0f)
        {
            isTimerOn = false;
            timer = timeDelay;
            GameObject.SetActive(false);
        }
    }
}
