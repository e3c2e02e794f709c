namespace Cobblehop.Game;

/// <summary>
/// The music's moods. Each of the two random ones picks between two tracks whenever it is asked for. Stored levels name
/// them, so a new mood goes at the end.
/// </summary>
public enum BGMType
{
    None, PuzzleJungle, PuzzleDark, SuspenseSpooky, MainMenu, SubMenu, Suspense2, RandomPuzzle, RandomSuspense, Running,
    PuzzleShore, SuspenseLava, PuzzleGrove, SuspenseMarsh, PuzzleCrystal, Finale,
}
