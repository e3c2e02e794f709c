namespace Cobblehop.Game;

/// <summary>
/// The player's hold on the view during play: turning, the top view, panning and zooming, camera tours, and the mode
/// button. It moves the rig's target and picks the rig's settings; the rig does the rest.
/// </summary>
public sealed partial class MyUIController : Component
{
    const string ControlPanel = "Control Panel";
    const float StartKeyTurnSeconds = 1.5f, TopViewKeyTurnSeconds = 1, FirstZoomSeconds = 0.5f;

    public static MyUIController main = null!;

    public Camera mapCamera = null!;
    public CameraControl camControl = null!;

    /// <summary>What the camera follows; normally a child of the character, at its feet.</summary>
    public Node camTarget = null!;

    /// <summary>One view for each quarter turn.</summary>
    public CameraData[] cameraData = [];

    public CameraData TopDowm90Data = new();
    public float defaultCamDistant = 55;
    public float rotateTime = 1;

    /// <summary>The angle of the direction keys in the top view.</summary>
    public float topViewModeAngle = 90;

    /// <summary>A level starts with a zoom out to this field of view, and then in to its own in this time.</summary>
    public float tweenStartFOV = 50, initalZoomTweenTime = 3;

    /// <summary>The direction keys, turned to match the view.</summary>
    public Node joysticRotate = null!;

    public Image changeViewModeBtnBG = null!;

    float keysAngle;

    public int curCamDataIndex { get; private set; }
    public bool isTopView { get; private set; }

    /// <summary>Clockwise quarter turns of the direction keys, once any turn under way is over.</summary>
    public int KeyTurns => (int)MathF.Round(-keysAngle / 90);

    /// <summary>Resets everything for the level that is starting.</summary>
    public void SetInitalontrol()
    {
        StopRoutines();
        camTarget.KillTweens();
        lCamTrack.Clear();
        lModeAction.Clear();
        ShowTopModeAction();
        isTracking = false;
        ShowSideView(SessionManager.main.CurLevelInfo!.initalCamRotateIndex, StartKeyTurnSeconds);
    }

    public void SetInitalFieldofviewTween(Action onFinish) => SetFOVTween(
        () => SetFOVTween(onFinish, initalZoomTweenTime, SessionManager.main.CurLevelInfo!.initalCamFOV),
        FirstZoomSeconds, tweenStartFOV);

    /// <param name="index">-1 keeps the view.</param>
    public void ChangeCamRotate(int index)
    {
        if (index != -1) ShowSideView(index, rotateTime);
    }

    public void CamNextRotate() => ChangeCamRotate((curCamDataIndex + 1) % cameraData.Length);

    public void ChangeViewMode()
    {
        if (isTopView) ChangeCamRotate(curCamDataIndex);
        else ShowView(TopDowm90Data, topViewModeAngle, TopViewKeyTurnSeconds);
    }

    /// <summary>
    /// Shows or hides the direction keys. Showing them leaves the top view. While a camera tour holds them they stay
    /// hidden, and come back at its end only if they were last asked for.
    /// </summary>
    public void JoysticVisible(bool b)
    {
        keysWanted = b;
        if (!b || !HoldsKeys) ShowKeys(b);
    }

    /// <summary>Ties the camera to a character or, without one, leaves it at a place in the world.</summary>
    public void SetCameraTargetParent(Node? character, Vector3 position, bool isStart)
    {
        camTarget.KillTweens();
        camTarget.SetParent(character ?? Node.Parent);
        if (character is null)
        {
            mapCamera.KillTweens();
            camTarget.Position = position;
            return;
        }
        if (isStart) SetFOVTween(null, 1, tweenStartFOV);
        camTarget.LocalPosition = Vector3.Zero;
    }

    protected override void OnCreate() => main = this;

    protected override void OnFrame()
    {
        if (!isTracking) Navigate();
        else if (Input.WasPressed(Key.Escape) && !Pointer.HotkeyWasUsed) CancelCamTracking();
    }

    void ShowKeys(bool b)
    {
        UIAssistant.main.SetPanelVisible(ControlPanel, b, immediate: false);
        SessionManager.main.CancelContinuMove();
        if (b) ShowSideView(curCamDataIndex, seconds: 0);
    }

    /// <summary>A zoom that a newer one cuts short never calls back.</summary>
    void SetFOVTween(Action? onFinish, float seconds, float goal)
    {
        mapCamera.KillTweens();
        Tween.Value(mapCamera, () => mapCamera.FieldOfView, value => mapCamera.FieldOfView = value, goal, seconds)
            .Eased(Ease.InOutQuad).OnComplete(onFinish);
    }

    void ShowSideView(int index, float seconds)
    {
        curCamDataIndex = index;
        ShowView(cameraData[index], -90 * index, seconds);
    }

    void ShowView(CameraData view, float angle, float seconds)
    {
        isTopView = view == TopDowm90Data;
        changeViewModeBtnBG.Color = isTopView ? Rgba.Grey : Rgba.White;

        keysAngle = angle;
        joysticRotate.KillTweens();
        if (seconds > 0) joysticRotate.TurnLocalTo(new(0, 0, angle), seconds).Eased(Ease.InOutQuad);
        else joysticRotate.LocalAngles = new(0, 0, angle);

        view.pos.newDistance = defaultCamDistant;
        camControl.dataManager.topDownData = view;
        camControl.SetCameraType(CameraControl.CameraType.TOP_DOWN);
    }
}
