using System.Reflection;
using Cobblehop.Game;

namespace Cobblehop.Scenes;

/// <summary>
/// Connects the things of a level by name. Everything is named by its glyph, and by its <c>name</c> if it has one; a
/// name can stand for many things. An operation is written "D.SwitchOn", or "T.TransformIndex 2" with an argument.
/// </summary>
sealed class Wiring
{
    readonly Dictionary<string, List<Node>> names = [];
    readonly Queue<Action> connections = new();

    /// <summary>The field of view of play, which a shot that names none comes back to.</summary>
    public Func<float> PlayFov { get; init; } = () => 30;

    /// <summary>Null until some operation has been wired.</summary>
    public WiredOperations? Operations { get; private set; }

    public void Name(string name, Node node)
    {
        if (!names.TryGetValue(name, out var nodes)) names[name] = nodes = [];
        if (!nodes.Contains(node)) nodes.Add(node);
    }

    /// <summary>Puts work off until everything is placed, which is when names can be looked up.</summary>
    public void Later(Action connect) => connections.Enqueue(connect);

    public void Connect()
    {
        while (connections.TryDequeue(out var connect)) connect();
    }

    /// <summary>All that one name, or a list of names, stands for. Only once everything is placed.</summary>
    public List<Node> Nodes(Yaml? given) => [.. (given?.Items ?? []).SelectMany(name => Find(name.Text, name))];

    /// <summary>The same for a name that must stand for one place.</summary>
    public Node One(Yaml name)
    {
        var nodes = Nodes(name);
        return nodes.Count > 0 && nodes.All(node => Vector2.Distance(Flat(node), Flat(nodes[0])) < 1)
            ? nodes[^1]
            : throw name.Expected("the name of one place");

        static Vector2 Flat(Node node) => new(node.Position.X, node.Position.Z);
    }

    /// <summary>One operation, or a list of them, as an action. It can be asked for at any time.</summary>
    public Action? Event(Yaml? operations)
    {
        if (operations is null) return null;
        Operations ??= new();
        Action? calls = null;
        Later(() => calls = operations.Items.Aggregate(calls, (all, operation) => all + Resolve(operation)));
        return () => calls?.Invoke();
    }

    /// <summary>An action on each of some things, which are looked up once everything is placed.</summary>
    public Action Acting(Func<IEnumerable<Node>> things, Action<Node> act)
    {
        Operations ??= new();
        List<Node> nodes = [];
        Later(() => nodes.AddRange(things()));
        return () => nodes.ForEach(act);
    }

    public Action Showing(Func<IEnumerable<Node>> things, bool isShown) =>
        Acting(things, node => Operations!.Show(node, isShown));

    /// <summary>All that some operations act on. Only once everything is placed.</summary>
    public IEnumerable<Node> Targets(Yaml? operations) =>
        (operations?.Items ?? []).SelectMany(operation => Parse(operation).Nodes);

    /// <summary>The shots of a camera tour. They can be asked for at any time.</summary>
    public List<CamTrackingData> Shots(Yaml? tour) => [.. (tour?.Items ?? []).Select(Shot)];

    CamTrackingData Shot(Yaml yaml)
    {
        yaml.Only("at", "do", "turn", "fov", "delay", "time", "hold");
        var shot = new CamTrackingData
        {
            action = Event(yaml.Find("do")),
            camDataIndex = yaml.Find("turn")?.Between(0, 3) ?? -1,
            fieldOfView = yaml.Find("fov")?.Between(10f, 60f) ?? PlayFov(),
            startDelay = yaml.Get("delay", 0f),
            movingTime = yaml.Get("time", 0.8f),
            endDelay = yaml.Get("hold", 0.5f),
        };
        Later(() => shot.targetPos = One(yaml["at"]));
        return shot;
    }

    List<Node> Find(string name, Yaml at) =>
        names.GetValueOrDefault(name) ?? throw at.Fault($"expected a glyph or a name on the map, found \"{name}\"");

    (List<Node> Nodes, string Wanted, string[] Words) Parse(Yaml operation)
    {
        string[] words = operation.Text.Split(' ', 2);
        int dot = words[0].LastIndexOf('.');
        if (dot < 1) throw operation.Expected("a name and an operation, such as D.SwitchOn");
        return (Find(words[0][..dot], operation), words[0][(dot + 1)..], words);
    }

    Action Resolve(Yaml operation)
    {
        var (nodes, wanted, words) = Parse(operation);
        if (wanted is "Show" or "Hide") return Showing(() => nodes, wanted == "Show");

        var offered = nodes.SelectMany(node => node.Components)
            .SelectMany(component => OperationsOf(component).Select(method => (component, method))).ToList();
        var calls = offered.FindAll(
            call => call.method.Name == wanted && call.method.GetParameters().Length == words.Length - 1);
        if (calls.Count == 0)
            throw operation.ExpectedOneOf(offered.Select(call => call.method.Name).Concat(["Show", "Hide"]).Distinct());

        object[] arguments = calls[0].method.GetParameters() is [var parameter]
            ? [operation.WithText(words[1]).As(parameter.ParameterType)]
            : [];
        return () =>
        {
            foreach (var (component, method) in calls)
            {
                if (component.Exists())
                    method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
        };
    }

    /// <summary>
    /// The game's own public commands that take one plain value at most, less the authoring ones of every tile.
    /// </summary>
    static IEnumerable<MethodInfo> OperationsOf(Component component) => component.GetType()
        .GetMethods(BindingFlags.Public | BindingFlags.Instance)
        .Where(
            method => method is { IsSpecialName: false, IsGenericMethod: false } && method.ReturnType == typeof(void))
        .Where(method => method.GetBaseDefinition().DeclaringType is { } owner
                         && owner.Assembly == typeof(LevelInfo).Assembly && owner != typeof(Game.MyZorv.LevelTiles))
        .Where(method => method.GetParameters() is [] || (method.GetParameters() is [var one] && IsPlain(one)));

    static bool IsPlain(ParameterInfo parameter) =>
        parameter.ParameterType.IsValueType || parameter.ParameterType == typeof(string);
}
