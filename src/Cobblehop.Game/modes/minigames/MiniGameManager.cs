namespace Cobblehop.Game.MiniGameMode;

/// <summary>
/// What the one-touch runs have in common: a tip the first time, diamonds that are worth more as time goes by, and a
/// view that slowly closes in.
/// </summary>
/// <param name="hintKey">Where the profile notes that the tip has been shown.</param>
public abstract class MiniGameManager(string hintKey, string tipPhrase) : Component, IMiniGameManager
{
    const float TipSeconds = 3, TipShowSeconds = 0.25f;

    /// <summary>The parent of the path.</summary>
    public required Node root;

    public required Camera cam;
    public required Text tipLbl;

    /// <summary>Rounded up, the points for a diamond.</summary>
    public float difficult;

    public float Maxdifficult = 6, diFFIncrease = 0.04f;

    /// <summary>The camera's orthographic size.</summary>
    public float fov = 4;

    public float fieldofViewIncre = 0.005f, MinFOV = 2.5f;

    public bool isGameOver { get; protected set; }
    public bool isHintView { get; private set; }

    bool isStarted;

    public virtual void StartMiniGame()
    {
        isStarted = true;
        if (!isHintView)
        {
            Begin();
            return;
        }

        tipLbl.ColorTo(Rgba.White with { A = 0 }, TipSeconds).Eased(Ease.InQuad).OnComplete(() =>
        {
            tipLbl.Node.Active = false;
            AudioAssistant.Shot("Start");
            Begin();
        });
    }

    /// <summary>A diamond has been collected.</summary>
    public void Add1Point()
    {
        SessionManager.main.SetMissionNum(MissionType.Coin, MathF.Ceiling(difficult));
        AudioAssistant.Shot("Coindrop");
    }

    /// <summary>The player has pressed Space or the pointer.</summary>
    protected abstract void OnTouch();

    /// <summary>The figure sets off.</summary>
    protected virtual void OnRunStart() { }

    protected override void OnEnable() => OneTouch.Touched += OnTouch;

    protected override void OnDisable() => OneTouch.Touched -= OnTouch;

    protected override void OnStart()
    {
        cam.OrthographicSize = fov;
        tipLbl.Node.Active = isHintView = CurrentUser.main.GetIntValue(hintKey) == 0;
        if (!isHintView) return;

        CurrentUser.main.SetIntValue(hintKey, 1);
        ProfileAssistant.main.Save(isSavedGame: false);
        tipLbl.Value = LocalizationAssistant.main[tipPhrase];
        Run(IShowTip());
    }

    /// <summary>The tip comes up once the loading cover has gone, so the two texts never show through each other.</summary>
    IEnumerator<Wait> IShowTip()
    {
        tipLbl.Color = Rgba.White with { A = 0 };
        yield return Wait.While(() => UIAssistant.main.FindPanel("Loading") is { Node.IsLive: true });
        if (!isStarted) tipLbl.ColorTo(Rgba.White, TipShowSeconds);
    }

    protected override void OnFrame()
    {
        if (isGameOver) return;
        difficult = MathF.Min(difficult + Time.Delta * diFFIncrease, Maxdifficult);
        cam.OrthographicSize = fov = MathF.Max(fov - Time.Delta * fieldofViewIncre, MinFOV);
    }

    void Begin()
    {
        isGameOver = false;
        OnRunStart();
    }
}
