using System.CommandLine;
using Cobblehop.Platform;

namespace Cobblehop.Desktop;

/// <summary>Runs a command so that any bad input ends in one clear line and a non-zero exit.</summary>
public static class CommandLine
{
    public const int Failed = 1, Misused = 2;

    public static int Run(Command command, string[] args)
    {
        var arguments = command.Parse(args);
        if (arguments.Errors is [.., var error])
        {
            Console.Error.WriteLine($"{error.Message} Try --help.");
            return Misused;
        }

        try
        {
            return arguments.Invoke(new InvocationConfiguration
            {
                EnableDefaultExceptionHandler = false,
                ProcessTerminationTimeout = null,
            });
        }
        catch (Exception fault) when (fault is StartupException or DataFolderException or ContentException)
        {
            Console.Error.WriteLine(fault.Message);
            return Failed;
        }
    }
}

/// <summary>The options of everything that runs the game.</summary>
public sealed class RunOptions
{
    readonly Option<string> dataDir = new("--data-dir") { Description = "Where progress and settings are kept", HelpName = "DIR" };
    readonly Option<bool> offline = new("--offline") { Description = "Report no connection" };
    readonly Option<bool> dev = new("--dev") { Description = "Keep the developer console" };

    public void AddTo(Command command)
    {
        foreach (var option in new Option[] { dataDir, offline, dev }) command.Options.Add(option);
    }

    /// <param name="throwAway">With no folder given, uses a temporary one instead of the player's.</param>
    public LocalDevice OpenData(ParseResult arguments, bool throwAway = false) =>
        new(arguments.GetValue(dataDir), throwAway, isOnline: !arguments.GetValue(offline), arguments.GetValue(dev));
}
