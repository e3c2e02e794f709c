using System.Globalization;

namespace Cobblehop.Game;

/// <summary>Makes its node's button open the publisher's page.</summary>
public sealed class OpenCompanyBtn : Component
{
    protected override void OnStart() => Node.Require<Button>().Clicked += ServiceAssistant.main.OpenCompanyPage;
}

public sealed class OpenUrlBtn : Component
{
    public required Button btn;
    public required string url;

    protected override void OnStart() => btn.Clicked += () => Device.OpenUrl(url);
}

/// <summary>Shows the way to the store while the remote configuration names a newer version.</summary>
public sealed class CheckNewMap : Component
{
    public const string MapVersion = "MapVersion";

    /// <summary>On another node, since this one must stay active to look again.</summary>
    public required Button openBtn;

    float localVersion;

    protected override void OnCreate()
    {
        openBtn.Clicked += () => ServiceAssistant.main.OpenAppStore();
        if (float.TryParse(Device.AppVersion, NumberStyles.Float, null, out float version)) localVersion = version;
    }

    protected override void OnEnable() => openBtn.Node.Active =
        MyFirebaseRemoteManager.isInitalized && Device.Remote.GetFloat(MapVersion) > localVersion;
}
