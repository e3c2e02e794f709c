/*
 * Builds one level under the given root from its parsed YAML. Build reads the rules and the view
 * into LevelInfo, then PlaceTiles makes a Spot for each glyph of the map and puts the legend's
 * things on it. Work that depends on other things is queued with Wiring.Later during placing, so
 * hints and phases must be added before Wiring.Connect. Checks on the finished level come last,
 * and a fault in the file ends the build with an exception.
 */
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

/// <summary>Turns a level file into a tree of tiles: first everything is placed, then it is wired together.</summary>
sealed class LevelBuilder(LevelFile file, Node root)
{
    /// <summary>A character climbs two of these and drops three; a block stays on its own.</summary>
    public const float HeightStep = 1.5f;

    readonly Yaml yaml = file.Yaml;
    /// <summary>
    /// Filled in reading order while tiles are placed, so until then SpotAt gives null for a cell
    /// further on, whereas HasTile already answers from the map.
    /// </summary>
    readonly Dictionary<(int Column, int Row), Spot> spots = [];
    CharGrid? heights;

    public Node Root => root;
    public Theme Theme { get; } = Theme.Load(file.Yaml.Find("theme"));
    public Pattern Grid { get; } = root.Add(new Pattern { gridX = file.Map.Width, gridZ = file.Map.Height });
    public LevelInfo Info { get; } = root.Add<LevelInfo>();
    /// <summary>
    /// PlayFov is a delegate so that it gives the field of view at the time of asking, not the one
    /// when Wiring was first used.
    /// </summary>
    public Wiring Wiring => field ??= new() { PlayFov = () => Info.initalCamFOV };
    public SwitchColors Colors => field ??= new(Wiring);

    public IEnumerable<Spot> Spots => spots.Values;

    public Spot? SpotAt(int column, int row) => spots.GetValueOrDefault((column, row));

    /// <summary>Whether the map has a tile there; a space is open sky.</summary>
    public bool HasTile(int column, int row) => file.Map[column, row] != ' ';

    /// <summary>
    /// No heights block, a space or a cell outside the block all mean 0. A "3" gives 3, which
    /// PlaceTiles turns into 3 * 1.5 = 4.5 units up.
    /// </summary>
    public int HeightAt(int column, int row)
    {
        char digit = heights?[column, row] ?? ' ';
        return char.IsAsciiDigit(digit) ? digit - '0'
            : digit == ' ' ? 0 : throw heights!.Fault(column, row, $"expected a digit, found '{digit}'");
    }

    public void Build()
    {
        ReadRules();
        ReadView();
        PlaceTiles();
        Hints.Add(this, yaml.Find("hints"));
        Phases.Add(this, yaml.Find("phases"));
        Wiring.Connect();
        if (Wiring.Operations is { } operations) root.Add(operations);
        Info.ChangeBarrierLayer();
        Scenery.AddClouds(this);

        int starts = spots.Values.Count(spot => spot.Tile.isStartPos);
        if (starts != 1) throw yaml["map"].Fault($"expected one start (@ or +), found {starts}");
        Info.CheckValidate();
    }

    void ReadRules()
    {
        Info.lMissions2 = yaml["missions"].As<Dictionary<MissionType, float>>();
        // Checked entry by entry, so that the fault points at the target that is below 1.
        foreach (var (_, target) in yaml["missions"].Entries) target.AtLeast(1);
        Info.defaultLife = yaml.Find("hearts")?.AtLeast(1) ?? Info.defaultLife;
        Info.ProtectResurrectionLevel = yaml.Get("final", false);

        if (yaml.Find("limit") is not { } limit) return;
        // The pattern needs exactly one entry, so an empty limit is refused, and so is one with
        // both Move and Time.
        if (limit.Only("Move", "Time").Entries is not [var (type, count)]) throw limit.Fault("expected Move or Time");
        (Info.limitationtype, Info.limitationCount) = (type.As<LimitationType>(), count.AtLeast(1));
    }

    void ReadView()
    {
        (Info.bgColor, Info.bgmType) = (Theme.Sky, yaml.Get("music", Theme.Music));
        var view = (yaml.Find("view") ?? yaml.ToEmptyMap()).Only("turn", "fov", "top");
        Info.initalCamRotateIndex = view.Find("turn")?.Between(0, 3) ?? 0;
        Info.initalCamFOV = view.Find("fov")?.Between(10, 60) ?? Info.initalCamFOV;
        Info.isTopViewMode = view.Get("top", false);
        // Comes after the field of view is set, since Wiring can read that back through PlayFov.
        Info.lCamtrack = Wiring.Shots(yaml.Find("tour"));
        Info.useCamTracking = Info.lCamtrack.Count > 0;
    }

    void PlaceTiles()
    {
        var legend = ReadLegend();
        heights = yaml.Find("heights") is { } given ? new CharGrid(given) : null;
        foreach (var (column, row, glyph) in file.Map.Cells)
        {
            if (!legend.TryGetValue(glyph, out var things))
                throw file.Map.Fault(column, row, $"expected a standard glyph or one from the legend, found '{glyph}'");

            var position = Grid.PositionOf(column, row) + Vector3.UnitY * (HeightAt(column, row) * HeightStep);
            // The spot is registered before its things are placed, so they can already find it
            // through SpotAt.
            var spot = spots[(column, row)] = new Spot(this, column, row, position);
            foreach (var thing in things.Items) Place(spot, glyph, thing);
        }
    }

    Dictionary<char, Yaml> ReadLegend()
    {
        Dictionary<char, Yaml> legend = [];
        var standard = ContentFolder.Current.ReadYaml("settings/glyphs.yaml");
        // The level's own entries come second and so replace standard ones with the same glyph.
        // Kinds are looked up here just for the refusal, which catches a bad kind even if the map
        // never uses its glyph.
        foreach (var (glyph, things) in standard.Entries.Concat(yaml.Find("legend")?.Entries ?? []))
        {
            legend[glyph.Text is [not ' ' and var one] ? one : throw glyph.Expected("one character")] = things;
            foreach (var thing in things.Items) TileKinds.Named(KindOf(thing));
        }
        return legend;
    }

    void Place(Spot spot, char glyph, Yaml thing)
    {
        // The three keys removed are dealt with in this class, so the tile kind gets only its own
        // settings. A thing written as plain text has none.
        var settings = thing.IsText ? thing.ToEmptyMap() : thing.Without("is", "name", "hidden");
        var node = spot.Place(TileKinds.Named(KindOf(thing)), settings);
        Wiring.Name($"{glyph}", node);
        if (thing.IsMap && thing.Find("name") is { } name) Wiring.Name(name.Text, node);
        bool isHidden = thing.IsMap && thing.Get("hidden", false);
        if (isHidden) Wiring.Later(() => Hide(spot, node, thing));
        Landmarks.Mark(spot, KindOf(thing).Text, node, isHidden);
    }

    static void Hide(Spot spot, Node node, Yaml thing)
    {
        node.Active = false;
        // A thing standing on the tile is hidden alone. If the node is the tile itself, its spot
        // is loosened too, and the start is refused.
        if (node != spot.Tile.Node) return;
        if (spot.Tile.isStartPos) throw thing.Fault("expected the start on a tile that is not hidden");
        spot.Loosen();
    }

    static Yaml KindOf(Yaml thing) => thing.IsText ? thing : thing["is"];
}
