using Cobblehop.Desktop;
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;
using Cobblehop.Scenes;

namespace Cobblehop.Tools;

/// <summary>
/// Finds what a player needs to see but cannot when play begins: a key, a holder, the flag, a pot with something in
/// it, a chest, a switch, a hazard or the start, behind a tree or a wall, or under a part of the HUD. It looks in each of
/// the four turns of the view from the start, on a wide screen and on a squarer one, and then in each turn as the
/// camera follows the character up to each of those things. Past the window's edge counts in the first view only: that
/// one shows the level as play begins, while a turn is a look round from the start, and the camera follows the
/// character to whatever a turned view leaves out.
/// </summary>
public static class SightLines
{
    /// <summary>The camera has eased into a new view by then.</summary>
    const double SettleSeconds = 1.5;

    /// <summary>
    /// Where a thing is looked at, through its body: across the cell, and up the height that it stands, as a share.
    /// </summary>
    static readonly Vector3[] Samples =
        [new(0, 0.2f, 0), new(0, 0.8f, 0), new(1, 0.5f, 0), new(-1, 0.5f, 0), new(0, 0.5f, 1), new(0, 0.5f, -1)];

    /// <summary>How high a thing is taken to stand, as flat as a holder or as tall as a flag.</summary>
    const float LeastHeight = 1, MostHeight = 4;

    /// <summary>A thing is hidden when half of it is covered: a player cannot tell what it is.</summary>
    const int HiddenSamples = 3;


    /// <summary>
    /// Where the fox stands, the things this many cells off or nearer are what it goes for next, and must show; what
    /// stands farther off comes into the middle of the view as the camera follows the fox there.
    /// </summary>
    const int NearCells = 6;

    public static readonly Vector2[] Screens = [new(1280, 720), new(1024, 768)];

    /// <summary>The panels that stand over the field while it is played: the counters, and the buttons.</summary>
    static readonly string[] HudPanelNames = ["Field", "Control Panel"];

    /// <summary>
    /// Each once the camera has settled. As play begins after a tour, the view still glides for a second from the
    /// tour's last shot to where play holds it.
    /// </summary>
    static readonly string[] Views = ["in the first view", "after one turn", "after two turns", "after three turns"];

    /// <summary>The option of <c>check</c> that looks only at sight lines, as one of the processes of <see cref="FindApart"/>.</summary>
    public const string Option = "--sights";

    /// <summary>How many levels one process looks at: a few, so that the slow ones spread over the processes.</summary>
    const int LevelsAProcess = 6;

    /// <summary>The faults of the given levels, each played in its own place if it has one; of every level with none.</summary>
    public static List<string> Find(IReadOnlyList<string> files) =>
        [.. Subject.AtEach(files).SelectMany(subject => Faults(subject)).Select(fault => fault.Message)];

    /// <summary>As <see cref="Find"/>, a few levels to a process, with as many processes at once as there are cores.</summary>
    public static List<string> FindApart(IReadOnlyList<string> files) =>
    [
        .. Apart.Run(["check", Option], Subject.AtEach(files).Select(subject => subject.File), LevelsAProcess)
            .SelectMany(share => share.ExitCode == 0 ? share.Lines
                : [.. share.Lines, $"The look at {string.Join(", ", share.Files.Select(Path.GetFileName))} stopped: {share.Errors}"]),
    ];

    /// <summary>A fault for each cell that matters and is hidden, naming the views and screens where it is.</summary>
    /// <param name="fading">False keeps the scenery solid, as it stands in the level, to see what it would hide.</param>
    public static List<ContentException> Faults(Subject subject, bool fading = true)
    {
        var file = subject.Open();
        using var game = new GameDriver(Workshop.NewHost());
        game.Menu();
        file.Template.Build();
        if (subject.Index is { } index) game.Start(subject.Type, index);
        else game.Start(file, subject.Type);
        game.UntilPlay();
        game.Wait(SettleSeconds);

        var level = SessionManager.main.CurLevelInfo!.Node;
        if (!fading) level.GetAllBelow<SeeThrough>().ForEach(prop => prop.Enabled = false);
        var grid = level.Require<Pattern>();
        var cells = Noticeable.In(level).GroupBy(node => grid.CellAt(node.Position)).ToList();
        var names = SceneryNames();
        var scenery = level.Subtree().Where(node => names.Contains(node.Name))
            .Select(node => (node, $"{node.Name} at {Place(file, grid.CellAt(node.Position))}")).ToList();
        Dictionary<(int, int), List<(string Cover, string View, Vector2 Screen)>> hidden = [];
        var screen = game.Runtime.ScreenSize;
        for (int view = 0; view < Views.Length; view++)
        {
            foreach (var size in Screens)
            {
                game.Runtime.ScreenSize = size;
                game.Frames();
                var sight = new ScreenCover(MyUIController.main.mapCamera, scenery, HudPanels());
                foreach (var cell in cells)
                {
                    if (CoverOf(sight, cell) is not { } cover || view > 0 && cover == ScreenCover.OffScreen) continue;
                    if (!hidden.TryGetValue(cell.Key, out var where)) hidden[cell.Key] = where = [];
                    where.Add((cover, Views[view], size));
                }
            }
            game.Runtime.ScreenSize = screen;
            game.Press(Key.R);
            game.Wait(SettleSeconds);
        }
        foreach (var (cell, cover, view, size) in CloseBy(game, file, cells))
        {
            if (!hidden.TryGetValue(cell, out var where)) hidden[cell] = where = [];
            where.Add((cover, view, size));
        }

        return [.. hidden.OrderBy(cell => cell.Key.Item2).ThenBy(cell => cell.Key.Item1).Select(cell =>
        {
            var (column, row) = cell.Key;
            var covers = cell.Value.GroupBy(seen => seen.Cover, (cover, seen) => $"by {cover} " + string.Join(", ",
                seen.GroupBy(one => one.View, (view, one) => $"{view} ({string.Join(", ", one.Select(Size))})")));
            return file.Map.Fault(column, row, $"'{file.Map[column, row]}' is hidden {string.Join("; ", covers)}");
        })];
    }

