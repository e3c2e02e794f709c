/*
 * Gathers the verbs under one root command, runs the one that the arguments name and returns its
 * exit code.
 */
using System.CommandLine;
using Cobblehop.Desktop;
using Cobblehop.Tools;

var tools = new RootCommand("Cobblehop's tools for making and proving content.")
{
    PlayVerb.Command(),
    CheckVerb.Command(),
    CatalogueVerb.Command(),
    SolveVerb.Command(),
    ProveVerb.Command(),
    GalleryVerb.Command(),
    BenchVerb.Command(),
    ListenVerb.Command(),
};
return CommandLine.Run(tools, args);
