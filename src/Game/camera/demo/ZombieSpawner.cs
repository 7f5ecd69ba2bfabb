using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Game.Character.Demo;

/// <summary>
/// Places copies of the zombie and worm templates on a ring around itself: <see cref="SpawnHell"/> ten of each,
/// <see cref="SpawnHellOnce"/> one of each; the keys <see cref="HellKey"/> and <see cref="OnceKey"/> call them.
/// </summary>
public sealed class ZombieSpawner : Component
{
    public const int HellCount = 10;
    public const KeyCode HellKey = KeyCode.U;
    public const KeyCode OnceKey = KeyCode.O;

    public GameObject? ZombieTemplate;
    public GameObject? WormTemplate;
    public float Radius = 4f;

    private int placed;

    /// <summary>Copies placed so far.</summary>
    public int Spawned => placed;

    public void SpawnHell() => Spawn(HellCount);

    public void SpawnHellOnce() => Spawn(1);

    protected override void Update()
    {
        if (Engine.Input.Input.GetKeyDown(HellKey)) SpawnHell();
        if (Engine.Input.Input.GetKeyDown(OnceKey)) SpawnHellOnce();
    }

    private void Spawn(int each)
    {
        for (var i = 0; i < each; i++)
        {
            Place(ZombieTemplate);
            Place(WormTemplate);
        }
    }

    private void Place(GameObject? template)
    {
        if (template is null) return;
        var angle = placed * 2.39996f;
        var ring = Radius * (0.5f + 0.5f * ((placed % 5) + 1) / 5f);
        var position = Transform.Position + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * ring;
        Instantiate(template, position, Quaternion.Identity);
        placed++;
    }
}
