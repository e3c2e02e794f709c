/*
 * Passes progress counts and level clears on to MyPlayGameManager, which answers false instead of
 * sending them while nobody is signed in. Each count method pairs one of the id fields with a
 * total so far, not an increment, since a lower count changes nothing.
 */
namespace Cobblehop.Game;

/// <summary>Mirrors the player's progress to the achievements of the game services.</summary>
public sealed class GoogleAchievement : TesselAssistant<GoogleAchievement>
{
    const int BeginnerLevel = 10, IntermediateLevel = 100, MasterLevel = 200;

    public string BeginnerID = "", IntermediateID = "", MasterID = "";
    public string ClearEpisodeLevelID = "", ResurrectionID = "", CollectCharacterID = "", KillEnemyID = "";

    public void ReportProcess(string id, int progress) =>
        MyPlayGameManager.main.ReportAchievementProgress(id, progress);

    public void UnlockAchievement(string id) => MyPlayGameManager.main.UnlockAchievement(id);

    public void CollectCharacter(int count) => ReportProcess(CollectCharacterID, count);

    public void KillEnemy(int count) => ReportProcess(KillEnemyID, count);

    public void Resurrection(int count) => ReportProcess(ResurrectionID, count);

    /// <param name="level">Counted from 1.</param>
    public void EpisodelLevel(int level, int progress)
    {
        ReportProcess(ClearEpisodeLevelID, progress);
        // One call unlocks just the highest tier the level reaches: level 150 unlocks
        // IntermediateID but not BeginnerID, and level 9 unlocks nothing.
        if (level >= MasterLevel) UnlockAchievement(MasterID);
        else if (level >= IntermediateLevel) UnlockAchievement(IntermediateID);
        else if (level >= BeginnerLevel) UnlockAchievement(BeginnerID);
    }

    public void ShowAchievement() => MyPlayGameManager.main.ShowAchievementsUI();
}
