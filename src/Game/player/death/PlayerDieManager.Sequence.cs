/*
 * Drives the player's death as one routine, from the trigger to the final notifications.
 * OnPlayerDie prepares the state and starts DeathRoutine, which fades to black, revives the
 * player, types the message, settles the price and fades back. Two fields track progress:
 * deadEventTriggered blocks new deaths up to the cost step, while deathRoutine stays set until
 * just before the notifications. A death between those two moments therefore cuts the closing
 * stage short.
 */
using System.Collections;
using Engine.Core;
using Engine.UI;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.GlobalComponent.HelpfulAds;
using Game.GlobalComponent.Qwest;
using Game.PlayerControls;
using Managers.Localization;

namespace Game.Character.CharacterController;

public sealed partial class PlayerDieManager
{
    private Routine? deathRoutine;
    private PanelAnimator? rememberedPanel;
    /// <summary>
    /// Kept per sequence so that one cut short still reports its own cause.
    /// </summary>
    private DethType pendingCause;
    private Action<bool>? payCallback;

    /// <summary>The black screen's opacity; 0 without one.</summary>
    public float BlackScreenOpacity => Links.BlackScreen?.Color.A ?? 0f;

    /// <summary>
    /// Starts the death sequence; ignored while one runs up to its cost step. A death while the last one is
    /// closing ends that one at once (its notifications go out) so only one sequence ever runs.
    /// </summary>
    public void OnPlayerDie()
    {
        if (deadEventTriggered)
        {
            return;
        }

        deadEventTriggered = true;
        // Only a sequence past its cost step can still be held here. Its notifications go out
        // before pendingCause is overwritten below.
        if (deathRoutine != null)
        {
            StopRoutine(deathRoutine);
            deathRoutine = null;
            RaiseDeathNotifications(pendingCause);
        }

        // Call once per death, because reading the cause also clears dieInCar.
        pendingCause = DeathCause();
        ResetPanel();
        PlayerDiedEvent?.Invoke(Time.GameTime);
        PlayerInteractionsManager.InstanceOrNull?.SwitchInOutVehicleButtons(false, false, false);
        if (FactionsManager.HasInstance)
        {
            FactionsManager.Instance.ChangePlayerRelations(Faction.Police, Relations.Neutral);
            FactionsManager.Instance.ChangeFriendlyFactionsRelation(Faction.Police, Relations.Neutral);
        }

        deathRoutine = StartRoutine(DeathRoutine());
    }

    private IEnumerator DeathRoutine()
    {
        OpenDeadPanel();
        // Adds FadeSpeed per frame, so 0.1 reaches full black in about ten frames. Opacity is
        // clamped to 1, so a higher BlackScreenLevel could never be reached without the Min; a
        // FadeSpeed of zero or less skips the fade instead of looping forever.
        while (Links.BlackScreen != null && FadeSpeed > 0f && BlackScreenOpacity < MathF.Min(BlackScreenLevel, 1f))
        {
            SetBlackScreen(BlackScreenOpacity + FadeSpeed);
            yield return WaitForEndOfFrame.Instance;
        }

        EntityManager.Instance.ReturnToPoolAllEnemiesAroundPoint(player?.Transform.Position ?? Transform.Position, ClearAroundRadius);
        SectorManager.InstanceOrNull?.PlayerDieEvent();
        // Must precede RessurectPlayer, which uses the chosen point and moves the body away from
        // the place of death that the choice is measured from.
        ChangeRessurectInfo();
        RessurectPlayer();
        yield return TypeMessage();
        ChargeOrOffer();
        deadEventTriggered = false;
        // A death during the typing was ignored by the guard, so it is picked up here. Clearing
        // deathRoutine first keeps OnPlayerDie from announcing this sequence a second time.
        if (player is { Dead: true })
        {
            deathRoutine = null;
            RaiseDeathNotifications(pendingCause);
            OnPlayerDie();
            yield break;
        }

        while (Links.BlackScreen != null && BlackScreenOpacity > 0f)
        {
            // Fades back at twice the speed, 0.2 per frame for a FadeSpeed of 0.1. Without a
            // positive speed it drops to 0 at once so the loop ends.
            SetBlackScreen(FadeSpeed > 0f ? BlackScreenOpacity - 2f * FadeSpeed : 0f);
            yield return WaitForEndOfFrame.Instance;
        }

        CloseDeadPanel();
        if (ControlsPanelManager.InstanceOrNull != null)
        {
            Controls.SetControlsSubPanel(ControlsType.Character, 0);
        }

        yield return new WaitForSecondsRealtime(DeadEventDelay);
        // Cleared before the notifications, so a handler that starts a new death does not raise
        // them again.
        deathRoutine = null;
        RaiseDeathNotifications(pendingCause);
    }

