using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character.Config;
using CameraEffectType = Game.Character.CameraEffects.Type;

namespace Game.Character.Events;

/// <summary>
/// A trigger volume that changes the camera while a collider marked with <see cref="CameraTrigger"/> is inside: plays an
/// effect, changes or eases one key of the current configuration set, switches the set, remembers the mode for a later
/// default-set change or sends a message; it undoes the change when that collider leaves or after a time.
/// </summary>
public sealed partial class CameraEvent : Component, ITriggerHandler
{
    public EventType Type;
    public string StringParam0 = "";
    public string StringParam1 = "";
    public ConfigValue ConfigParamValueType;
    public bool ConfigParamBool;
    public float ConfigParamFloat;
    public Vector2 ConfigParamVector2;
    public Vector3 ConfigParamVector3;
    public CameraEffectType CameraEffect;
    public GameObject? CustomObject;
    public bool RestoreOnExit;
    public bool SmoothFloatParams;
    public float SmoothTimeout;
    public bool LookAtFrom;
    public bool LookAtTo;
    public Transform? LookAtFromObject;
    public Transform? LookAtToObject;
    public bool RestoreOnTimeout;
    public float RestoreTimeout;
    public bool RestoreConfiguration;
    public string RestoreConfigurationName = "";

    private Collider? cameraTrigger;
    private object? oldParam0;
    private object? oldParam1;
    private object? oldParam2;
    private float restorationTimeout;
    private bool paramChanged;
    private List<ITween> tweens = null!;

    /// <summary>The marked collider that set the event off; none while idle.</summary>
    public Collider? ActiveTrigger => cameraTrigger;

    public IReadOnlyList<ITween> Tweens => tweens;

    /// <summary>The configuration of the camera manager's current mode; none without a manager or for a mode without one.</summary>
    public static Config.Config? CurrentConfig() => CameraManager.InstanceOrNull?.GetCurrentCameraMode()?.Configuration;

    public void SmoothParam(string mode, string key, float t0, float t1, float time) => tweens.Add(new FloatTween(mode, key, t0, t1, time));

    public void SmoothParam(string mode, string key, Vector2 t0, Vector2 t1, float time) => tweens.Add(new Vector2Tween(mode, key, t0, t1, time));

    public void SmoothParam(string mode, string key, Vector3 t0, Vector3 t1, float time) => tweens.Add(new Vector3Tween(mode, key, t0, t1, time));

    public void OnTriggerEnter(Collider other)
    {
        if (!IsAlive(other) || !other.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (other.GameObject.GetComponent<CameraTrigger>() != null)
        {
            if (cameraTrigger != null)
            {
                return;
            }

            cameraTrigger = other;
            Handlers[(int)Type].Enter(this);
        }

        if (RestoreOnTimeout)
        {
            restorationTimeout = RestoreTimeout;
        }
    }

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other) => Exit(other, false);

    protected override void Awake() => tweens = [];

    protected override void Update()
    {
        var step = Time.DeltaTime;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            tween.timeout -= step;
            tween.Interpolate(1f - Math.Clamp(tween.timeout / tween.time, 0f, 1f));
            if (tween.timeout < 0f)
            {
                tweens.RemoveAt(i);
                i--;
            }
        }

        if (cameraTrigger != null && RestoreOnTimeout)
        {
            restorationTimeout -= step;
            if (restorationTimeout < 0f)
            {
                Exit(cameraTrigger, true);
            }
        }
    }

    /// <summary>The undo step of a trigger exit or of the timeout.</summary>
    private void Exit(Collider other, bool onTimeout)
    {
        var undo = onTimeout ? RestoreOnTimeout : RestoreOnExit && ReferenceEquals(other, cameraTrigger);
        if (!RestoreOnExit && !RestoreOnTimeout)
        {
            cameraTrigger = null;
        }

        if (!undo)
        {
            return;
        }

        cameraTrigger = null;
        Handlers[(int)Type].Undo(this);
    }
}
