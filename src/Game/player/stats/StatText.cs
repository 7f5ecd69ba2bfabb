/*
 * Writes the current value, rounded to a whole number by the shared text cache, into the Text
 * beside it; if there is none, it logs an error and switches itself off, so later updates return
 * at once.
 */
using Engine.Diagnostics;
using Engine.UI;

namespace Game.Character.Stats;

/// <summary>A stat as a whole number in a HUD text.</summary>
public sealed class StatText : CharacterStatDisplay
{
    private Text? text;

    public override void UpdateDisplayValue()
    {
        if (!Enabled)
        {
            return;
        }

        text ??= GetComponent<Text>();
        if (text == null)
        {
            Log.Error("Can't find Text");
            Enabled = false;
            return;
        }

        text.Content = WholeNumberTexts.Plain.Of(current);
    }

    public override void OnChanged(float amount)
    {
    }
}
