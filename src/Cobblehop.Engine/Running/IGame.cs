using System.Reflection;

namespace Cobblehop.Engine;

/// <summary>What the engine needs to know of the game it runs.</summary>
public interface IGame
{
    /// <summary>The assemblies whose static state belongs to one run.</summary>
    IEnumerable<Assembly> Assemblies { get; }

    string FirstScene { get; }

    /// <summary>Runs once, before the first scene is built.</summary>
    void Prepare();

    Template? FindScene(string name);

    Template? FindTemplate(string path);
}
