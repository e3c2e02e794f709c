using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>The managers that everything else leans on, set up from <c>content/settings</c>.</summary>
static class CoreManagers
{
    public static void Build(Node scene)
    {
        scene.AddChild(nameof(Payout)).Add<Payout.OnUnload>();
        AddSettings(scene);
        Pools.Build(scene);
        AddPlayerManager(scene);
    }

    /// <summary>The tuning values, fonts and phrases, which every scene needs.</summary>
    public static void AddSettings(Node scene)
    {
        scene.AddManager<Project>("project");
        scene.AddManager<MyGameAssistant>("assets");

        // Read now, so that a malformed phrase file stops the start instead of leaving every label without its text.
        foreach (var language in scene.AddManager<LocalizationAssistant>("localization").languages)
            LocalizationAssistant.Load(language);
    }

    /// <summary>Adds a manager on a node of its own, with the fields that its settings file names.</summary>
    public static T AddManager<T>(this Node scene, string settings) where T : Component, new() =>
        scene.AddChild(typeof(T).Name).Add(ContentFolder.Current.ReadYaml($"settings/{settings}.yaml").Into(new T()));

    static void AddPlayerManager(Node scene)
    {
        var player = scene.AddManager<PlayerManager>("player");
        var file = ContentFolder.Current.ReadYaml("settings/player.yaml");
        if (player.lCharacterInfos.Count == 0) throw file.Fault("expected at least one character in lCharacterInfos");
        if (player.levelExp.Length == 0 || player.levelUpBonus.Length == 0 || player.levelExp.Min() <= 0)
            throw file.Fault("expected totals above 0 in levelExp, and at least one entry in levelUpBonus");

        foreach (var (upgrade, yaml) in player.lUpgradeAbility.Zip(file["lUpgradeAbility"].Items))
        {
            int levels = upgrade.MaxlevelIndex;
            if (upgrade.levelupcost.Length != levels || upgrade.upgradeValue.Length != levels + 1)
                throw yaml.Fault($"expected {levels} prices in levelupcost and {levels + 1} values in upgradeValue");
        }
    }
}
