using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Character.CharacterController;
using Game.Frame;
using Game.Managers;

namespace Game.GlobalComponent;

/// <summary>
/// An ambient sound zone: looping sounds from pooled sources at the zone, started when the player comes
/// within <see cref="SwitchingDistance"/> (a sphere zone) or enters its box trigger (a box zone), fading
/// to their maximum near the centre and to their minimum at the rim or while a zone among its children
/// plays. Leaving a box fades the sounds out before they stop.
/// </summary>
public sealed class AmbientSoundPoint : Component, ITriggerHandler
{
    public const string AmbiantSoundLayerName = "AmbiantSound";
    public const string PointsParetName = "AudioSorses";
    public const float MuteLerpSpeed = 0.5f;
    public const float DetectTimeOut = 0.5f;
    public const float MuteLerpSensitivity = 0.9f;
    public const float SwithOfset = 20f;

    /// <summary>How close a fading volume must come to its target to count as there.</summary>
    private const float ReachedTolerance = 0.001f;

    private static int ambiantSoundLayer = -1;

    private readonly WaitForSeconds detectWait = new(DetectTimeOut);
    private SoundManager.ValueChanged? onGameSoundChanged;
    private Routine? softStop;
    private Transform? player;
    private Transform? pointsParent;
    private AmbientSoundPoint[] ambientSoundPoints = [];
    private bool muting;
    private float currentVolume;

    public enum ZoneType
    {
        Sphere = 0,
        Box = 1,
    }

    public ZoneType CurrZoneType;

    /// <summary>The box trigger made at start for a box zone.</summary>
    public BoxCollider? BoxTrigger;

    /// <summary>Metres from the zone within which a sphere zone plays; also the reach of its sources.</summary>
    public float SwitchingDistance = 10f;

    /// <summary>Size of a box zone's trigger, metres.</summary>
    public Vector3 BoxRect;

    /// <summary>Template of one sound object (an object with an audio source), taken from the pool per sound.</summary>
    public GameObject? AmbiantPointTemplate;

    public AmbientPoint[] AmbientPoints = [];

    public bool IsPlaing;

    public bool Muting => muting;

    /// <summary>Starts the zone: sources from the pool under "AudioSorses", the box trigger, then the detection routine.</summary>
    public void Init()
    {
        player = FindPlayer();
        pointsParent = FindPointsParent();
        ambientSoundPoints = GetComponentsInChildren<AmbientSoundPoint>();
        if (ambiantSoundLayer >= 0)
        {
            GameObject.Layer = ambiantSoundLayer;
        }

        for (var i = 0; i < AmbientPoints.Length; i++)
        {
            var point = AmbientPoints[i];
            var copy = PoolManager.Instance.GetFromPool(AmbiantPointTemplate!, Transform.Position, Quaternion.Identity);
            copy.Transform.SetParent(pointsParent, worldPositionStays: true);
            copy.Name = Name + "_" + i;
            var source = copy.GetComponent<AudioSource>()!;
            source.Clip = point.AmbientSound;
            point.CurrentVolume = point.MinVolume;
            source.Volume = point.MinVolume * currentVolume;
            source.MaxDistance = SwitchingDistance;
            point.AudioSource = source;
            point.AudioMixer = source.Group;
        }

        if (CurrZoneType == ZoneType.Box)
        {
            BoxTrigger = GameObject.AddComponent<BoxCollider>();
            BoxTrigger.IsTrigger = true;
            BoxTrigger.Size = BoxRect;
            GameObject.AddComponent<ActivateOnStayHack>();
            SwitchingDistance = (BoxRect.X + BoxRect.Y + BoxRect.Z) / 3f;
        }

        StartRoutine(Detect());
    }

    /// <summary>True when the player is past 0.9 of the switching distance or another zone among the children plays.</summary>
    public bool CheckChildsPoints()
    {
        if (player == null)
        {
            return false;
        }

        if (Vector3.Distance(player.Position, Transform.Position) > MuteLerpSensitivity * SwitchingDistance)
        {
            return true;
        }

        foreach (var zone in ambientSoundPoints)
        {
            if (!ReferenceEquals(zone, this) && zone.IsPlaing)
            {
                return true;
            }
        }

        return false;
    }

