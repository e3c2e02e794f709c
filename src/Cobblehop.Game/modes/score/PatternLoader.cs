namespace Cobblehop.Game;

/// <summary>
/// A library of ready-made pieces of layout, by kind and difficulty, for a generator to draw from. A piece may be asked
/// for by its entrances, a bit for each open side; when none of a kind fits, an easier kind is tried.
/// </summary>
public sealed class PatternLoader : Component
{
    /// <summary>Any entrance will do.</summary>
    public const int AnyEntrance = -1;

    public static PatternLoader? instance;

    public bool isPersistant = true;

    public List<Node> introductoryPatterns = [], startPatterns = [], endPatterns = [], connectorPatterns = [];

    public List<Node> easyPatterns = [], mediumPatterns = [], hardPatterns = [];
    public List<int> easyPatterns_Entrances = [], mediumPatterns_Entrances = [], hardPatterns_Entrances = [];

    public List<Node> enemyEasyPatterns = [], enemyEasyBossPatterns = [], enemyMediumPatterns = [];
    public List<int> enemyEasyPatterns_Entrances = [], enemyEasyBossPatterns_Entrances = [];
    public List<int> enemyMediumPatterns_Entrances = [];

    public List<Node> enemyMediumBossPatterns = [], enemyHardPatterns = [], enemyHardBossPatterns = [];
    public List<int> enemyMediumBossPatterns_Entrances = [], enemyHardPatterns_Entrances = [];
    public List<int> enemyHardBossPatterns_Entrances = [];

    /// <summary>The candidates of a pick that are still to be tried.</summary>
    readonly List<int> tempEntranceList = [];

    public Node? GetIntroductoryPattern() => Any(introductoryPatterns);

    public Node? GetStartPattern() => Any(startPatterns);

    public Node? GetEndPattern() => Any(endPatterns);

    public Node? GetConnectorPattern() => Any(connectorPatterns);

    public Node? GetEasyPattern(int entrance) =>
        Pick(easyPatterns, easyPatterns_Entrances, entrance, _ => GetConnectorPattern());

    public Node? GetMediumPattern(int entrance) =>
        Pick(mediumPatterns, mediumPatterns_Entrances, entrance, GetEasyPattern);

    public Node? GetHardPattern(int entrance) =>
        Pick(hardPatterns, hardPatterns_Entrances, entrance, GetMediumPattern);

    public Node? GetEnemyEasyPattern(int entrance) =>
        Pick(enemyEasyPatterns, enemyEasyPatterns_Entrances, entrance, _ => GetConnectorPattern());

    public Node? GetEnemyEasyBossPattern(int entrance) =>
        Pick(enemyEasyBossPatterns, enemyEasyBossPatterns_Entrances, entrance, GetEnemyEasyPattern);

    public Node? GetEnemyMediumPattern(int entrance) =>
        Pick(enemyMediumPatterns, enemyMediumPatterns_Entrances, entrance, GetEnemyEasyPattern);

    public Node? GetEnemyMediumBossPattern(int entrance) =>
        Pick(enemyMediumBossPatterns, enemyMediumBossPatterns_Entrances, entrance, GetEnemyEasyBossPattern);

    public Node? GetEnemyHardPattern(int entrance) =>
        Pick(enemyHardPatterns, enemyHardPatterns_Entrances, entrance, GetEnemyMediumPattern);

    public Node? GetEnemyHardBossPattern(int entrance) =>
        Pick(enemyHardBossPatterns, enemyHardBossPatterns_Entrances, entrance, GetEnemyMediumBossPattern);

    protected override void OnCreate() => this.Claim(ref instance, isPersistant);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    static Node? Any(List<Node> patterns) => patterns.Count == 0 ? null : patterns[Rng.Play.Range(0, patterns.Count)];

    /// <summary>A random piece that shares an entrance with the one asked for, or what the easier kind gives.</summary>
    Node? Pick(List<Node> patterns, List<int> entrances, int entrance, Func<int, Node?> easier)
    {
        if (entrance == AnyEntrance) return Any(patterns);
        tempEntranceList.Clear();
        tempEntranceList.AddRange(Enumerable.Range(0, entrances.Count));
        while (tempEntranceList.Count > 0)
        {
            int place = Rng.Play.Range(0, tempEntranceList.Count), candidate = tempEntranceList[place];
            if ((entrance & entrances[candidate]) > 0) return patterns[candidate];
            tempEntranceList.RemoveAt(place);
        }
        return easier(entrance);
    }
}
