namespace Cobblehop.Game;

/// <summary>Asks for a rating. The caller waits for the answer, and then changes the page.</summary>
public sealed class RateItWindow : Component
{
    public static bool isWait, isOk;

    public static void Show()
    {
        (isWait, isOk) = (true, false);
        UIAssistant.main.ShowPage(nameof(RateItWindow));
    }
}
