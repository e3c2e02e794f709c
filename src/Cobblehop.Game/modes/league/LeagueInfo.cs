namespace Cobblehop.Game;

public sealed partial class PuzzleLeagueManager
{
    /// <summary>The season as the profile keeps it.</summary>
    public sealed class LeagueInfo
    {
        const int LastPosition = LEVELCOUNT_PER_SEASON - 1;

        /// <summary>The season has had its first attempt.</summary>
        public bool isStarted;

        /// <summary>The place in the season of the last level cleared; -1 for none.</summary>
        public int clearLevelIndex = -1;

        /// <summary>Over all seasons. It only grows.</summary>
        public int totalClearLevelCount;

        /// <summary>The season's levels, as places in the pool, in the order of play.</summary>
        public List<int> lPLevelInfoIndex = [];

        /// <summary>Chest i has been claimed.</summary>
        public List<bool> getRewardStatus = [];

        /// <summary>The pool entry to play next; -1 once all five are cleared.</summary>
        public int CurPLevelIndex => clearLevelIndex < LastPosition && clearLevelIndex + 1 < lPLevelInfoIndex.Count
            ? lPLevelInfoIndex[clearLevelIndex + 1]
            : -1;

        public PLevelInfo? CurPLevelInfo => main.lPuzzleLevelInfos.ElementAtOrDefault(CurPLevelIndex);

        public bool IsComplete => clearLevelIndex >= LastPosition;

        public void Initalize()
        {
            isStarted = false;
            clearLevelIndex = -1;
            getRewardStatus = [.. Enumerable.Repeat(false, LEVELCOUNT_PER_SEASON)];
        }

        public void SetLevelComplete()
        {
            if (IsComplete) return;
            clearLevelIndex++;
            totalClearLevelCount++;
        }

        /// <summary>Chest i opens with the season's level i + 1.</summary>
        public bool CanReward(int index) => clearLevelIndex >= index;

        public bool GetRewardStatus(int index) => getRewardStatus.ElementAtOrDefault(index);

        public void SetRewardStatus(int index)
        {
            if (index < 0 || index >= getRewardStatus.Count) return;
            getRewardStatus[index] = true;
            main.Save(toDevice: true);
        }

        /// <summary>
        /// A played season is followed by the five levels after its last clear, so that those left unplayed come back.
        /// </summary>
        public void SetNextLeague(int poolSize, int repeatStart)
        {
            if (isStarted)
            {
                int last = lPLevelInfoIndex.ElementAtOrDefault(Math.Max(0, clearLevelIndex));
                lPLevelInfoIndex = Rotation(last, poolSize, repeatStart);
            }
            Initalize();
        }

        /// <summary>
        /// The five places after the given one. Past the pool's end the rotation starts over at its repeat start, which
        /// the pool must hold.
        /// </summary>
        public static List<int> Rotation(int after, int poolSize, int repeatStart)
        {
            List<int> places = [];
            for (int i = after; places.Count < LEVELCOUNT_PER_SEASON; places.Add(i))
                i = i + 1 >= poolSize ? repeatStart : i + 1;
            return places;
        }
    }
}
