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

    public bool Working => working;

    public bool ActiveRedLight => activeRedLight;

    public bool ActiveRedMark => activeRedMark;

    public void Init()
    {
        if (SirenSound != null && SirenAudioSource != null)
        {
            SirenAudioSource.Clip = SirenSound;
        }

        Invoke(LookUpDriver, DriverLookUpDelay);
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

        deInit ??= DeInit;
        currentDummyDriver.DummyExitEvent += deInit;
        SirenAudioSource?.Play();
        StartRoutine(FlashMarks());
        working = true;
    }

    private void ToggleLight()
    {
        activeRedLight = !activeRedLight;
        RedLight?.SetActive(activeRedLight);
        BlueLight?.SetActive(!activeRedLight);
    }

    private IEnumerator FlashMarks()
    {
        var frames = 0;
        while (true)
        {
            if (frames % ChangeMarkerWaitingFrame == 0)
            {
                activeRedMark = !activeRedMark;
                RedMark?.SetActive(activeRedMark);
                BlueMark?.SetActive(!activeRedMark);
            }

            frames++;
            yield return WaitForEndOfFrame.Instance;
        }
    }

    private void ShowAll(bool shown)
    {
        BlueLight?.SetActive(shown);
        RedLight?.SetActive(shown);
        BlueMark?.SetActive(shown);
        RedMark?.SetActive(shown);
    }
}
