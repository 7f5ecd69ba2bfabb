/*
 * Starts the desktop project through "dotnet run" as a child process and picks the frame-rate line
 * out of its output. Report first finds the repository root, which becomes the child's working
 * folder so that the relative project path resolves. It then builds the argument list, reads
 * standard output to its end and waits for the exit. A missing root, a failed start or a run
 * without a report line all give null.
 */
using System.Diagnostics;

namespace Bench;

/// <summary>
/// Runs the desktop in Release with its frame-rate report, under a virtual screen (xvfb-run) when no display is set,
/// and returns the report line it prints.
/// </summary>
public static class DesktopBenchRun
{
    /// <summary>The desktop's "bench:" line for <paramref name="arguments"/> (after "--"); null, with the reason printed, when it gave none.</summary>
    public static string? Report(string what, IEnumerable<string> arguments)
    {
        string? root = RepositoryRoot();
        if (root is null)
        {
            Console.Error.WriteLine("bench: the repository (Citystorm.slnx) was not found above the working folder; rendered frame rate skipped.");
            return null;
        }
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var start = new ProcessStartInfo(hasDisplay ? "dotnet" : "xvfb-run") { WorkingDirectory = root, RedirectStandardOutput = true, RedirectStandardError = true };
        // These come before the "dotnet" that xvfb-run launches: "-a" lets it pick a free display
        // number, and "-s" takes the whole screen setting as one argument, which ArgumentList
        // keeps together despite its spaces.
        if (!hasDisplay)
            foreach (string argument in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) start.ArgumentList.Add(argument);
        // The closing "--" ends the options of "dotnet run"; what follows goes to the desktop
        // itself.
        foreach (string argument in new[] { "run", "--project", "src/Desktop", "-c", "Release", "--" }) start.ArgumentList.Add(argument);
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        start.ArgumentList.Add("--bench");
        try
        {
            using Process process = Process.Start(start) ?? throw new InvalidOperationException("no process");
            // Error output is read and dropped: left unread, a full pipe would block the child
            // while the loop below waits for its standard output.
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            // Reading to the end of the stream lets the child finish writing, and if several lines
            // match, the last one wins.
            string? report = null;
            while (process.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith("bench:", StringComparison.Ordinal)) report = line;
            process.WaitForExit();
            if (report is null) Console.WriteLine($"bench: {what} printed no frame rate (exit code {process.ExitCode}).");
            return report;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.Error.WriteLine($"bench: cannot start the desktop for {what} ({start.FileName}: {e.Message}).");
            return null;
        }
    }

    private static string? RepositoryRoot()
    {
        // Climbs from the working folder toward the drive root; Parent is null there, which ends
        // the loop and makes the result null.
        var directory = new DirectoryInfo(Environment.CurrentDirectory);
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "Citystorm.slnx"))) directory = directory.Parent;
        return directory?.FullName;
    }
}
