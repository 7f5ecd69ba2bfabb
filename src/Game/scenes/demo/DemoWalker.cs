using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Game.Scenes;

/// <summary>Walks a humanoid in a circle by root motion, turning at a steady rate, its head looking at a point.</summary>
public sealed class DemoWalker : Component, IAnimatorIKHandler
{
    public Animator Animator { get; set; } = null!;

    /// <summary>Degrees per second; positive turns right.</summary>
    public float TurnRate { get; set; } = 30f;

    /// <summary>0 stands, 0.5 walks, 0.8 runs, 1 sprints.</summary>
    public float Forward { get; set; } = 0.5f;

    public Vector3 LookAt { get; set; }

    private int forwardId;

    protected override void Start() => forwardId = Animator.StringToHash("Forward");

    protected override void Update()
    {
        Animator.SetFloat(forwardId, Forward, 0.1f, Time.DeltaTime);
        Transform.Rotation = Quaternion.Normalize(Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, TurnRate * MathF.PI / 180f * Time.DeltaTime));
    }

    public void OnAnimatorIK(int layerIndex)
    {
        Animator.SetLookAtWeight(1f, 0.2f, 1f, 0f, 0.5f);
        Animator.SetLookAtPosition(LookAt);
    }
}
