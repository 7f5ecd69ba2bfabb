using System.Globalization;
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    private const string Usage = """
        Usage: dotnet run -c Release --project bench -- <command>
          frame [--objects N] [--frames N]   headless frame cost (engine loop + render list), default 2000 objects, 600 frames
          bdn [BenchmarkDotNet options]      the same frame under BenchmarkDotNet with its memory diagnoser
        The rendered frame rate of the first scene comes from the desktop:
          dotnet run --project src/Desktop -c Release -- --scene Demo --frames 600 --bench
        """;

    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h")
        {
            Console.WriteLine(Usage);
            return args.Length == 0 ? 2 : 0;
        }
        switch (args[0])
        {
            case "frame":
                var objects = 2000;
                var frames = 600;
                for (var i = 1; i < args.Length; i++)
                {
                    if (args[i] == "--objects" && i + 1 < args.Length && TryPositive(args[++i], out var n)) objects = n;
                    else if (args[i] == "--frames" && i + 1 < args.Length && TryPositive(args[++i], out var f)) frames = f;
                    else return Fail($"bad argument \"{args[i]}\" (numbers must be whole and above 0)");
                }
                return FrameCostCommand.Run(objects, frames);
            case "bdn":
                BenchmarkSwitcher.FromTypes([typeof(RenderListBenchmarks)]).Run(args[1..]);
                return 0;
            default:
                return Fail($"unknown command \"{args[0]}\"");
        }
    }

    private static bool TryPositive(string text, out int value)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"bench: {message}\n{Usage}");
        return 2;
    }
}
