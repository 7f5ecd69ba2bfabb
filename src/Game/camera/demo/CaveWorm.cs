/*
 * Turns the callbacks of the EnemyAI physics step into animation clips. OnMove arrives each step
 * while the worm lives, OnAttack as a blow lands and ShowDeath once on dying; all go through Play,
 * which remembers the last clip so that repeated requests don't restart its cross-fade.
 */
using Engine.Animation;

namespace Game.Character.Demo;

/// <summary>A demo enemy that plays its animator's clips by name: idle, crawling, biting and dying.</summary>
public sealed class CaveWorm : EnemyAI
{
    public const string IdleClip = "Idle";
    public const string CrawlClip = "Crawl";
    public const string BiteClip = "Bite";
    public const string DeathClip = "Death";
    private const float Fade = 0.15f;

    private Animator? animator;
    private string playing = "";

    /// <summary>The clip played last.</summary>
    public string Playing => playing;

    protected override void Awake()
    {
        base.Awake();
        animator = GetComponentInChildren<Animator>();
    }

    protected override void OnMove(float speed)
    {
        // Standing still leaves a bite on: the base calls OnMove(0) on each step in attack range,
        // which would otherwise cut the bite to idle one step after it began.
        if (playing != BiteClip || speed > 0f) Play(speed > 0f ? CrawlClip : IdleClip);
    }

    protected override void OnAttack() => Play(BiteClip, true);

    protected override void ShowDeath()
    {
        if (animator is null) base.ShowDeath();
        Play(DeathClip);
    }

    private void Play(string clip, bool restart = false)
    {
        if (clip == playing && !restart) return;
        playing = clip;
        animator?.CrossFadeInFixedTime(clip, Fade, -1, restart ? 0f : float.NegativeInfinity);
    }
}
