/*
 * Hides the effect object at Start and shows it at each level-up while the player is not in a
 * vehicle. Update retries the subscription until a level manager exists, and again once the held
 * one is destroyed; OnDestroy detaches from the last one held.
 */
using Engine.Core;

namespace Game.Character;

/// <summary>Shows <see cref="Effect"/> on every level-up on foot; the effect hides itself. The level manager may come later than this.</summary>
public sealed class OnLevelUpEffectEnabler : Component
{
    public GameObject? Effect;

    private LevelManager? levelManager;
    private Action onLevelUp = null!;

    protected override void Awake() => onLevelUp = OnLevelUp;

    protected override void Start()
    {
        Effect?.SetActive(false);
        Subscribe();
    }

    protected override void Update()
    {
        if (levelManager == null || levelManager.IsDestroyed)
        {
            Subscribe();
        }
    }

    protected override void OnDestroy()
    {
        if (levelManager != null)
        {
            levelManager.OnLevelUpAction -= onLevelUp;
        }
    }

    private void Subscribe()
    {
        // Without a manager the field stays as it was, so Update tries again next frame.
        if (!LevelManager.HasInstance)
        {
            return;
        }

        levelManager = LevelManager.Instance;
        levelManager.OnLevelUpAction += onLevelUp;
    }

    private void OnLevelUp()
    {
        // A missing interactions manager counts as on foot.
        if (Effect != null && PlayerInteractionsManager.InstanceOrNull is not { inVehicle: true })
        {
            Effect.SetActive(true);
        }
    }
}
