/*
 * Declares the prove command, which checks the stored solutions of the named levels, or of the
 * catalogue when none is named, and reports a result for each. A fault does not stop the run; it
 * is remembered and turns the exit code into a failure at the end.
 */
using System.CommandLine;
using Cobblehop.Desktop;

namespace Cobblehop.Tools;

static class ProveVerb
{
    public static Command Command()
    {
        var json = new Option<bool>("--json") { Description = "A line of JSON for each level" };
        var files = new Argument<string[]>("FILE") { Description = "Levels; the whole catalogue when none is given" };
        var command = new Command("prove", "Plays stored solutions through the real game") { json, files };
        command.SetAction(arguments =>
        {
            bool failed = false;
            foreach (var proof in Proof.OfEach(Subject.AtEach(arguments.GetValue(files) ?? [])))
            {
                if (arguments.GetValue(json)) Console.WriteLine(proof.ToJson());
                else if (proof.Fault is null) Console.WriteLine(proof);
                // With JSON on, a faulty proof appears twice: as JSON on the output and as text on
                // the error stream.
                if (proof.Fault is not null) Console.Error.WriteLine(proof);
                failed |= proof.Fault is not null;
            }
            return failed ? CommandLine.Failed : 0;
        });
        return command;
    }
}
