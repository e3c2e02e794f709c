namespace Cobblehop.Game;

public abstract class User
{
    /// <summary>The best clear time of each episode level, in whole seconds, by level index.</summary>
    public Dictionary<int, int> score = [];

    /// <summary>The number of the frontier level, counting from 1.</summary>
    public abstract int level { get; }

    public override string ToString() => $"Score count: {score.Count}, ";
}
