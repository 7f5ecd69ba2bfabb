using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Maths;

namespace Game.Character.CharacterController;

/// <summary>A muzzle flash shared by every shooter of one shot kind: moved to the muzzle, it plays each of its emitters once.</summary>
public sealed class GunSFX : Component
{
    private readonly List<ParticleSystem> emmiters = [];

    protected override void Awake() => GameObject.GetComponentsInChildren(emmiters, true);

    public void Emit(Vector3 pos, Vector3 direction)
    {
        Transform.SetPositionAndRotation(pos, QuaternionMath.LookRotation(direction));
        foreach (var emitter in emmiters)
        {
            emitter.Play();
        }
    }
}
