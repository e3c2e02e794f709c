/*
 * Reads the settings of the game services, checks them, then puts the three managers and the two
 * components that draw for them on one node.
 */
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The managers of the game services, and what draws their screens.</summary>
static class GameServicesRig
{
    public static void Build(Node kept)
    {
        var file = ContentFolder.Current.ReadYaml(GameServicesSetup.Path);
        var known = GameServicesSetup.Current.Achievements.Select(achievement => achievement.Id);
        // An id that no achievement carries ends the start here and is named in the fault, before
        // any node is added.
        if (file["reports"].As<Dictionary<string, string>>().Values.Except(known).FirstOrDefault() is { } unknown)
            throw file["reports"].Fault($"expected the id of an achievement, not \"{unknown}\"");

        var node = kept.AddChild("Game services");
        node.Add(file["manager"].Into(new MyPlayGameManager()));
        node.Add(file["reports"].Into(new GoogleAchievement()));
        node.Add(file["ranking"].Into(new RankingSystem()));
        node.Add<ServiceScreens>();
        node.Add<AchievementToast>();
    }
}
