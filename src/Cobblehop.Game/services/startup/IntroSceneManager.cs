/*
 * Loads the next scene with a progress bar, either at once or, where the terms must be accepted
 * first, from ConfirmTOU.
 */
namespace Cobblehop.Game;

/// <summary>The first scene. On a Korean device nothing else starts until the terms are confirmed.</summary>
public sealed class IntroSceneManager : Component
{
    public required string nextScene;
    public required Slider loadingBar;
    public required Text text;
    public required Node termsofuseroot;
    public string TOUKey = "TermsOfUse";

    public void ConfirmTOU()
    {
        Device.Prefs.SetInt(TOUKey, 1);
        // Flushed before loading starts, so the answer is kept even if the game is closed during
        // the load.
        Device.Prefs.Save();
        termsofuseroot.Active = false;
        Run(ILoadMain());
    }

    public void GameQuit() => Device.Quit();

    protected override void OnStart()
    {
        termsofuseroot.Active = Policy.DeviceLanguage == SystemLanguage.Korean && Device.Prefs.GetInt(TOUKey) == 0;
        if (!termsofuseroot.Active) Run(ILoadMain());
    }

    IEnumerator<Wait> ILoadMain()
    {
        var load = SceneList.Current.LoadAsync(nextScene);
        while (!load.IsDone)
        {
            loadingBar.Value = load.Progress;
            // A progress of 0.42 shows as "42 % ".
            text.Value = $"{load.Progress * 100:0} % ";
            yield return Wait.Frame;
        }
    }
}
