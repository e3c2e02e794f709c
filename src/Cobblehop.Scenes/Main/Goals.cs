/*
 * Sets up the daily mission manager and the achievement manager, and throws when their settings
 * break a rule. Build handles the missions first, then fills the achievement manager from one yaml
 * table, in which Group turns each named group into an array of tiers. Both checks throw through
 * Fault on the yaml they concern.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The managers of the daily missions and the achievements, set up from their tables.</summary>
static class Goals
{
    /// <summary>
    /// Asks for the yaml again at each use, so Build goes through ReadYaml once for each number and
    /// each group.
    /// </summary>
    static Yaml Achievements => ContentFolder.Current.ReadYaml("settings/achievements.yaml");

    public static void Build(Node scene)
    {
        AddMissions(scene);
        scene.AddChild(nameof(AchievementManager)).Add(new AchievementManager
        {
            ClearTime = Achievements["ClearTime"].As<int>(),
            FirstTimeClearMove = Achievements["FirstTimeClearMove"].As<int>(),
            clearLevels = Group("levels"),
            resurrection = Group("revivals"),
            rCleartime = Group("fast"),
            rMove = Group("thrifty"),
            collectGold = Group("gold"),
            collectCharacter = Group("characters"),
            killenemy = Group("enemies"),
            AModeCumulative_score = Group("mode_a"),
            BModeCumulative_score = Group("mode_b"),
            CModeCumulative_score = Group("mode_c"),
            DModeCumulative_score = Group("mode_d"),
            EModeCumulative_score = Group("mode_e"),
            TheWay_Score = Group("way"),
            Jump_Score = Group("jump"),
        });
    }

    static void AddMissions(Node scene)
    {
        var missions = scene.AddManager<DailyMissionManager>("daily-missions");
        // An empty mission list passes, since Exists finds nothing in it.
        if (missions.allMissionCompleteRewardItem is null || missions.lMissions.Exists(one => one.missionValue <= 0))
        {
            throw ContentFolder.Current.ReadYaml("settings/daily-missions.yaml")
                .Fault("expected an allMissionCompleteRewardItem, and every missionValue above 0");
        }
    }

    /// <summary>
    /// Makes one tier of each target and reward pair, in the order of the yaml. In "gold", the
    /// pairs 100: 5 and 500: 10 would give gold1 and gold2, which share the title key achieve_gold.
    /// The save key follows the position, so a tier put in the middle renumbers those after it.
    /// </summary>
    static AchievementManager.DefaultAchievement[] Group(string name)
    {
        var group = Achievements["groups"][name].Only("icon", "tiers");
        AchievementManager.DefaultAchievement[] tiers =
        [
            .. group["tiers"].Entries.Select((entry, index) => new AchievementManager.DefaultAchievement
            {
                saveKey = $"{name}{index + 1}",
                targetNum = entry.Key.As<int>(),
                rewardNum = entry.Value.As<int>(),
                lKeyTitle = $"achieve_{name}",
                lKeyDescription = $"achieve_{name}_text",
                icon = group["icon"].Text,
            }),
        ];
        // Compares each target with the next, so 10, 20, 20 fails at its last pair. A single tier
        // has no pairs and passes. The pattern below refuses an empty group and a first target of
        // 0 or less, which with the rising order puts all targets above 0.
        bool rises = tiers.Zip(tiers.Skip(1)).All(pair => pair.First.targetNum < pair.Second.targetNum);
        return tiers is [{ targetNum: > 0 }, ..] && rises ? tiers : throw group.Fault("expected rising targets above 0");
    }
}
