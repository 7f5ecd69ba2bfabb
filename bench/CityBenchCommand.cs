/*
 * Measures the city in three stages: bare generation, headless frames in this process, and
 * rendered frames in a separate desktop process. Run loads the street scene once per far clip,
 * times the load together with its first frame, then times the further frames with one render list
 * per camera. The engine is reset before each scene and again before the desktop runs, because the
 * loop, the scenes and the camera list are global state. The exit code depends on the desktop runs
 * alone.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Game.Scenes;
using Game.World;

namespace Bench;

/// <summary>
/// The city's costs: generation and scene build, the headless frame along the avenue at far clips 180 and 650,
/// and the rendered frame rate of the "City Street" and "City Street Far" scenes at 1280 x 720, run by the
/// desktop under a virtual screen (xvfb-run) when no display is set.
/// </summary>
public static class CityBenchCommand
{
    private const int Seed = CityGenerator.DefaultSeed;

    /// <summary>
    /// Needs at least one frame, because the mean divides by the count and the percentile indexes
    /// the array; Program passes positive counts. Returns 0 when both desktop runs gave a report,
    /// otherwise 1.
    /// </summary>
    public static int Run(int frames)
    {
        var clock = Stopwatch.StartNew();
        CityGenerator.Generate(Seed);
        double generation = clock.Elapsed.TotalMilliseconds;
        Print($"city generation (seed {Seed}): {generation:F0} ms");

        foreach (float farClip in new[] { CityViewScenes.NearFarClip, CityViewScenes.FarFarClip })
        {
            GameLoop.Reset();
            string scene = farClip > CityViewScenes.NearFarClip ? CityViewScenes.StreetFar : CityViewScenes.Street;
            SceneManager.Register(scene, s => CityViewScenes.Build(s, Seed, CityView.Street, farClip));
            clock.Restart();
            SceneManager.LoadScene(scene);
            // The first frame is timed with the load, so whatever the scene does on that frame
            // counts as build time and stays out of the frame times below.
            GameLoop.RunFrame(HeadlessHost.DefaultFrameTime);
            double build = clock.Elapsed.TotalMilliseconds;
            var cameras = new List<Camera>();
            Camera.GetAllCameras(cameras);
            // The lists are created once and rebuilt in place, which keeps their construction out
            // of the timed frames.
            var lists = new RenderList[cameras.Count];
            for (int i = 0; i < lists.Length; i++) lists[i] = new RenderList();
            var times = new double[frames];
            int drawn = 0;
            long vertices = 0;
            for (int frame = 0; frame < frames; frame++)
            {
                clock.Restart();
                GameLoop.RunFrame(HeadlessHost.DefaultFrameTime);
                // Both totals restart each frame, so after the loop they hold the last frame's
                // figures, summed over the cameras.
                drawn = 0;
                vertices = 0;
                for (int i = 0; i < lists.Length; i++)
                {
                    lists[i].Build(cameras[i]);
                    drawn += lists[i].Opaque.Length + lists[i].Transparent.Length;
                    vertices += Vertices(lists[i].Opaque) + Vertices(lists[i].Transparent);
                }
                times[frame] = clock.Elapsed.TotalMilliseconds;
            }
            // Sorting in place loses the frame order but leaves the mean unchanged; with 600
            // frames the p95 is then the value at index 570.
            Array.Sort(times);
            Print($"\"{scene}\" (far clip {farClip:F0}): scene build and navigation bake {build:F0} ms, headless frame mean {Mean(times):F2} ms, p95 {times[(int)(frames * 0.95)]:F2} ms, {drawn} items drawn, {vertices} vertices in the last frame");
        }
        GameLoop.Reset();

        int failures = 0;
        // A failed first run doesn't stop the second; failures are added up and turned into the
        // exit code afterwards.
        foreach (string scene in new[] { CityViewScenes.Street, CityViewScenes.StreetFar }) failures += RunDesktop(scene, frames);
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Runs the desktop with its frame-rate report and prints the report line.</summary>
    private static int RunDesktop(string scene, int frames)
    {
        string? report = DesktopBenchRun.Report($"\"{scene}\"", ["--scene", scene, "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--frames", frames.ToString(CultureInfo.InvariantCulture)]);
        if (report is not null) Console.WriteLine(report);
        return report is null ? 1 : 0;
    }

    /// <summary>
    /// Counts a mesh once per item that draws it, so a mesh shared by ten items adds its vertices
    /// ten times.
    /// </summary>
    private static long Vertices(ReadOnlySpan<RenderItem> items)
    {
        long total = 0;
        foreach (RenderItem item in items) total += item.Mesh.VertexCount;
        return total;
    }

    private static double Mean(double[] values)
    {
        double total = 0;
        foreach (double value in values) total += value;
        return total / values.Length;
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting of the interpolated text until here, so
    /// numbers get a decimal point whatever the machine's culture.
    /// </summary>
    private static void Print(FormattableString text) => Console.WriteLine(text.ToString(CultureInfo.InvariantCulture));
}
