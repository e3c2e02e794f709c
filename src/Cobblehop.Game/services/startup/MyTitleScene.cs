/*
 * Runs the start-up as one coroutine, IStart, which waits in turn for the terms, the remote
 * configuration and the profile before ILoading changes the scene. The terms page appears only
 * when no confirmation is stored. isConfirmed is shared with the frame check, which lets Escape
 * quit until the terms are accepted.
 */
namespace Cobblehop.Game;

/// <summary>Prepares the run: the terms, the remote configuration and the profile, then the main scene.</summary>
public sealed class MyTitleScene : Component
{
    public const string GameVersionKey = "Game_Version", isMustUpdateKey = "MustUpdate";

    public Slider? processBar;
    public required Text processLbl;
    public required string loadSceneName;
    public required Template termTemplet;
    public required Node termParent;
    public string confirmKey = "TermsOfUse";
    public required TitleMusic music;

    /// <summary>Seconds left to wait for the remote configuration.</summary>
    public float waitFirebaseRemote = 5;

    public Node? termPage { get; private set; }
    public bool isConfirmed { get; private set; }

    public void TestDetailViewBtn(SystemLanguage language)
    {
        if (!isConfirmed) Policy.Open(language);
    }

    /// <summary>The start-up goes on whatever the answer.</summary>
    public void SetUpdateQuestionResult(int answer) { }

    protected override void OnCreate() => Log.Enabled = false;

    protected override void OnStart() => Run(IStart());

    protected override void OnFrame()
    {
        // A window over the terms takes the key for itself.
        if (!isConfirmed && Input.WasPressed(Key.Escape) && !Pointer.HotkeyWasUsed) Device.Quit();
    }

    IEnumerator<Wait> IStart()
    {
        music.Enabled = Device.Prefs.GetFloat(AudioAssistant.MusicKey, 1) == 1;
        isConfirmed = Device.Prefs.GetInt(confirmKey) == 1;
        // Started before the terms are shown, so the fetch can run while the player reads.
        MyFirebaseRemoteManager.Initalize();
        if (!isConfirmed) yield return Run(IConfirmTerms());
        // Comes after the terms, so a consent revoked on that page stays revoked.
        MyConsentManager.GrantIfUnknown();

        // Ends at whichever comes first, the end of the fetch or the end of the allowance, so a
        // slow network cannot block the start. The profile below has no such limit.
        while (!MyFirebaseRemoteManager.isInitalized && waitFirebaseRemote > 0)
        {
            yield return Wait.Frame;
            waitFirebaseRemote -= Time.Delta;
        }
        while (!ProfileAssistant.main.IsInitalized) yield return Wait.Frame;
        yield return Run(ILoading());
    }

    IEnumerator<Wait> IConfirmTerms()
    {
        termPage = termTemplet.Spawn(termParent).Reset();
        RectTransformUtils.RectTransFillEntireScreen(termPage);
        bool wasPressed = false;
        termPage.Require<MyTermsOfUse>().confirmBtn.Clicked += () => wasPressed = true;
        // The click only sets a local flag; the coroutine sees it here and does the rest itself.
        yield return Wait.While(() => !wasPressed);

        termPage.Active = false;
        isConfirmed = true;
        Device.Prefs.SetInt(confirmKey, 1);
        Device.Prefs.Save();
    }

    IEnumerator<Wait> ILoading()
    {
        processBar?.Node.Active = true;
        var load = SceneList.Current.LoadAsync(loadSceneName);
        while (!load.IsDone)
        {
            yield return Wait.Frame;
            processBar?.Value = load.Progress;
            // The cast cuts the fraction off, so 0.429 shows as 42%.
            processLbl.Value = $"Loading {(int)(load.Progress * 100)}%";
        }
    }
}
