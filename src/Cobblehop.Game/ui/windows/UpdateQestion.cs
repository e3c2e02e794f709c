namespace Cobblehop.Game;

/// <summary>The title scene's question whether to update the game. It speaks the device's language.</summary>
public sealed class UpdateQestion : Component
{
    const int Accepted = 0, Declined = 1;

    public required Button cancelBtn, okBtn;
    public required Text titlelbl, msglbl;

    /// <summary>English stands in for a language that they lack.</summary>
    public required List<LocalizationInfo> title, msg;

    MyTitleScene? ts;

    public void SetMyTitleScene(MyTitleScene scene) => ts = scene;

    public void TestSet(SystemLanguage language)
    {
        (titlelbl.Value, msglbl.Value) = (In(title), In(msg));

        string In(List<LocalizationInfo> texts) =>
            (texts.Find(text => text.lang == language) ?? texts.First(text => text.lang == SystemLanguage.English))
            .content;
    }

    protected override void OnStart()
    {
        cancelBtn.Clicked += () => ts?.SetUpdateQuestionResult(Declined);
        okBtn.Clicked += () => ts?.SetUpdateQuestionResult(Accepted);
        TestSet(Policy.DeviceLanguage);
    }
}
