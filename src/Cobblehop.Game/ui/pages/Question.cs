namespace Cobblehop.Game;

/// <summary>
/// The question window. Ask, wait while <see cref="Wait"/> is true, then read <see cref="GetResult"/>.
/// </summary>
public sealed class Question : Component
{
    static string titleMsg = "", questionMsg = "";
    static string[] answers = [];
    static bool wainting;
    static int Result;

    public required Text title, descritpion;

    /// <summary>Each is wired to <see cref="SetResult"/> with its index.</summary>
    public required Button[] answerButtons;

    public static void Ask(string title, string question, string[] ans)
    {
        if (ans.Length == 0) return;
        (titleMsg, questionMsg, answers, wainting) = (title, question, ans, true);
        UIAssistant.main.ShowPageWhenSettled("Question");
    }

    public static bool Wait() => wainting;

    public static int GetResult() => Result;

    public void SetResult(int i)
    {
        (wainting, Result) = (false, i);
        UIAssistant.main.ShowPreviousPage();
    }

    protected override void OnEnable()
    {
        (title.Value, descritpion.Value) = (titleMsg, questionMsg);
        for (int i = 0; i < answerButtons.Length; i++)
        {
            var button = answerButtons[i].Node;
            button.Active = i < answers.Length;
            if (button.Active) button.GetBelow<Text>()?.Value = answers[i];
        }
    }
}
