using System.Diagnostics;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Frame;

/// <summary>
/// Times batches of text processing every physics step: each batch cleans a sequence text and hands its replacements
/// to a worker task. A mean batch of 10 ms scores 80 (100 - 2 x milliseconds). The sequence text is empty: a game
/// never reads its standard input, which on a terminal would block the first launch.
/// </summary>
public sealed class CPUTest : PerformanceTest
{
    private static readonly (string Pattern, string Replacement)[] Replacements =
    [
        ("tHa[Nt]", "<4>"),
        ("aND|caN|Ha[DS]|WaS", "<3>"),
        ("a[NSt]|BY", "<2>"),
        ("<[^>]*>", "|"),
        ("\\|[^|][^|]*\\|", "-"),
    ];

    public float count = 100f;

    public float s;
    public DateTime time;
    public double t;
    public double absLeadTime;
    public double minLeadTime;
    public double maxLeadTime;
    public bool isInit;
    public float timer;
    public readonly List<double> results = [];

    private readonly List<Task<int>> workers = [];

    public override void Init()
    {
        s = 0f;
        absLeadTime = 0d;
        t = 0d;
        maxLeadTime = 0d;
        minLeadTime = 10000d;
        timer = DetectingTime;
        results.Clear();
        isInit = true;
    }

    public override void EndTesting()
    {
        ObserveWorkers();
        Result = (float)(100d - 2d * absLeadTime);
        Log.Info($"{GameObject.Name}: {Result}");
        CallEndTestingEvent(Result, this);
    }

    /// <summary>Splits <paramref name="sequence"/> into one piece per processor, the last taking the rest.</summary>
    public static string[] Chunks(string sequence)
    {
        var pieces = Math.Max(1, Environment.ProcessorCount);
        var size = sequence.Length / pieces;
        var chunks = new string[pieces];
        for (var i = 0; i < pieces; i++)
        {
            chunks[i] = i == pieces - 1 ? sequence[(i * size)..] : sequence.Substring(i * size, size);
        }

        return chunks;
    }

    /// <summary>How often each variant pattern matches in <paramref name="chunk"/>.</summary>
    public static int[] CountRegexes(string chunk)
    {
        var variants = Variants.variantsCopy();
        var counts = new int[variants.Length];
        for (var i = 0; i < variants.Length; i++)
        {
            counts[i] = Regex.Matches(chunk, variants[i]).Count;
        }

        return counts;
    }

    protected override void FixedUpdate()
    {
        if (!isInit)
        {
            return;
        }

        time = LocalClock.Now;
        var watch = Stopwatch.StartNew();
        var batches = (int)(count * 0.27f);
        for (var i = 0; i < batches; i++)
        {
            var sequence = Regex.Replace(string.Empty, ">.*\n|\n", string.Empty);
            workers.Add(Task.Run(() => Replace(sequence)));
            Variants.variantsCopy();
        }

        t = watch.Elapsed.TotalMilliseconds;
        results.Add(t);
        minLeadTime = Math.Min(minLeadTime, t);
        maxLeadTime = Math.Max(maxLeadTime, t);
        absLeadTime = results.Average();
        timer -= Time.FixedDeltaTime;
        if (timer <= 0f)
        {
            isInit = false;
            EndTesting();
        }
    }

    private static int Replace(string sequence)
    {
        foreach (var (pattern, replacement) in Replacements)
        {
            sequence = Regex.Replace(sequence, pattern, replacement);
        }

        return sequence.Length;
    }

    /// <summary>Waits for the workers still running and reports any that failed.</summary>
    private void ObserveWorkers()
    {
        foreach (var worker in workers)
        {
            try
            {
                worker.Wait();
            }
            catch (AggregateException e)
            {
                Log.Error("A processing test worker failed", e.InnerException ?? e);
            }
        }

        workers.Clear();
    }
}
