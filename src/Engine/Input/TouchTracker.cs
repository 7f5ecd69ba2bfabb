/*
 * Keeps one Finger record for each touch and separates input from reporting. Press, Move and
 * Release only record what happened; Advance, called once per frame, turns that into one Touch per
 * finger and then shifts LastPosition. A quick tap takes three calls of Advance: Began, Ended,
 * then removal.
 */
using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Turns press, move and release calls into per-frame touches with phases. A finger pressed and
/// released within one frame still reports Began in one frame and Ended in the next.
/// </summary>
public sealed class TouchTracker
{
    private sealed class Finger
    {
        public int Id;
        public Vector2 Position;
        public Vector2 LastPosition;
        public bool BeganPending;
        public bool EndPending;
        public TouchPhase Phase;
    }

    private readonly List<Finger> fingers = new();
    /// <summary>
    /// Removed records wait here for reuse by Press, which must therefore set every field again.
    /// </summary>
    private readonly Stack<Finger> spare = new();

    public void Press(int fingerId, Vector2 position)
    {
        var finger = Find(fingerId);
        // A second press of a finger that is still down is ignored; one already released starts
        // over with a new Began.
        if (finger is not null && !finger.EndPending && finger.Phase != TouchPhase.Ended) return;
        if (finger is not null) fingers.Remove(finger);
        finger = spare.Count > 0 ? spare.Pop() : new Finger();
        finger.Id = fingerId;
        finger.Position = position;
        finger.LastPosition = position;
        finger.BeganPending = true;
        finger.EndPending = false;
        finger.Phase = TouchPhase.Began;
        fingers.Add(finger);
    }

    public void Move(int fingerId, Vector2 position)
    {
        var finger = Find(fingerId);
        if (finger is not null && !finger.EndPending) finger.Position = position;
    }

    public void Release(int fingerId)
    {
        var finger = Find(fingerId);
        if (finger is not null && finger.Phase != TouchPhase.Ended) finger.EndPending = true;
    }

    public bool IsDown(int fingerId)
    {
        var finger = Find(fingerId);
        // Turns false at Release, before Advance has reported Ended.
        return finger is not null && !finger.EndPending && finger.Phase != TouchPhase.Ended;
    }

    /// <summary>Advances one frame and adds the live touches to <paramref name="frame"/>.</summary>
    public void Advance(InputFrame frame)
    {
        // Drops fingers whose Ended went out last frame; going backwards keeps RemoveAt from
        // skipping entries.
        for (var i = fingers.Count - 1; i >= 0; i--)
        {
            if (fingers[i].Phase != TouchPhase.Ended || fingers[i].BeganPending) continue;
            spare.Push(fingers[i]);
            fingers.RemoveAt(i);
        }
        foreach (var finger in fingers)
        {
            // Began goes before a pending end, which stays set for the next frame.
            if (finger.BeganPending)
            {
                finger.BeganPending = false;
                finger.Phase = TouchPhase.Began;
            }
            else if (finger.EndPending)
            {
                finger.EndPending = false;
                finger.Phase = TouchPhase.Ended;
            }
            else
            {
                finger.Phase = finger.Position != finger.LastPosition ? TouchPhase.Moved : TouchPhase.Stationary;
            }
            // A move made before the first report shows in the Began touch: pressed at x 100 and
            // moved to 150, it has a delta of 50.
            var delta = finger.Position - finger.LastPosition;
            finger.LastPosition = finger.Position;
            frame.AddTouch(new Touch(finger.Id, finger.Position, delta, finger.Phase, 1));
        }
    }

    /// <summary>
    /// Drops the touches at once, with no Ended or Canceled reported.
    /// </summary>
    public void Clear()
    {
        foreach (var finger in fingers) spare.Push(finger);
        fingers.Clear();
    }

    private Finger? Find(int fingerId)
    {
        foreach (var finger in fingers)
        {
            if (finger.Id == fingerId) return finger;
        }
        return null;
    }
}
