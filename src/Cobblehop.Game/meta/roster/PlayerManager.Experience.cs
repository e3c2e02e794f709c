namespace Cobblehop.Game;

public sealed partial class PlayerManager
{
    /// <summary>In order of the experience that they need.</summary>
    public List<PlayerAbility> lPlayerAbility = [];

    public Dictionary<PlayerAbilityType, string> pAbilityLocalization2 = [];
    public Dictionary<PlayerAbilityType, Sprite> pAbilityIcon2 = [];

    /// <summary>Experience totals: reaching entry k ends level k + 1.</summary>
    public int[] levelExp = [];

    /// <summary>Diamonds for reaching level 2, level 3 and so on. The last entry pays for all later levels.</summary>
    public int[] levelUpBonus = [];

    /// <summary>The last change of experience raised the level. The reward page clears it.</summary>
    public bool isLevelUpNow;

    /// <summary>The last recalculation activated an ability. The reward page clears it.</summary>
    public bool isNewAbility;

    readonly Dictionary<PlayerAbilityType, float> resultPlayerAbility = [];

    public int playerExp
    {
        get;
        set
        {
            CurrentUser.main[ItemID.playerExp] = field = value;
            SetLevel(value);
        }
    }

    public int playerLevel { get; private set; } = 1;

    /// <summary>The fill of the experience bar, from 0 to 100.</summary>
    public float curLevelPercent { get; private set; }

    /// <summary>The ability just reached, or else the next one to reach.</summary>
    public PlayerAbility? nextTargetPAbility { get; private set; }

    /// <summary>The last level-up's diamonds. They are owed from the moment the experience is added.</summary>
    public Payout? LevelUpPayout { get; private set; }

    public int MaxlevelExp => levelExp[^1];

    public void IncreaseExp(int inc)
    {
        playerExp += inc;
        CalcuateResultPlayerAbility();
        if (!isLevelUpNow) return;

        int bonus = GetCurLevelUpBonus();
        LevelUpPayout?.Pay();
        LevelUpPayout = new Payout(() => CurrentUser.main[ItemID.diamond] += bonus);
    }

    public void TestSetExp(int exp) => IncreaseExp(exp - playerExp);

    /// <summary>Shows the reward page as if a level had been cleared.</summary>
    public void TestExpAdd(MissionRewardType type, ItemID item, int count, int addExp)
    {
        IncreaseExp(addExp);
        RewardManager.SetReward(type, item, count, isLevelComplete: true);
    }

    /// <summary>Beyond the last threshold the level stays and the bar is full.</summary>
    public void SetLevel(int exp)
    {
        int before = playerLevel;
        int index = Array.FindIndex(levelExp, threshold => exp < threshold);
        if (index >= 0) playerLevel = index + 1;
        curLevelPercent = index >= 0 ? Gained(exp, index) * 100f / levelExp[index] : 100;
        isLevelUpNow = playerLevel > before;
    }

    public int GetCurLevelUpBonus() => levelUpBonus[Math.Clamp(playerLevel - 2, 0, levelUpBonus.Length - 1)];

    /// <summary>Where an experience total lies on a level's bar, by the same measure as the bar's fill.</summary>
    public float GetAbilityPercent(int requireExp, int compareLevelIndex)
    {
        int index = Math.Max(compareLevelIndex, 0);
        return (float)Gained(requireExp, index) / levelExp[index];
    }

    /// <summary>Activates, for the rest of the run, every ability that the experience has reached.</summary>
    public void CalcuateResultPlayerAbility()
    {
        PlayerAbility? reached = null;
        foreach (var ability in lPlayerAbility)
        {
            if (ability.paType == PlayerAbilityType.MinimapAbilityIncrease) continue;
            if (ability.isActivate || ability.requireExp > playerExp) continue;
            resultPlayerAbility[ability.paType] = GetResultPlayerAbility(ability.paType) + ability.abilityAmount;
            ability.isActivate = true;
            reached = ability;
        }
        isNewAbility = reached is not null;
        nextTargetPAbility = reached ?? lPlayerAbility.Find(ability => !ability.isActivate);
    }

    public float GetResultPlayerAbility(PlayerAbilityType type) => resultPlayerAbility.GetValueOrDefault(type);

    int Gained(int exp, int levelIndex) => levelIndex > 0 ? exp - levelExp[levelIndex - 1] : exp;

    // What earlier runs reached is not announced again.
    void LoadExperience()
    {
        playerLevel = levelExp.Length;
        playerExp = CurrentUser.main[ItemID.playerExp];
        CalcuateResultPlayerAbility();
        isLevelUpNow = isNewAbility = false;
    }
}
