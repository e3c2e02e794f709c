namespace Cobblehop.Game;

public sealed partial class SessionManager
{
    /// <summary>The warning runs at this many seconds or moves left, and below.</summary>
    public int warningTime = 20, warningMove = 30;

    int _movesCount;
    bool isWarning;

    /// <summary>Play stopped because the moves or the seconds ran out, and nothing has brought it back yet.</summary>
    bool isOutOfAllowance;

    /// <summary>Picked-up moves or seconds that landed after the allowance ran out, for play to go on with.</summary>
    int lateMoves, lateSeconds;

    /// <summary>The time allowance is held: after a death, or when it has run out.</summary>
    bool timeWait;

    Routine? cIncreaseLimitation;

    public event Action<float>? OnChangeTimeLeft, OnChangeMoveCount;

    public bool isMoveLimitation { get; private set; }

    public LimitationType Limitation => CurLevelInfo?.limitationtype ?? LimitationType.None;

    /// <summary>
    /// The moves or seconds that the running level grants, with the player's upgrades; a league attempt is played on
    /// the league's terms alone, the same for every player.
    /// </summary>
    public int StartingAllowance => Limitation == LimitationType.None
        ? 0
        : (int)(CurLevelInfo!.limitationCount + (curLevelType == LevelType.PuzzleLeague ? 0 : AllowanceUpgrade));

    float AllowanceUpgrade => PlayerManager.main.GetUpgradeStatus(
        Limitation == LimitationType.Time ? UpgradeType.BonusTime : UpgradeType.BonusMove);

    /// <summary>Moves left. Writes outside active play are ignored.</summary>
    public int movesCount
    {
        get => _movesCount;
        set
        {
            if (!isPlayGame) return;
            _movesCount = value;
            OnChangeMoveCount?.Invoke(value);
            MovableKey.lastMoveKey = null;
            if (!isMoveLimitation || reachedTheTarget) return;
            if (value <= 0) RunOut();
            Warn(value <= warningMove);
        }
    }

    /// <summary>Seconds left.</summary>
    public float timeLeft
    {
        get;
        set
        {
            field = value;
            OnChangeTimeLeft?.Invoke(value);
        }
    }

    /// <summary>Buys more moves and time once the allowance has run out.</summary>
    public void IncreaseLimitation()
    {
        int cost = Project.main.Limitation_Cost;
        if (isPlayGame || IsTransitionSession || cIncreaseLimitation?.IsRunning == true) return;
        if (!Wallet.Covers(ItemID.gold, cost)) return;
        Wallet.Pay(ItemID.gold, cost);
        cIncreaseLimitation = Run(IIncreaseLimitation());
    }

    public void TestLimitationEmpty() => (movesCount, timeLeft) = (0, 0);

    /// <summary>Play has stopped only because the moves or the seconds ran out, and more would bring it back.</summary>
    public bool AwaitsAllowance => isOutOfAllowance && !reachedTheTarget && !IsTransitionSession;

    /// <summary>
    /// Moves picked up on the way. The last move can be the one that takes them, and they land after it has
    /// used the allowance up: then they bring play back, as bought moves would.
    /// </summary>
    public void GiveMoves(int count)
    {
        if (isPlayGame) movesCount += count;
        else if (Limitation == LimitationType.Move) GiveLate(ref lateMoves, count);
    }

    /// <summary>Seconds picked up on the way. Like moves, those that land after the clock ran out bring play back.</summary>
    public void GiveSeconds(int count)
    {
        if (isPlayGame) timeLeft += count;
        else if (Limitation == LimitationType.Time) GiveLate(ref lateSeconds, count);
    }

    void GiveLate(ref int late, int count)
    {
        if (!AwaitsAllowance) return;
        late += count;
        if (cIncreaseLimitation?.IsRunning != true) cIncreaseLimitation = Run(IIncreaseLimitation(0, 0));
    }

    IEnumerator<Wait> IIncreaseLimitation() =>
        IIncreaseLimitation(Project.main.IncreaseLimitationTime, Project.main.IncreaseLimitationMove);

    IEnumerator<Wait> IIncreaseLimitation(int moreSeconds, int moreMoves)
    {
        yield return Run(IShowPage(FieldPage));
        ResumePlay(moreSeconds, moreMoves);

        // A death on the last move was not heard, since play had stopped.
        if (pCtrl is { lives: <= 0 }) PlayerDead();
    }

    void ResumePlay(int moreSeconds, int moreMoves)
    {
        Hud.JoysticVisible(true);
        (timeWait, isPlayGame, isOutOfAllowance) = (false, true, false);
        timeLeft += moreSeconds + lateSeconds;
        movesCount += moreMoves + lateMoves;
        lateMoves = lateSeconds = 0;
    }

    void GrantAllowance()
    {
        isMoveLimitation = Limitation == LimitationType.Move;
        if (isMoveLimitation) movesCount = StartingAllowance;
        if (Limitation != LimitationType.Time) return;
        timeLeft = StartingAllowance;
        Run(TimeLimitation());
    }

    /// <summary>Takes the first second at once, and offers more one second after the last is gone.</summary>
    IEnumerator<Wait> TimeLimitation()
    {
        timeWait = false;
        var running = Wait.Until(() => isPlayGame && !timeWait);
        while (timeLeft > 0)
        {
            yield return running;
            if (Time.Scale == 1) timeLeft = MathF.Max(timeLeft - 1, 0);
            Warn(timeLeft <= warningTime);
            yield return Project.GetWaitForSecond(1);

            // A character that died in the last second is offered its revival, which brings time too.
            if (timeLeft <= 0 && isPlayGame)
            {
                timeWait = true;
                RunOut();
            }
            while (timeWait) yield return Project.GetWaitForSecond(0.5f);
        }
    }

    void RunOut()
    {
        (isPlayGame, isOutOfAllowance) = (false, true);
        CancelContinuMove();
        Run(IShowPage("NoMoreMoves"));
    }

    void Warn(bool isLow)
    {
        if (isLow) AudioAssistant.Shot("Bow");
        if (isLow == isWarning) return;
        isWarning = isLow;
        if (isLow) LimitationDisplay.StartWarningLimitation();
        else LimitationDisplay.ResetLimitationBGColor();
    }
}
