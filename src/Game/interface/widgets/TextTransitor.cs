/*
 * Applies an on or off look to a text, or tells whether the text already has it. Both SetActivate
 * and CheckActivate look only at the parts flagged in m_Transition, so an unflagged colour or
 * content is neither changed nor compared. The animation record is only stored, and its flag
 * alters neither result.
 */
using Engine.UI;

namespace Game.UI;

/// <summary>An on/off look of a text by colour and content.</summary>
[Serializable]
public sealed class TextTransitor
{
    public TextTransition m_Transition;
    public TextModifyData m_TextModifyData = new();
    public ColorTintData m_ColorTintData = new();
    public TextAnimationData m_AnimationData = new();

    public TextTransition Transition
    {
        get => m_Transition;
        set => m_Transition = value;
    }

    public void SetActivate(Text? text, bool on)
    {
        if (text is null)
        {
            return;
        }

        if (m_Transition.HasFlag(TextTransition.ColorTint))
        {
            text.Color = m_ColorTintData.For(on);
        }

        if (m_Transition.HasFlag(TextTransition.TextModify))
        {
            text.Content = m_TextModifyData.For(on);
        }
    }

    /// <summary>True when the text already shows the look of <paramref name="on"/>.</summary>
    public bool CheckActivate(Text? text, bool on)
    {
        if (text is null)
        {
            // A missing text never counts as showing the look, so callers get false for both
            // states.
            return false;
        }

        if (m_Transition.HasFlag(TextTransition.ColorTint) && text.Color != m_ColorTintData.For(on))
        {
            return false;
        }

        // Content matters only when TextModify is set; with no flags set, any text that is not
        // null passes for on and off alike.
        return !m_Transition.HasFlag(TextTransition.TextModify) || text.Content == m_TextModifyData.For(on);
    }

    public void SetColorTintTransition(ColorTintData data) => m_ColorTintData = data;

    public void SetTextModifyTransition(TextModifyData data) => m_TextModifyData = data;

    public void SetAnimationTransition(TextAnimationData data) => m_AnimationData = data;
}
