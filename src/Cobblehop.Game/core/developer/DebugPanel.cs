namespace Cobblehop.Game;

/// <summary>
/// The developer console: an overlay of log rows by category, of named rows that code writes at any time, and of the
/// action buttons that other parts register under "Delegates". It keeps itself only in a developer run; in any other
/// run it removes itself, and then every registration and row is ignored.
/// </summary>
public sealed class DebugPanel : Component
{
    public const string delegatesCategory = "Delegates";
    public const Key ToggleKey = Key.F1;

    public static readonly Rgba systemColor = new(0.4f, 1, 0.6f, 1), warningColor = new(0.9f, 0.9f, 0.4f, 1),
        errorColor = new(1, 0.4f, 0.4f, 1);

    static DebugPanel? instance;
    static readonly Dictionary<string, Category> categories = [];
    static readonly Dictionary<string, Message> messages = [];
    static readonly Dictionary<string, Button> buttons = [];
    static readonly Dictionary<string, Action> actions = [];

    public bool lockOnStart, ignoreDefLogOnStart, hideNewCategories, ignoreDefLog;
    public bool onlyInDebugMode = true;

    /// <summary>A row with a <see cref="Text"/> on it.</summary>
    public required Template textItemTemplet;

    /// <summary>A <see cref="Button"/> with a <see cref="Text"/> on it.</summary>
    public required Template buttonItemTemplet;

    /// <summary>A <see cref="Button"/> with a <see cref="Text"/> on it, and an <see cref="Image"/> to colour.</summary>
    public required Template categoryItemTemplet;

    /// <summary>What the close button hides and the key shows again.</summary>
    public required Node panel;

    public required Node logContent, categoryContent, controlPanel, unlockPanel;
    public required Button lockButton, unlockButton, clearButton, deflogButton;
    public required Button showAllButton, hideAllButton, closeButton;
    public required CanvasGroup group;

    bool isWritingEntry;

    public bool locked { get; private set; }

    public static DebugPanel? Instance => instance.OrNull();

    public static bool isActive => Instance is { } live && live.panel.Active;

    public static IReadOnlyDictionary<string, Category> Categories => categories;
    public static IReadOnlyDictionary<string, Message> Messages => messages;
    public static IReadOnlyDictionary<string, Button> Buttons => buttons;

    /// <summary>Binds a named button to an action; a name given again rebinds the same button.</summary>
    public static void AddDelegate(string name, Action action)
    {
        if (Instance is not { } live) return;
        if (!buttons.ContainsKey(name)) live.RegisterNewDelegate(name);
        actions[name] = action;
    }

    public static void Log(string name, object? message) => Log(name, "N/A", message);

    public static void Log(string name, string category, string? stackTrace, object? message) =>
        Log(name, category, $"{message}\n{stackTrace}");

    /// <summary>Writes the row of this name and category, making it when it is new.</summary>
    public static void Log(string name, string category, object? message)
    {
        if (Instance is not { } live) return;
        string key = $"{name}_{category}";
        if (!messages.TryGetValue(key, out var row)) messages[key] = row = live.RegisterNewMessage(name, category);
        row.text = $"{message}";
        row.display.Value = $"{name}: {row.text}";
        live.RowOf(row.display).Active = categories[category].state;
    }

    public static Rgba ColorOf(string category) => category switch
    {
        "System" => systemColor,
        "Warning" => warningColor,
        "Error" => errorColor,
        _ => Rgba.White,
    };

    public void Lock()
    {
        locked = true;
        (controlPanel.Active, categoryContent.Active, unlockPanel.Active) = (false, false, true);
        (group.Alpha, group.BlocksPointer, group.Interactable) = (0.5f, false, false);
        foreach (var button in buttons.Values) RowOf(button).Active = false;
    }

    public void Unlock()
    {
        locked = false;
        (controlPanel.Active, categoryContent.Active, unlockPanel.Active) = (true, true, false);
        (group.Alpha, group.BlocksPointer, group.Interactable) = (1, true, true);
        ShowDelegates(categories.TryGetValue(delegatesCategory, out var category) && category.state);
    }

    public void Clear()
    {
        foreach (var row in messages.Values) RowOf(row.display).Destroy();
        messages.Clear();
    }

    public void ToggleDefaultLog()
    {
        ignoreDefLog = !ignoreDefLog;
        ColorDefaultLogButton();
    }

    public void SetAllCategories(bool shown)
    {
        foreach (var category in categories.Values)
        {
            category.state = shown;
            Refresh(category);
        }
    }

    public void Close() => panel.Active = false;

