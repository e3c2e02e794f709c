using System.Diagnostics;

namespace Cobblehop.Desktop.Tests;

/// <summary>Runs the built programs as a user would.</summary>
static class Programs
{
    public const string Game = "Cobblehop.Desktop", Tools = "Cobblehop.Tools";

    /// <summary>Only a program that hangs ever takes this long.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <param name="program">The name of a program beside the tests, or the path of one elsewhere.</param>
    public static Process Start(string program, IEnumerable<string> arguments, bool withDisplay = true)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, $"{program}.dll"), .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (!withDisplay) start.Environment.Remove("DISPLAY");
        return Process.Start(start)!;
    }

    public static (int Exit, string[] Output, string[] Errors) Run(
        string program, string[] arguments, string input = "", bool withDisplay = true)
    {
        using var process = Start(program, arguments, withDisplay);
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        if (input != "") process.StandardInput.Write(input);
        process.StandardInput.Close();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            process.WaitForExit();
        }
        return (process.ExitCode, Lines(output.Result), Lines(errors.Result));
    }

    static string[] Lines(string text) => text.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
