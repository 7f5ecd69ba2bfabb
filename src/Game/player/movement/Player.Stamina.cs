/*
 * Spends and refills the player's stamina: ProceedStamina runs once per physics step after the
 * inputs are read and before the move is computed, because it may cancel the sprint or force the
 * stick forward, while jumps are charged separately and share the same refill delay.
 */
using Engine.Core;
using Game.GlobalComponent.HelpfulAds;
using Game.Weapons;

namespace Game.Character;

public sealed partial class Player
{
    /// <summary>One physics step of stamina: refill after a pause, swimming and sprinting costs, low-stamina offers.</summary>
    private void ProceedStamina()
    {
        var stamina = stats.stamina;
        var step = Time.DeltaTime;
        var cost = IsFlying ? StaminaPerFlySprint : StaminaPerSprint;
        var forward = AnimController?.GetForwardAmount() ?? 0f;
        StaminaRefillDelay -= step;
        if (StaminaRefillDelay <= 0f && !inputs.sprint && !inputs.jump && forward < 0.5f && !IsSwiming)
        {
            stamina.DoFixedUpdate();
        }

        if (IsSwiming)
        {
            stamina.SetAmount(-StaminaPerSwim * step);
        }

        // The whole per-second cost must be in stock, not just this step's share: with a cost of
        // 10, a stamina of 9 cancels the sprint for the rest of the step.
        if (inputs.sprint && stamina.Current < cost)
        {
            inputs.sprint = false;
            stamina.StatDisplay?.OnChanged(cost);
        }

        if (inputs.sprint && forward > 0f)
        {
            stamina.SetAmount(-cost * step);
            StaminaRefillDelay = StaminaRefillDelayTimeout;
        }

        if (inputs.sprint)
        {
            // Sprinting runs at full forward even with the stick released or pulled back; sideways
            // input stays.
            inputs.moveInput.Y = 1f;
        }

        if (stamina.Current < MathF.Max(StaminaPerJump, needStaminaKoef * stamina.RegenPerSecond) && IsAlive(helpfullAds))
        {
            helpfullAds!.OfferAssistance(HelpfullAdsType.Stamina, null);
        }

        UpdateBreathing(stamina.Current < LowStaminaShare * stamina.Max);
        if (WeaponController?.CurrentWeapon is EnergyAmmoRangedWeapon)
        {
            WeaponController.UpdateAmmoText();
        }
    }

    /// <summary>Each jump costs <see cref="StaminaPerJump"/> and pauses the refill.</summary>
    public void ChangeStaminaForJump()
    {
        stats.stamina.SetAmount(-StaminaPerJump);
        StaminaRefillDelay = StaminaRefillDelayTimeout;
    }

    private void UpdateBreathing(bool low)
    {
        if (StaminaAduioSource == null)
        {
            return;
        }

        // Playback changes only when low and IsPlaying disagree, so a playing clip is not
        // restarted on each step.
        if (low && !StaminaAduioSource.IsPlaying)
        {
            StaminaAduioSource.Play();
        }
        else if (!low && StaminaAduioSource.IsPlaying)
        {
            StaminaAduioSource.Stop();
        }
    }
}
