/*
 * Turns the command line into one benchmark run and its result into the process exit code. Main
 * picks the command from the first argument, parses the counts that follow with TryPositive and
 * hands over to the Run method of the chosen command class. Bad input goes through Fail, which
 * prints the reason with the usage text and gives exit code 2.
 */
using System.Globalization;
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    private const string Usage = """
        Usage: dotnet run -c Release --project bench -- <command>
          frame [--objects N] [--frames N]   headless frame cost (engine loop + render list), default 2000 objects, 600 frames
          physics                            median fixed-step cost of 2,000 static boxes, 200 bodies and 40 cars,
                                             ray cast cost, navigation bake and path times
          city [frames]                      city generation and build times, headless frame cost, and the rendered
                                             frame rate walking a street at far clip 180 and 650 (needs xvfb-run)
          traffic [steps] [--allocations]    the Game scene's 0.02 s step headless at four times the default population
                                             (20 cars, 20 pedestrians, 10 fighting gangsters, a police chase), default 3000 steps;
                                             --allocations lists where the steady steps allocate (hooks, routines, physics stages)
          traffic-draw [frames]              the rendered frame rate of the Game scene along a street with its population and
                                             without it, timed after the population has come (default 1200 frames; needs xvfb-run)
          bdn [BenchmarkDotNet options]      BenchmarkDotNet with its memory diagnoser: the render-list frame and 100 animated humanoids
                                             (e.g. bdn --filter "*Humanoid*")
        The rendered frame rate of the first scene comes from the desktop:
          dotnet run --project src/Desktop -c Release -- --scene Demo --frames 600 --bench
        """;

    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h")
        {
            Console.WriteLine(Usage);
            // Asking for help is a success, while a call without any command counts as a usage
            // error.
            return args.Length == 0 ? 2 : 0;
        }
        switch (args[0])
        {
            case "frame":
                var objects = 2000;
                var frames = 600;
                for (var i = 1; i < args.Length; i++)
                {
                    // The value is consumed by ++i inside the condition, so after a bad number
                    // args[i] is already that value: "--frames abc" reports "abc". An option at
                    // the very end has no value to consume and is reported itself. Later options
                    // override earlier ones.
                    if (args[i] == "--objects" && i + 1 < args.Length && TryPositive(args[++i], out var n)) objects = n;
                    else if (args[i] == "--frames" && i + 1 < args.Length && TryPositive(args[++i], out var f)) frames = f;
                    else return Fail($"bad argument \"{args[i]}\" (numbers must be whole and above 0)");
                }
                return FrameCostCommand.Run(objects, frames);
            case "physics":
                // The step count is fixed here, and further arguments aren't read.
                return PhysicsBenchCommand.Run(500);
            case "city":
                // "city 300" runs 300 frames; a missing count, or one that TryPositive rejects,
                // gives 600.
                return CityBenchCommand.Run(args.Length > 1 && TryPositive(args[1], out var cityFrames) ? cityFrames : 600);
            case "traffic":
                var trafficSteps = 3000;
                var traceAllocations = false;
                // The flag and the count may come in either order, and the last of several counts
                // applies.
                for (var i = 1; i < args.Length; i++)
                {
                    if (args[i] == "--allocations") traceAllocations = true;
                    else if (TryPositive(args[i], out var s)) trafficSteps = s;
                    else return Fail($"bad argument \"{args[i]}\" (steps must be whole and above 0)");
                }
                return TrafficBenchCommand.Run(trafficSteps, traceAllocations);
            case "traffic-draw":
                return TrafficDrawBenchCommand.Run(args.Length > 1 && TryPositive(args[1], out var drawFrames) ? drawFrames : 1200);
            case "bdn":
                // The range drops the command name, so BenchmarkDotNet sees only its own options,
                // such as --filter. The exit code is 0 whatever its summary says.
                BenchmarkSwitcher.FromTypes([typeof(RenderListBenchmarks), typeof(HumanoidAnimationBenchmark)]).Run(args[1..]);
                return 0;
            default:
                return Fail($"unknown command \"{args[0]}\"");
        }
    }

    /// <summary>
    /// NumberStyles.None accepts digits alone, so "-5", "+5", " 5" and "1,000" fail, as does a
    /// number too large for an int. Zero parses but is turned down by the second test. Use value
    /// only when the result is true.
    /// </summary>
    private static bool TryPositive(string text, out int value)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    /// <summary>
    /// Writes to standard error, which keeps the message out of redirected results, and returns the
    /// exit code so that callers can return it directly.
    /// </summary>
    private static int Fail(string message)
    {
        Console.Error.WriteLine($"bench: {message}\n{Usage}");
        return 2;
    }
}
