/*
 * Checks when a due list hands out its items and how entries are removed. A server component fills
 * the list in its first Update and drains it in later ones, so the timing test runs inside real
 * frames. The removal test uses a list directly and runs no frames.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Items come due at their time, no sooner than the frame after they were added, in the order added.</summary>
public sealed class DueListTests : EngineFixture
{
    private sealed class Server : Component
    {
        public readonly DueList<string> Due = new(4);
        public readonly List<string> Taken = new();
        public bool TakenInFirstFrame;
        private bool started;

        protected internal override void Update()
        {
            if (!started)
            {
                started = true;
                // The second argument is a point in game time, not a delay, so 0 is already due.
                // "late" goes in first to show that an item not yet due does not hold back those
                // behind it.
                Due.Add("late", Time.GameTime + 0.5f);
                Due.Add("now", 0f);
                Due.Add("also now", 0f);
                // Asks in the very frame of adding, when even the items at time 0 must be
                // withheld.
                TakenInFirstFrame = Due.TakeDue(out _);
                return;
            }

            while (Due.TakeDue(out var item)) Taken.Add(item);
        }
    }

    [Fact]
    public void Items_come_due_in_the_order_added_and_never_in_the_frame_they_were_added()
    {
        var server = new GameObject("S").AddComponent<Server>();

        HeadlessHost.RunFrames(2);
        Assert.False(server.TakenInFirstFrame);
        Assert.Equal(["now", "also now"], server.Taken);

        HeadlessHost.RunSeconds(0.5f);
        Assert.Equal(["now", "also now", "late"], server.Taken);
        Assert.Equal(0, server.Due.Count);
    }

    [Fact]
    public void Removing_takes_the_first_entry_or_every_entry_of_an_item()
    {
        var due = new DueList<string>(4);
        const string twice = "twice";
        due.Add(twice, 0f);
        due.Add("other", 0f);
        due.Add(twice, 0f);

        Assert.True(due.RemoveFirst(twice));
        Assert.Equal(2, due.Count);
        // One "twice" is left after RemoveFirst, and RemoveAll clears it while "other" stays.
        // Removal does not depend on items being due.
        due.RemoveAll(twice);
        Assert.Equal(1, due.Count);
        Assert.False(due.Contains(twice));
        Assert.False(due.RemoveFirst(twice));
    }
}
