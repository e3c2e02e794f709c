using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>What lives for the whole run, whichever scene is loaded.</summary>
static class KeptManagers
{
    public static void Build(Node scene)
    {
        // A scene that is loaded later finds them there already.
        if (ProfileAssistant.main.Exists()) return;
        var kept = scene.AddChild("Managers");
        kept.Add(new MyDontDestroy { mGo = kept });

        // They start in this order; the console first, to hear the others.
        DeveloperConsole.Build(kept);
        GameServicesRig.Build(kept);
        kept.AddManager<ProfileAssistant>("profile");
        ProfileOverlays.Build(kept);
        kept.AddChild(nameof(TrueTime)).Add<TrueTime>();
        kept.AddChild(nameof(FennicAnalytics)).Add<FennicAnalytics>();
        HouseCards.Build(kept);
    }
}
