namespace Cobblehop.Game;

/// <summary>Turns the wheel from the moment its page shows, until the player stops it on a prize.</summary>
public sealed class SpinWheel : Component
{
    public const int Sectors = 8;
    public const float SectorAngle = 360f / Sectors;
    public const string ShowStopClip = "SWButtonShow", HideStopClip = "SWButtonHide";

    /// <summary>In degrees and seconds.</summary>
    const float FreeSpeed = 200, RunUp = 90, TopSpeed = 400, CreepSpeed = 2, LeastBraking = 5;

    /// <summary>Where the wheel first comes to rest, in degrees from the middle of the winning sector.</summary>
    const float Short = 12.5f, Past = -32.5f;

    const float RevealSeconds = 0.6f;

    public required Button stopButton;
    public required Button[] closeBtns;
    public required Node locker, rewardIconBg, wheel;
    public required Image rewardIcon;
    public required Text rewardLbl;

    /// <summary>Its clip lasts a second, and is the pointer's pose as one sector goes by.</summary>
    public required ClipPlayer cursor;

    public required string cursorClipName;

    /// <summary>How quickly the speed follows the distance that is left.</summary>
    public float decSpeed = 1.5f;

    /// <summary>The extra turn after the stop, and the speed that each degree still to go is worth.</summary>
    public float targetAngleA = 360, targetAngleB = 0.6f;

    float speed;
    bool isStopped;
    Payout? prize;

    public bool isSpinStarted { get; private set; }

    /// <summary>The sector that has won.</summary>
    public int target { get; private set; }

    static List<SpinWheelReward> Rewards => Project.main.spinWheelRewards;

    /// <summary>From 0 to 360. Sector i is under the pointer at i times <see cref="SectorAngle"/>.</summary>
    float Angle
    {
        get;
        set
        {
            field = (value % 360 + 360) % 360;
            wheel.LocalAngles = new Vector3(0, 0, field);
        }
    }

    ClipPlayer StopAnimation => stopButton.Node.Require<ClipPlayer>();

    public void Spin()
    {
        if (!isSpinStarted) Run(WheelRoutine());
    }

    protected override void OnCreate()
    {
        stopButton.Clicked += () => isStopped = true;
        for (int i = 0; i < Sectors; i++)
        {
            var icon = wheel[$"Icon{i}"];
            icon.Require<Image>().Sprite = Rewards[i].icon;
            icon["count"].Require<Text>().Value = CountOf(Rewards[i]);
        }
    }

    protected override void OnEnable()
    {
        rewardIconBg.Active = stopButton.Node.Active = false;
        Angle = SectorAngle * Rng.Cosmetic.Range(0, Sectors);
        Spin();
    }

    // Taken away in mid-spin, the page must neither keep the prize nor leave every way back locked.
    protected override void OnDisable()
    {
        prize?.Pay();
        rewardIconBg.KillTweens();
        if (isSpinStarted) SetSpinning(false);
    }

    protected override void OnAnimate() => cursor.Sample(cursorClipName, 1 - Angle % SectorAngle / SectorAngle);

    static string CountOf(SpinWheelReward sector) => $"X {sector.Prizes().First().Count}";

    static string Announcement(SpinWheelReward sector) =>
        sector.Prizes().First() is (SpinWheelReward.UnlimitedTime, var hours)
            ? string.Format(LocalizationAssistant.main["spin_unlimited"], hours)
            : CountOf(sector);

    IEnumerator<Wait> WheelRoutine()
    {
        SetSpinning(true);
        for (speed = 0; speed < FreeSpeed;)
        {
            speed = Blend.MoveTowards(speed, FreeSpeed, RunUp * Time.Delta);
            yield return TurnOn();
        }

        (isStopped, stopButton.Node.Active) = (false, true);
        StopAnimation.Play(ShowStopClip);

        // The only way out is through the prize, so the back key stops the wheel too.
        while (!isStopped && !Input.WasPressed(Key.Escape)) yield return TurnOn();

        StopAnimation.Play(HideStopClip);
        target = SpinWheelReward.Draw(Rewards);
        prize = new Payout(Rewards[target].Credit);
        DailyMissionManager.main.ReportMission(DailyMissionManager.SpinWheelID, 1);
        yield return Run(ISettle());
        Reveal();
    }

    Wait TurnOn()
    {
        Angle -= speed * Time.Delta;
        return Wait.Frame;
    }

    IEnumerator<Wait> ISettle()
    {
        float current = Angle, targetAngle = target * SectorAngle - targetAngleA;
        float intrigue = Rng.Cosmetic.Value > 0.5f ? Short : Past;
        foreach (float goal in new[] { targetAngle + intrigue, targetAngle })
        {
            while (current != goal)
            {
                float wanted = MathF.Min(TopSpeed, targetAngleB * MathF.Abs(current - goal) + CreepSpeed);
                speed = Blend.MoveTowards(speed, wanted, Time.Delta * decSpeed * (speed + LeastBraking));
                Angle = current = Blend.MoveTowards(current, goal, speed * Time.Delta);
                yield return Wait.Frame;
            }
        }
    }

    void Reveal()
    {
        stopButton.Node.Active = false;
        (rewardIcon.Sprite, rewardLbl.Value) = (Rewards[target].icon, Announcement(Rewards[target]));
        (rewardIconBg.Active, rewardIconBg.LocalScale) = (true, Vector3.Zero);
        rewardIconBg.ScaleTo(1, RevealSeconds).Eased(Ease.OutBack);

        prize!.Pay();
        ItemCounter.RefreshAll();
        AudioAssistant.Shot("Win");
        SetSpinning(false);
    }

    void SetSpinning(bool spinning)
    {
        isSpinStarted = locker.Active = UIAssistant.ProtectPreviousPage = spinning;
        foreach (var button in closeBtns) button.Interactable = !spinning;
    }
}
