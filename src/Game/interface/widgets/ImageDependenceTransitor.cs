/*
 * Lends its stored looks to an activable image just before that image is switched or checked.
 * SetActivate and CheckActivate both run SetTransition first, which hands over the data records
 * picked by the flags, and then leave the work to the image. Nothing here puts the earlier records
 * back afterwards.
 */
namespace Game.UI;

/// <summary>Looks that an activable image takes over before it switches: each data record whose flag is set here.</summary>
[Serializable]
public sealed class ImageDependenceTransitor
{
    public ImageTransition m_Transition;
    public SpriteSwapData m_SpriteSwapData = new();
    public ColorTintData m_ColorTintData = new();
    public AnimationData m_AnimationData = new();

    public ImageTransition Transition
    {
        get => m_Transition;
        set => m_Transition = value;
    }

    /// <summary>
    /// The result shares its data records with the source, so an edit inside one shows in both; its
    /// default sprite stays null, as there is none here to take.
    /// </summary>
    public static explicit operator ImageTransitor(ImageDependenceTransitor transitor) => new()
    {
        m_Transition = transitor.m_Transition,
        m_SpriteSwapData = transitor.m_SpriteSwapData,
        m_ColorTintData = transitor.m_ColorTintData,
        m_AnimationData = transitor.m_AnimationData,
    };

    public void SetTransition(ActivableImage activable)
    {
        var target = activable.Transitor;
        if (m_Transition.HasFlag(ImageTransition.ColorTint))
        {
            target.SetColorTintTransition(m_ColorTintData);
        }

        if (m_Transition.HasFlag(ImageTransition.Animation))
        {
            target.SetAnimationTransition(m_AnimationData);
        }

        if (m_Transition.HasFlag(ImageTransition.SpriteSwap))
        {
            target.SetSpriteSwapTransition(m_SpriteSwapData);
        }
    }

    public void SetActivate(ActivableImage activable, bool on)
    {
        SetTransition(activable);
        activable.SetActivate(on);
    }

    /// <summary>
    /// This check also writes: the records are handed over even when the answer is false.
    /// </summary>
    public bool CheckActivate(ActivableImage activable, bool on)
    {
        SetTransition(activable);
        return activable.CheckActivate(on);
    }

    public void SetColorTintTransition(ColorTintData data) => m_ColorTintData = data;

    public void SetSpriteSwapTransition(SpriteSwapData data) => m_SpriteSwapData = data;

    public void SetAnimationTransition(AnimationData data) => m_AnimationData = data;
}
