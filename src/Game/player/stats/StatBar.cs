/*
 * Shows the stat as a slider fill and triggers a blink animation when the value changes. Awake
 * tints the fill if asked, finds the animator and its image, then lets the base class start its
 * repeating update. UpdateDisplayValue fetches the slider itself when Awake did not. OnChanged
 * goes through Blink, which plays at once on a visible bar or sets a flag that OnEnable picks up.
 */
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Character.Stats;

/// <summary>A stat as a HUD slider: the fill takes the bar colour and a child image blinks on every change.</summary>
public sealed class StatBar : CharacterStatDisplay
{
    public const string BlinkTrigger = "Blink";

    private static readonly int BlinkId = Animator.StringToHash(BlinkTrigger);

    public bool DoSetColor;
    public Color BarColor = Color.White;
    public float fillAmountPercent = 1f;
    public bool DoBlink = true;
    public Animator? BlinkingAnimator;

    private Image? fillImage;
    private Slider? slider;
    private Image? blinkingImage;
    private bool delayedBlink;
    private float dx;

    /// <summary>The last fill fraction of a full slider, before <see cref="fillAmountPercent"/>.</summary>
    public float Fraction => dx;

    public bool HasDelayedBlink => delayedBlink;

    public override void UpdateDisplayValue()
    {
        slider ??= GetComponent<Slider>();
        // A maximum of 0 or less gives an empty bar instead of a division by zero. With current
        // 30, max 120 and fillAmountPercent 0.5, dx is 0.25 and the slider gets 0.125.
        dx = max > 0f ? Math.Clamp(current / max, 0f, 1f) : 0f;
        if (slider != null)
        {
            slider.Value = dx * fillAmountPercent;
        }
    }

    public override void OnChanged(float amount)
    {
        if (DoBlink)
        {
            Blink(BarColor);
        }
    }

    /// <summary>Blinks the child image in <paramref name="color"/>; a bar that is hidden blinks once it shows again.</summary>
    public void Blink(Color color)
    {
        if (BlinkingAnimator == null || blinkingImage == null)
        {
            return;
        }

        if (DoSetColor)
        {
            blinkingImage.Color = color with { A = 0f };
        }

        if (IsActiveAndEnabled)
        {
            BlinkingAnimator.SetTrigger(BlinkId);
        }
        else
        {
            // One flag stands for however many blinks were asked for while hidden; with DoSetColor
            // the last colour waits on the image.
            delayedBlink = true;
        }
    }

    public void BlinkRed() => Blink(new Color(1f, 0f, 0f));

    public void BlinkGreen() => Blink(new Color(0f, 1f, 0f));

    protected override void Awake()
    {
        // Leaving here skips base.Awake too, so a bar without a slider gets neither a blink image
        // nor the repeating update.
        if (DoSetColor && !ColorFill())
        {
            return;
        }

        BlinkingAnimator ??= GetComponentInChildren<Animator>(true);
        if (BlinkingAnimator == null)
        {
            Log.Error("Can't find blinkingAnimator");
        }
        else
        {
            blinkingImage = BlinkingAnimator.GetComponent<Image>();
            if (blinkingImage == null)
            {
                Log.Error("Can't find blinkingImage");
            }
        }

        base.Awake();
    }

    protected override void OnEnable()
    {
        if (delayedBlink && blinkingImage != null)
        {
            // Cleared before the call, because Blink sets the flag again if the bar still counts
            // as hidden.
            delayedBlink = false;
            Blink(blinkingImage.Color);
        }
    }

    /// <summary>False when the bar has no slider, which also switches the bar off.</summary>
    private bool ColorFill()
    {
        slider = GetComponent<Slider>();
        if (slider == null)
        {
            Log.Error("Can't find Slider");
            Enabled = false;
            return false;
        }

        if (slider.FillRect == null)
        {
            Log.Error("Can't set the color because fillRect is null");
            // True although no colour was set: a missing fill costs the tint, and Awake goes on to
            // set up the blinking.
            return true;
        }

        fillImage = slider.FillRect.GetComponent<Image>();
        if (fillImage == null)
        {
            Log.Error("Can't set the color because can't find Image");
            return true;
        }

        fillImage.Color = BarColor;
        return true;
    }
}