    /// <summary>Types the translated message a character at a time, holds it, then erases it, all in real time.</summary>
    private IEnumerator TypeMessage()
    {
        var message = LocalizationManager.Instance?.Translate(DeadMessage) ?? DeadMessage;
        var typing = new WaitForSecondsRealtime(TextTypingDelay);
        for (var i = 1; i <= message.Length; i++)
        {
            SetMessage(message[..i]);
            yield return typing;
        }

        yield return new WaitForSecondsRealtime(WaitingTime);
        var erasing = new WaitForSecondsRealtime(TextTypingDelay / 2f);
        // Starts one short of the full text, which is already showing, and ends on the empty
        // string.
        for (var i = message.Length - 1; i >= 0; i--)
        {
            SetMessage(message[..i]);
            yield return erasing;
        }
    }

    /// <summary>Free, or too poor to be asked: the price goes at once; otherwise a rewarded advert may waive it.</summary>
    private void ChargeOrOffer()
    {
        var cost = currentRessurectInfo.RessurectCost;
        var helps = HelpfullAdsManager.Instance;
        // Integer half of the price is the threshold: at 500, a player with 249 is charged
        // directly and one with 250 gets the offer.
        if (cost <= 0 || !PlayerInfoManager.HasInstance || PlayerInfoManager.Money < cost / 2
            || helps?.GetAdsByType(HelpfullAdsType.Ressurect) == null)
        {
            PayRessurectCost(false);
            return;
        }

        helps.OfferAssistance(HelpfullAdsType.Ressurect, payCallback ??= PayRessurectCost);
    }

    private DethType DeathCause()
    {
        // The car flag outranks the last damage type and is used up here, so it cannot colour the
        // next death.
        if (dieInCar)
        {
            dieInCar = false;
            return DethType.CarAccident;
        }

        return player?.LastDamageType switch
        {
            DamageType.Water => DethType.Drowing,
            DamageType.Explosion => DethType.Explosion,
            DamageType.Collision => DethType.Falling,
            DamageType.Bullet => DethType.Shooting,
            _ => DethType.None,
        };
    }

    private void RaiseDeathNotifications(DethType cause)
    {
        OnPlayerDieEvent?.Raise();
        if (GameEventManager.HasInstance)
        {
            GameEventManager.Instance.Event.PlayerDeadEvent(cause);
        }
    }

    /// <summary>The panel shown before the first of overlapping deaths is the one given back at the end.</summary>
    private void OpenDeadPanel()
    {
        if (Links.MenuManager is not { } menu || Links.DeadPanel is not { } panel)
        {
            return;
        }

        var current = menu.GetCurrentPanel();
        // When the dead panel is still open from an interrupted sequence, the earlier remembered
        // panel is kept.
        if (!ReferenceEquals(current, panel))
        {
            rememberedPanel = current;
        }

        menu.OpenPanel(panel);
    }

    private void CloseDeadPanel()
    {
        // If another panel has replaced the dead panel meanwhile, it is left open.
        if (Links.MenuManager is not { } menu || !ReferenceEquals(menu.GetCurrentPanel(), Links.DeadPanel))
        {
            return;
        }

        if (rememberedPanel != null && IsAlive(rememberedPanel))
        {
            menu.OpenPanel(rememberedPanel);
        }
        else
        {
            menu.CloseCurrentPanel();
        }

        rememberedPanel = null;
    }

    private void SetBlackScreen(float opacity)
    {
        if (Links.BlackScreen is { } screen)
        {
            screen.Color = screen.Color with { A = Math.Clamp(opacity, 0f, 1f) };
        }
    }

    private void SetMessage(string text)
    {
        if (Links.DeadMessageText != null)
        {
            Links.DeadMessageText.Content = text;
        }
    }
}
