namespace Cobblehop.Game;

/// <summary>Where the game's links lead. A button whose address is empty is hidden.</summary>
public sealed class Addresses
{
    const string Path = "settings/addresses.yaml";

    public static Addresses main
    {
        get => field ??= ContentFolder.Current.ReadYaml(Path).As<Addresses>();
        set;
    }

    public string store = "", publisher = "", channel = "";

    /// <summary>What the store links of phones are made from.</summary>
    public string iosStoreHost = "", androidPackage = "";

    /// <summary>The scheme and host of the policy pages.</summary>
    public string policy = "";

    public List<PromotedApp> promotedApps = [];

    public sealed class PromotedApp
    {
        public string name = "", address = "", sprite = "";
    }
}
