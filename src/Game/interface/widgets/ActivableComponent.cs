/*
 * Holds one on/off state and pushes it to the listed texts and images, whose own transitors apply
 * the look. Awake applies the default state, the setter and SetActivateState apply a new one, and
 * IsValidate compares the looks with the stored state without changing them.
 */
using Engine.Core;

namespace Game.UI;

/// <summary>Switches a group of texts and images between their on and off looks together.</summary>
public sealed class ActivableComponent : Component
{
    public ActivableText[] activableTexts = [];
    public ActivableImage[] activableImages = [];
    public bool m_defaultState;

    private bool m_activateState;

    public bool IsActivateState
    {
        get => m_activateState;
        set => SetActivateState(value);
    }

    public void SetActivateState(bool state)
    {
        m_activateState = state;
        foreach (var text in activableTexts)
        {
            // Texts that already show the wanted look are left untouched, while images are set
            // every time.
            if (!text.CheckActivate(state))
            {
                text.SetActivateState(state);
            }
        }

        foreach (var image in activableImages)
        {
            image.SetActivate(state);
        }
    }

    /// <summary>True when every text and image already shows the current state's look.</summary>
    public bool IsValidate()
    {
        foreach (var text in activableTexts)
        {
            if (!text.CheckActivate(m_activateState))
            {
                return false;
            }
        }

        foreach (var image in activableImages)
        {
            if (!image.CheckActivate(m_activateState))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Reapplies the stored state, for looks that were changed from elsewhere.
    /// </summary>
    public void Validate() => SetActivateState(m_activateState);

    /// <summary>
    /// Replaces any state set before Awake with the default.
    /// </summary>
    protected override void Awake() => SetActivateState(m_defaultState);
}
