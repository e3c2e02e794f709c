/*
 * Keeps one ordered list of hearts, rebuilt on enabling and on each level load, and shows as many
 * from its front as there are lives. Player heart changes only switch the hearts in that list on
 * or off. When play begins, a routine swells the same hearts in turn and then shrinks them back.
 */
namespace Cobblehop.Game;

/// <summary>The character's hearts in a level: the level's own, then those earned by experience.</summary>
public sealed class CharacterHeartDisplay : Component
{
    const int DefaultLife = 3;

    public required Slot[] slots, extraSlots;

    /// <summary>That long after play begins, a swell runs through the hearts.</summary>
    public float delay = 2;

    public float tweenTime = 0.5f, intervalTime = 0.2f, targetScale = 1.2f;

    /// <summary>
    /// Level hearts come before extra ones, so the extra ones go out first: with 3 and 2,
    /// Refresh(4) hides the second extra heart.
    /// </summary>
    readonly List<Node> activeHearts = [];

    /// <summary>The background stays when its heart is lost.</summary>
    public sealed record Slot(Node heartBg, Node heart);

    static SessionManager Session => SessionManager.main;

    public void Refresh(int hearts)
    {
        for (int i = 0; i < activeHearts.Count; i++) activeHearts[i].Active = i < hearts;
    }

    protected override void OnEnable()
    {
        ZorvPlayerController.OnChangePlayerHeart += Refresh;
        Session.OnLevelLoaded += OnLevelLoaded;
        Session.OnChangePlaySession += OnChangePlaySession;
        // Catches up with a level loaded while this was disabled and unsubscribed.
        OnLevelLoaded();
    }

    protected override void OnDisable()
    {
        ZorvPlayerController.OnChangePlayerHeart -= Refresh;
        Session.OnLevelLoaded -= OnLevelLoaded;
        Session.OnChangePlaySession -= OnChangePlaySession;
        // A swell cut short would otherwise leave hearts enlarged, so their tweens end and their
        // scale returns to one.
        StopRoutines();
        foreach (var heart in activeHearts)
        {
            heart.KillTweens();
            heart.LocalScale = Vector3.One;
        }
    }

    void OnLevelLoaded()
    {
        activeHearts.Clear();
        Use(slots, Session.CurLevelInfo?.defaultLife ?? DefaultLife);
        Use(extraSlots, (int)PlayerManager.main.GetResultPlayerAbility(PlayerAbilityType.IncreaseHeart));

        // Coming back from another page in mid-level must not bring lost hearts back.
        Refresh(Session.pCtrl?.lives ?? activeHearts.Count);
    }

    void Use(Slot[] row, int count)
    {
        for (int i = 0; i < row.Length; i++) row[i].heartBg.Active = i < count;
        // Take stops at the row's end, so a count above its slots adds just the slots there are.
        activeHearts.AddRange(row.Take(count).Select(slot => slot.heart));
    }

    void OnChangePlaySession(bool isPlaying)
    {
        if (isPlaying) Run(ISwell());
    }

    IEnumerator<Wait> ISwell()
    {
        yield return Project.GetWaitForSecond(delay);
        yield return Run(IScaleInTurn(targetScale));
        // With 3 hearts and the default times, this holds for 3 * 0.5 = 1.5 seconds.
        yield return Project.GetWaitForSecond(tweenTime * activeHearts.Count);
        yield return Run(IScaleInTurn(1));
    }

    IEnumerator<Wait> IScaleInTurn(float scale)
    {
        // Goes by index because a level load may refill the list during a wait, which would break
        // an enumerator.
        for (int i = 0; i < activeHearts.Count; i++)
        {
            activeHearts[i].ScaleTo(scale, tweenTime);
            yield return Project.GetWaitForSecond(intervalTime);
        }
    }
}
