namespace Cobblehop.Engine;

/// <summary>
/// A fault in a content file. Its message is one line that names the file, the line and what was expected.
/// </summary>
public sealed class ContentException(string file, int line, string problem)
    : Exception(line > 0 ? $"{file}:{line}: {problem}" : $"{file}: {problem}");
