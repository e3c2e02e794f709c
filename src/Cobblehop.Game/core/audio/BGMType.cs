namespace Cobblehop.Game;

/// <summary>The music's moods. Each of the two random ones picks between two tracks whenever it is asked for.</summary>
public enum BGMType
{
    None, PuzzleJungle, PuzzleDark, SuspenseSpooky, MainMenu, SubMenu, Suspense2, RandomPuzzle, RandomSuspense, Running,
}
