namespace Cobblehop.Engine;

/// <summary>The running canvases, controls and layouts of one run, each in order of enabling.</summary>
sealed class UiSystem
{
    public List<Canvas> Canvases { get; } = [];
    public List<Control> Controls { get; } = [];
    public List<Layout> Layouts { get; } = [];
    public PointerRouter Router { get; } = new();

    /// <summary>Whether this frame's key press went to a control as its hotkey.</summary>
    public bool TookKey { get; private set; }

    public bool HasModal => Canvases.Exists(static canvas => canvas.IsModal);

    public void RouteInput()
    {
        Router.RunFrame();
        foreach (var control in Controls) control.ForgetReleasedKey();

        TookKey = false;
        for (int i = Controls.Count - 1; i >= 0 && !TookKey; i--)
        {
            var control = Controls[i];
            TookKey = control.Hotkey is { } key && Input.WasPressed(key) && Pointer.CanReach(control);
            if (TookKey) control.PressHotkey();
        }
    }

    // Rectangles follow each change as it is made. What is left is the screen, and the layouts' own settings.
    public void LayOut()
    {
        foreach (var canvas in Canvases) canvas.FitScreen();
        for (int i = 0; i < Layouts.Count; i++) Layouts[i].Arrange();
    }
}
