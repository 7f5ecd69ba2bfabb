using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Game.Character;

namespace Game.Vehicle;

/// <summary>
/// The helicopter: its rotors turn at the speed the controller spins them up to and run down without one, the rotor
/// sound and the air drag follow that speed, and while the player flies it a pooled gun controller hangs under it.
/// </summary>
public sealed class DrivableHelicopter : DrivableVehicle
{
    public const string WaterLayerName = "Water";

    private static int waterLayerNumber = -1;

    /// <summary>The gun controller's template; empty on an unarmed helicopter.</summary>
    public GameObject? GunController;
    public GameObject? MinigunPoint;
    public GameObject[] RocketsPoints = [];
    public GameObject? BigBlade;
    public GameObject? SmallBlade;
    public GameObject? AdditionalObstacles;
    public float RigidbodyMaxDrag = 1f;

    [NonSerialized] private float bladesRotateSpeed;
    [NonSerialized] private readonly VehicleGunMount<HelicopterGunController> gunMount = new(static gun => gun.DeInit());
    [NonSerialized] private AudioSource? bladesAudioSource;
    [NonSerialized] private float maxBladeRotateSpeed;
    [NonSerialized] private HelicopterController? evacuatingController;

    /// <summary>Degrees the rotors turn per physics step.</summary>
    public float CurrentBladesRotateSpeed
    {
        get => bladesRotateSpeed;
        set => bladesRotateSpeed = value;
    }

    public float MaxBladeRotateSpeed => maxBladeRotateSpeed;

    public HelicopterGunController? GunControllerLocal => gunMount.Current;

    public AudioSource? BladesAudioSource => bladesAudioSource;

    /// <summary>The controller's ground test while one is attached; a helicopter nobody flies stands.</summary>
    public bool IsGrounded => controller is not HelicopterController helicopter || helicopter.IsGrounded;

    /// <summary>Rotor speed over its maximum; 0 when the maximum is 0.</summary>
    public float BladesSpeedRatio => maxBladeRotateSpeed > 0f ? bladesRotateSpeed / maxBladeRotateSpeed : 0f;

    public static int WaterLayer => waterLayerNumber;

    public override VehicleType GetVehicleType() => VehicleType.Copter;

    public override bool HasGPS() => false;

    public override void Init()
    {
        base.Init();
        bladesRotateSpeed = 0f;
    }

    public override void Drive(Player driver)
    {
        CancelEvacuation();
        var wasDriven = controller != null;
        base.Drive(driver);
        if (!wasDriven && controller != null)
        {
            gunMount.Take(GunController, Transform)?.Init(this, driver);
        }
    }

    public override void GetOut()
    {
        base.GetOut();
        gunMount.Return();
    }

    public override void DeInit()
    {
        CancelEvacuation();
        gunMount.Return();
        base.DeInit();
    }

    public override bool AddObstacle()
    {
        var added = base.AddObstacle();
        if (added)
        {
            AdditionalObstacles?.SetActive(true);
        }

        return added;
    }

    public override void RemoveObstacle()
    {
        base.RemoveObstacle();
        if (AdditionalObstacles is { ActiveSelf: true } extra)
        {
            extra.SetActive(false);
        }
    }

    /// <summary>A controller left in the air tips this helicopter over a moment later, unless someone takes the controls first.</summary>
    public void NoteEvacuation(HelicopterController leaving) => evacuatingController = leaving;

    private void CancelEvacuation()
    {
        evacuatingController?.CancelEvacuationTilt();
        evacuatingController = null;
    }

    protected override void Awake()
    {
        base.Awake();
        if (waterLayerNumber < 0)
        {
            waterLayerNumber = LayerMask.NameToLayer(WaterLayerName);
        }

        bladesAudioSource = GetComponentInChildren<AudioSource>(true);
        bladesAudioSource?.Stop();
        maxBladeRotateSpeed = VehicleControllerTemplate?.GetComponent<HelicopterController>()?.MaxBladesRotateSpeed ?? 0f;
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (bladesRotateSpeed > 0f)
        {
            if (controller == null)
            {
                bladesRotateSpeed = MathF.Max(0f, bladesRotateSpeed - Time.FixedDeltaTime);
            }

            var angle = bladesRotateSpeed * MathF.PI / 180f;
            if (BigBlade != null)
            {
                BigBlade.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
            }

            if (SmallBlade != null)
            {
                SmallBlade.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
            }
        }

        RotorSound();
        if (MainRigidbody is { } body)
        {
            body.Drag = BladesSpeedRatio * RigidbodyMaxDrag;
        }
    }

    private void RotorSound()
    {
        if (bladesAudioSource == null)
        {
            return;
        }

        if (bladesRotateSpeed <= 0f)
        {
            if (bladesAudioSource.IsPlaying)
            {
                bladesAudioSource.Stop();
            }

            return;
        }

        bladesAudioSource.Pitch = BladesSpeedRatio;
        if (!bladesAudioSource.IsPlaying)
        {
            bladesAudioSource.Play();
        }
    }
}
