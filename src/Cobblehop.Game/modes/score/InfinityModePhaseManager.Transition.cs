/*
 * Takes a running arena to its next phase in one routine, started by CollectScoreItem or
 * TestNextPhase. It takes the controls away, halts the enemies, carries the player to the start,
 * drops in ground and stars through IPhaseTween and resets the star count. Only then does it give
 * control back and send up two rewards, each paid in its note's callback.
 */
namespace Cobblehop.Game;

// From one phase to the next. Play may stop at any wait (a death, a quit); the transition then ends at its next check.
public sealed partial class InfinityModePhaseManager
{
    const float CarrySeconds = 3, CarryRise = 3, PortalRise = 2, BonusGap = 0.5f, NoteSeconds = 0.1f;
    const int PointsPerCoin = 10;

    static MyUIController Hud => MyUIController.main;
    static bool IsPlaying => Session.isPlayGame;

    IEnumerator<Wait> IPhaseTransition()
    {
        phaseIndex++;
        Hud.JoysticVisible(false);

        // The player cannot dodge while the controls are away, so the enemies wait too.
        ZorvAIController.SetActiveAll(false);
        yield return Run(IPlayerMoveToStartPos());
        if (!IsPlaying) yield break;

        if (phaseIndex <= maxPhaseIndex)
        {
            // A phase that brings no ground, or ground with no tour, goes straight on.
            var ground = lPhaseEnvironmentGroup2.GetValueOrDefault(phaseIndex - 1);
            if (ground is { HasTour: true })
            {
                // Raised before the tour is registered, so that a CancelWaitTransition arriving at
                // once is not overwritten. The wait also ends when play stops.
                WaitTransition = true;
                Hud.RegistCamTrack(ground.lCamtrack);
                yield return Wait.While(() => WaitTransition && IsPlaying);
            }
            if (!IsPlaying) yield break;
            // Grounds are numbered one behind the phases: phase 1 brings in ground 0, phase 2
            // ground 1.
            yield return Run(IPhaseTween(lPhaseEnvironmentGroup2, phaseIndex - 1, phaseIndex - 1));
            if (!IsPlaying) yield break;
        }

        // Past the last phase no ground comes, and IPhaseTween stops at maxPhaseIndex, so the same
        // full set of stars drops in again.
        yield return Run(IPhaseTween(lPhaseItemGroup2, 0, phaseIndex));
        if (!IsPlaying) yield break;
        phaseScoreItemNum = GetPhaseItemNum(phaseIndex);
        yield return Wait.While(() => Hud.HoldsKeys);

        Hud.JoysticVisible(true);
        ZorvAIController.SetActiveAll(true);
        displayPhaseIndex++;
        MyGameAssistant.main.StartPhaseTextAni($"Phase {displayPhaseIndex}");
        // With the default of 5, phase 1 gives 5 coins, shown as 50, and phase 2 gives 10, shown
        // as 100.
        int bonus = phaseIndex * phaseBonusScore;
        Note("InfinityScoreItem", $"{bonus * PointsPerCoin}", () => OnHudTweenFinish(bonus));
        yield return Project.GetWaitForSecond(BonusGap);
        Note("Heart", "1", OnHeartTweenFinish);
    }

    IEnumerator<Wait> IPlayerMoveToStartPos()
    {
        var player = ZorvPlayerController.main!;
        AudioAssistant.Shot("Shield");
        var portal = MySpawnPool.main.GetMyItem(MyPoolItem.PortalIn, player.Node.Position + Vector3.UnitY * PortalRise);
        player.LeaveGround();
        player.SetVisible(false);
        if (portal is not null) player.Node.SetParent(portal);

        bool arrived = portal is null;
        portal?.MoveTo(startGround.Node.Position + Vector3.UnitY * CarryRise, CarrySeconds)
            .OnComplete(() => arrived = true);
        while (!arrived && IsPlaying) yield return Wait.Frame;
        if (!IsPlaying) yield break;

        player.SetVisible(true);
        // Moved to the start ground before the portal is switched off, so that the player is no
        // longer under it by then.
        player.Node.SetParent(startGround.Node);
        player.ChangePosition(startGround);
        portal?.Active = false;
    }

    void Note(string sprite, string label, Action arrived)
    {
        var (target, offset) = ZorvPlayerController.NoteOver(startGround.Node);
        (MyUIItemPoolManager.main.SpawnObject(MyUIItemType.HudText) as MyHudTextBase)?.SetInfo(
            target, offset, MyGameAssistant.main.GetItemSprite(sprite), label, NoteSeconds,
            MissionType.None, UITransformType.LimitationPanel, arrived);
    }

    void OnHudTweenFinish(int bonus) => Session.SetMissionNum(MissionType.Coin, bonus);

    void OnHeartTweenFinish()
    {
        // Checked again because the note arrives later, when play may have stopped.
        if (IsPlaying) ZorvPlayerController.main?.IncreaseLife(1);
    }
}
