/*
 * Stress-tests object creation from the physics step: Init derives a wait and a batch size,
 * FixedUpdate makes the batches, and TryCreate clones one template and evicts the oldest copy when
 * over the limit. The shared count of attempts drives both the batch limit and the end, when the
 * base class's event reports Result.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Frame;

/// <summary>
/// Creates <see cref="InstantiateObjectsCount"/> copies of random templates at random places over the test's time,
/// keeping at most <see cref="MaxObjectOnScene"/>; every creation that fails costs 10 points of the starting score.
/// </summary>
public sealed class InstantiateTest : PerformanceTest
{
    public const float FailurePenalty = 10f;

    public GameObject[] InstantiateObjects = [];
    public Transform[] InstantiatePoints = [];
    public float MaxObjectOnScene;
    public float InstantiateObjectsCount;

    public float timer;
    public float Counter;
    public int count;
    public readonly List<GameObject> ObjectsInScene = [];

    private bool running;

    public override void Init()
    {
        IsEnd = false;
        timer = InstantiateObjectsCount > 0f ? DetectingTime / InstantiateObjectsCount : 0f;
        // When the interval is shorter than a physics step, several copies are due per step: 0.005
        // s against a 0.02 s step gives 4. FixedUpdate drops any fraction.
        Counter = timer < Time.FixedDeltaTime && timer > 0f ? Time.FixedDeltaTime / timer : 1f;
        count = 0;
        running = true;
    }

    public override void EndTesting()
    {
        // Cleared before the event, so a listener that calls Init again does not have its new run
        // switched off afterwards.
        running = false;
        Log.Info($"{GameObject.Name}: {Result}");
        CallEndTestingEvent(Result, this);
    }

    protected override void FixedUpdate()
    {
        if (!running)
        {
            return;
        }

        if (timer <= 0f)
        {
            var batch = (int)Counter;
            for (var i = 0; i < batch && count < InstantiateObjectsCount; i++)
            {
                if (!TryCreate())
                {
                    Result -= FailurePenalty;
                }
            }
        }

        timer -= Time.FixedDeltaTime;
        if (count >= InstantiateObjectsCount)
        {
            EndTesting();
        }
    }

    private bool TryCreate()
    {
        var random = RandomSources.Gameplay;
        if (InstantiateObjects.Length == 0 || InstantiatePoints.Length == 0)
        {
            // A failed attempt counts too; otherwise count would never reach its target and the
            // test would not end.
            count++;
            return false;
        }

        var template = InstantiateObjects[random.Next(InstantiateObjects.Length)];
        var place = InstantiatePoints[random.Next(InstantiatePoints.Length)];
        GameObject copy;
        try
        {
            copy = Instantiate(template, place.Position, place.Rotation);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException)
        {
            Log.Warning($"{GameObject.Name} could not create a copy of {template?.Name}: {e.Message}");
            count++;
            return false;
        }

        copy.Name = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        count++;
        ObjectsInScene.Add(copy);
        // The list is in creation order, so index 0 is the oldest: with a limit of 50, the 51st
        // copy destroys the first.
        if (ObjectsInScene.Count > MaxObjectOnScene)
        {
            Destroy(ObjectsInScene[0]);
            ObjectsInScene.RemoveAt(0);
        }

        return true;
    }
}
