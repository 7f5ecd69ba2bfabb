using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character.Utils;
using Game.Frame;

namespace Game.Character.CharacterController;

/// <summary>
/// Moves and turns objects over a given time in the physics step, side by side and in start order,
/// and calls each one's callback when it ends. Nothing cancels a tween.
/// </summary>
public sealed class Tweener : Component
{
    public const string ObjectName = "Tweener";

    private static readonly SceneSingleton<Tweener> slot = new();

    private List<Tween> tweens = [];
    private List<Tween> finishedTweens = [];

    /// <summary>The shared tweener, created under the camera root when there is none.</summary>
    public static Tweener Instance => slot.Find() ?? CameraInstance.CreateInstance<Tweener>(ObjectName);

    /// <summary>The running tweens, in start order.</summary>
    public IReadOnlyList<Tween> Running => tweens;

    public void MoveTo(Transform transform, Vector3 targetPos, float time, Tween.OnFinish? onFinish) =>
        tweens.Add(new TweenPos(transform, targetPos, time, onFinish));

    public void RotateTo(Transform transform, Quaternion rotation, float time, Tween.OnFinish? onFinish) =>
        tweens.Add(new TweenRot(transform, rotation, time, onFinish));

    public void RotateTo(Rigidbody rigidbody, Quaternion rotation, float time, Tween.OnFinish? onFinish) =>
        tweens.Add(new TweenPhysRot(rigidbody, rotation, time, onFinish));

    protected override void Awake()
    {
        slot.Claim(this);
        tweens = [];
        finishedTweens = [];
    }

    protected override void FixedUpdate()
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            tween.Update();
            if (tween.Time <= tween.Timeout)
            {
                tween.callback?.Invoke();
                finishedTweens.Add(tween);
            }
        }

        foreach (var tween in finishedTweens)
        {
            tweens.Remove(tween);
        }

        finishedTweens.Clear();
    }

    protected override void OnDestroy() => slot.Release(this);
}
