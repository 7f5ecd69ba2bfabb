using System.Collections;
using Engine.Audio;
using Engine.Core;
using Game.Frame;

namespace Game.Vehicle;

/// <summary>
/// The police car's siren while a police driver sits in it: red and blue lights taking turns, the siren sound, and a
/// map mark flashing red and blue every 15 frames. It goes quiet when the driver gets out or the car goes back.
/// </summary>
public sealed class PoliceSiren : Component, IInitable
{
    public const int ChangeMarkerWaitingFrame = 15;

    /// <summary>How long after the take-out the seated driver is looked for (the spawner seats it after taking the car).</summary>
    public const float DriverLookUpDelay = 0.2f;

    public GameObject? BlueLight;
    public GameObject? RedLight;
    public GameObject? BlueMark;
    public GameObject? RedMark;
    public float ChangeLightTime = 0.5f;
    public AudioSource? SirenAudioSource;
    public AudioClip? SirenSound;

    [NonSerialized] private bool working;
    [NonSerialized] private bool activeRedLight;
    [NonSerialized] private bool activeRedMark;
    [NonSerialized] private SlowUpdateProc slowUpdateProc = null!;
    [NonSerialized] private DummyDriver? currentDummyDriver;
    [NonSerialized] private Action? deInit;
    [NonSerialized] private Action? lookUpDriver;
    [NonSerialized] private MarkFlash? markFlash;
    [NonSerialized] private Routine? flashing;

    public bool Working => working;

    public bool ActiveRedLight => activeRedLight;

    public bool ActiveRedMark => activeRedMark;

    public void Init()
    {
        if (SirenSound != null && SirenAudioSource != null)
        {
            SirenAudioSource.Clip = SirenSound;
        }

        deInit ??= DeInit;
        Invoke(lookUpDriver ??= LookUpDriver, DriverLookUpDelay);
    }

    public void DeInit()
    {
        if (SirenAudioSource != null)
        {
            SirenAudioSource.Stop();
            SirenAudioSource.Clip = null;
        }

        ShowAll(false);
        working = false;
        if (currentDummyDriver != null)
        {
            currentDummyDriver.DummyExitEvent -= deInit;
            currentDummyDriver = null;
        }

        CancelInvoke();
        StopAllRoutines();
    }

    protected override void Awake()
    {
        slowUpdateProc = new SlowUpdateProc(ToggleLight, ChangeLightTime);
        markFlash = new MarkFlash(this);
        SirenAudioSource?.Stop();
        ShowAll(false);
        working = false;
    }

    protected override void FixedUpdate()
    {
        if (working)
        {
            slowUpdateProc.ProceedOnFixedUpdate();
        }
    }

    private void LookUpDriver()
    {
        currentDummyDriver = GetComponentInChildren<DummyDriver>();
        if (currentDummyDriver == null)
        {
            return;
        }

        currentDummyDriver.DummyExitEvent += deInit;
        SirenAudioSource?.Play();
        flashing = StartRoutine(FlashMarks());
        working = true;
    }

    private void ToggleLight()
    {
        activeRedLight = !activeRedLight;
        RedLight?.SetActive(activeRedLight);
        BlueLight?.SetActive(!activeRedLight);
    }

    /// <summary>The kept mark flashing, started afresh; a new one only while the last still runs.</summary>
    private IEnumerator FlashMarks()
    {
        if (markFlash == null || flashing is { IsDone: false })
        {
            markFlash = new MarkFlash(this);
        }

        markFlash.Restart();
        return markFlash;
    }

    private void ToggleMark()
    {
        activeRedMark = !activeRedMark;
        RedMark?.SetActive(activeRedMark);
        BlueMark?.SetActive(!activeRedMark);
    }

    private void ShowAll(bool shown)
    {
        BlueLight?.SetActive(shown);
        RedLight?.SetActive(shown);
        BlueMark?.SetActive(shown);
        RedMark?.SetActive(shown);
    }

    /// <summary>Every frame at its end, the marks take turns once each 15 frames, from the first.</summary>
    private sealed class MarkFlash(PoliceSiren siren) : IEnumerator
    {
        private int frames;

        public object Current => WaitForEndOfFrame.Instance;

        public void Restart() => frames = 0;

        public bool MoveNext()
        {
            if (frames % ChangeMarkerWaitingFrame == 0)
            {
                siren.ToggleMark();
            }

            frames++;
            return true;
        }

        public void Reset() => Restart();
    }
}
