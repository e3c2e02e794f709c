using Cobblehop.Scenes;

namespace Cobblehop.Tools;

/// <summary>A solution, and a line for the designer on how it was found.</summary>
public sealed record Finding(Solution Solution, string Report);

/// <summary>Says why no solution was found.</summary>
public class SolveException(string message) : Exception(message);

/// <summary>The level may well be winnable, but not by a search alone.</summary>
public sealed class RouteNeededException(string why)
    : SolveException($"{why}, so a route is needed: add a line such as \"route: rrud\"");