    protected override void OnCreate()
    {
        if (onlyInDebugMode && !Runtime.Current.Host.IsDeveloperRun)
        {
            Node.Destroy();
            return;
        }
        instance = this;
        Runtime.Current.Input.LetPastModals(ToggleKey);
        (group.Alpha, unlockPanel.Active) = (1, true);
        lockButton.Clicked += Lock;
        unlockButton.Clicked += Unlock;
        clearButton.Clicked += Clear;
        deflogButton.Clicked += ToggleDefaultLog;
        showAllButton.Clicked += () => SetAllCategories(true);
        hideAllButton.Clicked += () => SetAllCategories(false);
        closeButton.Clicked += Close;
        ColorDefaultLogButton();
        if (lockOnStart) Lock();
        else Unlock();
        if (ignoreDefLogOnStart) ToggleDefaultLog();
        Runtime.Current.Logged += OnLogged;
    }

    // The title scene hushes the log for its own start; the console wants to hear it.
    protected override void OnStart()
    {
        if (instance == this) Engine.Log.Enabled = true;
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(ToggleKey)) panel.Active = !panel.Active;
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        Runtime.Current.Logged -= OnLogged;
        instance = null;
        buttons.Clear();
        actions.Clear();
        messages.Clear();
        categories.Clear();
    }

    Button RegisterNewDelegate(string name)
    {
        var button = Spawn(buttonItemTemplet, name).GetBelow<Button>()!;
        button.Node.Name = name;
        button.Clicked += () =>
        {
            actions[name]();

            // The buttons change the profile behind the pages' backs, so what they show is read again.
            ItemCounter.RefreshAll();
        };
        buttons[name] = button;
        var category = RegisterNewCategory(delegatesCategory);
        RowOf(button).Active = !locked && category.state;
        return button;
    }

    Message RegisterNewMessage(string name, string category)
    {
        var display = Spawn(textItemTemplet, "").GetBelow<Text>()!;
        display.Color = ColorOf(category);
        RegisterNewCategory(category);
        return new Message { name = name, category = category, display = display };
    }

    Category RegisterNewCategory(string name)
    {
        if (categories.TryGetValue(name, out var known)) return known;
        var node = categoryItemTemplet.Spawn(categoryContent);
        node.GetBelow<Text>()!.Value = name;
        var category = categories[name] = new Category
        {
            name = name,
            state = !hideNewCategories,
            button = node.GetBelow<Button>()!,
        };
        category.button.Node.Name = $"Category {name}";
        category.button.Clicked += () =>
        {
            category.state = !category.state;
            Refresh(category);
        };
        Refresh(category);
        return category;
    }

    /// <summary>The whole row of the log that holds a button or a text, which is what takes its place in the list.</summary>
    Node RowOf(Component item)
    {
        var row = item.Node;
        while (row.Parent is { } parent && parent != logContent) row = parent;
        return row.Parent == logContent ? row : item.Node;
    }

    Node Spawn(Template template, string label)
    {
        var node = template.Spawn(logContent);
        node.LocalScale = Vector3.One;
        node.GetBelow<Text>()!.Value = label;
        return node;
    }

    void Refresh(Category category)
    {
        var tint = category.button.Node.GetBelow<Image>()!;
        tint.Color = ColorOf(category.name) with { A = category.state ? 1 : 0.5f };
        if (category.name == delegatesCategory) ShowDelegates(category.state && !locked);
        foreach (var row in messages.Values)
        {
            if (row.category == category.name) RowOf(row.display).Active = category.state;
        }
    }

    void ShowDelegates(bool shown)
    {
        foreach (var button in buttons.Values) RowOf(button).Active = shown;
    }

    void ColorDefaultLogButton() =>
        deflogButton.Node.GetBelow<Image>()!.Color = ignoreDefLog ? systemColor with { A = 1 } : Rgba.White;

    // A fault in writing a row is logged too, and must not come back here.
    void OnLogged(LogEntry entry)
    {
        if (ignoreDefLog || isWritingEntry) return;
        isWritingEntry = true;
        try
        {
            string trace = entry.Exception?.StackTrace ?? "";
            string name = $"{$"{trace}{entry.Message}".GetHashCode()}";
            if (entry.Level == LogLevel.Info) Log(name, "Log", entry.Message);
            else Log(name, entry.Level == LogLevel.Error ? "Error" : "Warning", trace, entry.Message);
        }
        finally
        {
            isWritingEntry = false;
        }
    }

    public sealed class Category
    {
        public required string name;
        public bool state;
        public required Button button;
    }

    public sealed class Message
    {
        public required string name;
        public required string category;
        public string text = "";
        public required Text display;
    }
}