    public void PlayStopSounds(bool play)
    {
        foreach (var point in AmbientPoints)
        {
            if (point.AudioSource == null)
            {
                continue;
            }

            if (play)
            {
                point.AudioSource.Play();
            }
            else
            {
                point.AudioSource.Stop();
            }
        }
    }

    /// <summary>
    /// Moves every sound's volume a step towards its minimum (mute) or maximum; false at the first sound
    /// already at its target, true when every sound was still on its way.
    /// </summary>
    public bool Mute(bool mute)
    {
        var step = Time.DeltaTime * MuteLerpSpeed;
        foreach (var point in AmbientPoints)
        {
            var target = mute ? point.MinVolume : point.MaxVolume;
            point.CurrentVolume += (target - point.CurrentVolume) * Math.Clamp(step, 0f, 1f);
            var volume = point.CurrentVolume * currentVolume;
            if (point.AudioSource != null)
            {
                point.AudioSource.Volume = volume;
            }

            if (mute ? volume <= point.MinVolume + ReachedTolerance : volume >= point.MaxVolume - ReachedTolerance)
            {
                return false;
            }
        }

        return true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other) || IsPlaing)
        {
            return;
        }

        StopRoutine(softStop);
        softStop = null;
        PlayStopSounds(true);
        IsPlaing = true;
    }

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other) || !IsPlaing)
        {
            return;
        }

        IsPlaing = false;
        softStop = StartRoutine(SoftStop());
    }

    protected override void Start()
    {
        if (ambiantSoundLayer == -1)
        {
            ambiantSoundLayer = LayerMask.NameToLayer(AmbiantSoundLayerName);
        }

        Invoke(Init, DetectTimeOut);
        currentVolume = SoundManager.instance.GetSoundValue();
        onGameSoundChanged = value => currentVolume = value;
        SoundManager.instance.GameSoundChanged += onGameSoundChanged;
    }

    protected override void Update()
    {
        if (IsPlaing)
        {
            Mute(muting);
        }
    }

    protected override void OnDestroy()
    {
        if (onGameSoundChanged != null)
        {
            SoundManager.instance.GameSoundChanged -= onGameSoundChanged;
        }
    }

    private static Transform? FindPlayer() => PlayerManager.InstanceOrNull?.Player?.Transform;

    private Transform? FindPointsParent()
    {
        if (GameObject.Scene is not { } scene)
        {
            return null;
        }

        foreach (var root in scene.RootObjects)
        {
            if (root.Name == PointsParetName)
            {
                return root.Transform;
            }
        }

        return null;
    }

    /// <summary>Only the player switches a box zone; people and cars passing through it do not.</summary>
    private bool IsPlayer(Collider other) => player != null && other.Transform.IsChildOf(player);

    private IEnumerator Detect()
    {
        while (true)
        {
            if (!IsAlive(player))
            {
                player = FindPlayer();
                if (player == null)
                {
                    yield return detectWait;
                    continue;
                }
            }

            var distance = Vector3.Distance(player!.Position, Transform.Position);
            if (CurrZoneType == ZoneType.Sphere)
            {
                if (distance < SwitchingDistance && !IsPlaing)
                {
                    PlayStopSounds(true);
                    IsPlaing = true;
                }
                else if (distance >= SwitchingDistance && IsPlaing)
                {
                    PlayStopSounds(false);
                    IsPlaing = false;
                }
            }
            else if (BoxTrigger != null)
            {
                BoxTrigger.Enabled = distance < SwitchingDistance + SwithOfset;
            }

            muting = CheckChildsPoints();
            yield return detectWait;
        }
    }

    private IEnumerator SoftStop()
    {
        while (Mute(true))
        {
            yield return null;
        }

        PlayStopSounds(false);
        softStop = null;
    }
}
