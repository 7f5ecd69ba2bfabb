using System.Numerics;
using Engine.Core;
using Engine.Input;
using ModeType = Game.Character.Modes.Type;

namespace Game.Character.Demo;

/// <summary>
/// <see cref="ToggleKey"/> spawns a copy of <see cref="CharacterTemplate"/> at the remembered position, hands it the
/// controls and makes it the camera target with <see cref="StartCameraMode"/>; pressed again it remembers where the
/// character stands, destroys it, gives the controls and the camera target back and clears the camera mode.
/// </summary>
public sealed class SpawnDespawn : Component
{
    public const KeyCode ToggleKey = KeyCode.I;

    public GameObject? CharacterTemplate;
    public ModeType StartCameraMode = ModeType.ThirdPerson;
    public Vector3 SpawnPosition;

    private DummyPlayer? previousLocal;
    private Transform? previousTarget;

    /// <summary>The spawned character, or null.</summary>
    public GameObject? Character { get; private set; }

    public void Toggle()
    {
        if (Character is null) Spawn();
        else Despawn();
    }

    public void Spawn()
    {
        if (Character is not null || CharacterTemplate is null) return;
        var manager = CameraManager.InstanceOrNull;
        previousLocal = DummyPlayer.FirstLocal;
        previousTarget = manager?.CameraTarget;
        Character = Instantiate(CharacterTemplate, SpawnPosition, Quaternion.Identity);
        DummyPlayer.MakeLocal(Character.GetComponent<DummyPlayer>());
        if (manager is null) return;
        manager.SetCameraTarget(Character.Transform);
        if (manager.HasCameraMode(StartCameraMode)) manager.SetMode(StartCameraMode, false);
    }

    public void Despawn()
    {
        if (Character is null) return;
        SpawnPosition = Character.Transform.Position;
        Destroy(Character);
        Character = null;
        DummyPlayer.MakeLocal(previousLocal);
        var manager = CameraManager.InstanceOrNull;
        if (manager is null) return;
        manager.SetCameraTarget(previousTarget);
        manager.SetMode((Modes.CameraMode?)null, false);
    }

    protected override void Update()
    {
        if (Engine.Input.Input.GetKeyDown(ToggleKey)) Toggle();
    }
}
