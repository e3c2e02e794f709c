using System.Diagnostics;

namespace Cobblehop.Tools;

/// <summary>
/// Runs a verb of this tool over shares of a list of files, in as many processes at once as there are cores: the game
/// runs one level at a time in a process, and the verbs that play every level are the longest part of a check.
/// </summary>
static class Apart
{
    /// <summary>What one process wrote: its lines on standard output, and on standard error.</summary>
    public sealed record Share(string[] Files, List<string> Lines, int ExitCode, string Errors);

    /// <param name="verb">The verb and its options, before the files.</param>
    /// <param name="each">How many files one process takes: a few, so that the slow ones spread over the processes.</param>
    /// <returns>The shares in the order of the files.</returns>
    public static List<Share> Run(string[] verb, IEnumerable<string> files, int each)
    {
        var shares = files.Chunk(each).ToList();
        var done = new Share[shares.Count];
        Parallel.For(0, shares.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            share => done[share] = RunOne([.. verb, .. shares[share]], shares[share]));
        return [.. done];
    }

    static Share RunOne(string[] arguments, string[] files)
    {
        using var process = Process.Start(new ProcessStartInfo("dotnet", [typeof(Apart).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var errors = process.StandardError.ReadToEndAsync();
        List<string> lines = [];
        while (process.StandardOutput.ReadLine() is { } line) lines.Add(line);
        process.WaitForExit();
        return new(files, lines, process.ExitCode, errors.Result.Trim());
    }
}