    /// <summary>
    /// What the HUD covers as the camera follows the fox up to each thing, in every turn of the view: near the level's
    /// edge the view lags towards the middle, and so brings what stands at the edge up under the HUD's top or side.
    /// Scenery fades before whatever matters, so only the HUD is looked at here.
    /// </summary>
    static IEnumerable<((int, int) Cell, string Cover, string View, Vector2 Screen)> CloseBy(
        GameDriver game, LevelFile file, List<IGrouping<(int, int), Node>> cells)
    {
        var screen = game.Runtime.ScreenSize;
        // The look round takes far longer than the level allows, and play must not end in the meantime.
        var (session, clock) = (SessionManager.main, SessionManager.main.timeLeft);
        ZorvPlayerController.main!.isInvincibility = true;
        for (int view = 0; view < Views.Length; view++)
        {
            foreach (var stand in cells)
            {
                session.timeLeft = clock;
                MyUIController.main.SetCameraTargetParent(null, Noticeable.Floor(stand.First()), isStart: false);
                game.Wait(SettleSeconds);
                foreach (var size in Screens)
                {
                    game.Runtime.ScreenSize = size;
                    game.Frames();
                    var sight = new ScreenCover(MyUIController.main.mapCamera, [], HudPanels());
                    foreach (var cell in cells.Where(cell => Distance(cell.Key, stand.Key) <= NearCells))
                    {
                        if (CoverOf(sight, cell) is { } cover && cover != ScreenCover.OffScreen)
                            yield return (cell.Key, cover, $"with the fox at {Place(file, stand.Key)} {Views[view]}", size);
                    }
                }
                game.Runtime.ScreenSize = screen;
            }
            game.Press(Key.R);
            game.Wait(SettleSeconds);
        }
    }

    static int Distance((int Column, int Row) a, (int Column, int Row) b) =>
        Math.Max(Math.Abs(a.Column - b.Column), Math.Abs(a.Row - b.Row));

    static string Size((string, string, Vector2 Screen) seen) => $"{seen.Screen.X}x{seen.Screen.Y}";

    /// <summary>A cell as a fault names it: the line of its row in the file, and its column.</summary>
    static string Place(LevelFile file, (int Column, int Row) cell) =>
        $"line {file.Yaml["map"].Line + 1 + cell.Row}, column {cell.Column + 1}";

    /// <summary>What covers most of the first thing of the cell that is hidden, if one is.</summary>
    static string? CoverOf(ScreenCover sight, IEnumerable<Node> things) =>
        things.Select(thing => CoverOf(sight, thing)).FirstOrDefault(cover => cover is not null);

    /// <summary>What covers most of the thing, if it is hidden.</summary>
    /// <param name="wholly">Asks whether no part of it at all shows.</param>
    public static string? CoverOf(ScreenCover sight, Node thing, bool wholly = false)
    {
        var floor = Noticeable.Floor(thing);
        float height = Math.Clamp(Top(thing) - floor.Y, LeastHeight, MostHeight);
        var covers = Samples.Select(sample => sight.Cover(floor + sample * new Vector3(1, height, 1)))
            .OfType<string>().ToList();
        return covers.Count >= (wholly ? Samples.Length : HiddenSamples)
            ? covers.GroupBy(cover => cover).MaxBy(group => group.Count())!.Key : null;
    }

    /// <summary>The top of what is drawn of the thing.</summary>
    static float Top(Node thing) => thing.GetAllBelow<MeshRenderer>().Where(renderer => renderer.IsRunning)
        .SelectMany(renderer =>
        {
            var (min, max) = Geometry.BoundsOf(renderer.Mesh.Shapes);
            return new[] { min, max }.Select(corner => renderer.Node.TransformPoint(corner).Y);
        })
        .DefaultIfEmpty(float.NegativeInfinity).Max();

    /// <summary>The walls and trees of every theme.</summary>
    static HashSet<string> SceneryNames() =>
    [
        .. ContentFolder.Current.List(Theme.Folder, ".yaml").Select(Theme.At)
            .SelectMany(theme => theme.Walls.Concat(theme.Trees)),
    ];

    static IEnumerable<Node> HudPanels() => HudPanelNames
        .Select(name => UIAssistant.main.FindPanel(name)?.Node).OfType<Node>().Where(panel => panel.IsLive);
}
