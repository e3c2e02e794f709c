namespace Cobblehop.Game;

public enum HintType { None, WaitAction, JustDisplay }

/// <summary>The parts of the HUD that a hint can point at.</summary>
public enum UIHintTargetType { JoysticActionBtn, MissionPanelPos, RotateCamBtn, TopViewModeBtn, ArrowKeyPos }

/// <summary>A part of the HUD: what reports its use, and the place that a marker points at.</summary>
public sealed record UIHintInfo(HintReporter actionBtn, Node markTarget);

/// <summary>The arrow that hangs over a thing in the level.</summary>
public sealed class HintArrow3D : MyFollowTargetConstrain;

/// <summary>One step of a hint: what it points at, how, and what it waits for.</summary>
public sealed class HintTarget
{
    /// <summary>Actions still needed.</summary>
    public int TriggerCount = 1;

    public HintType htype = HintType.WaitAction;
    public float waitDisplayTime;

    public HintReporter? hintActionTarget;
    public MyPoolItem hint3dMarker = MyPoolItem.HintArrow3D;

    public UIHintTargetType uiHintTarget;
    public MyUIItemType hintMarker = MyUIItemType.HintArrow;
    public string spriteIcon = "", lblmessageKey = "";

    public Node? hintMarkTarget;
    public Vector3 offsetMarker;

    ItsPoolItem? marker;

    public bool isUIHintTarget { get; init; }
    public HintActionType Action_ { get; init; }

    internal Node? mGo => hintActionTarget?.Node;
    internal bool IsValid => mGo is { IsLive: true, IsDestroyed: false };

    internal void Register(HintAction hint)
    {
        if (isUIHintTarget && MyUIItemPoolManager.main.uiHintTargets2.TryGetValue(uiHintTarget, out var control))
            (hintActionTarget, hintMarkTarget) = control;
        hintActionTarget?.RegistHintAction(hint, Action_);
    }

    internal void ShowMarker() => marker ??= isUIHintTarget ? ShowBubble() : ShowArrow();

    internal void Retire()
    {
        hintActionTarget?.RemoveHintAction();
        marker.OrNull()?.ForceHide();
        marker = null;
    }

    MyHudTextBase? ShowBubble()
    {
        var item = MyUIItemPoolManager.main.SpawnObject(hintMarker);
        if (item is not MyHudTextBase htext)
        {
            MyUIItemPoolManager.main.ReleaseObject(item);
            return null;
        }
        htext.SetInfo(
            hintMarkTarget!, offsetMarker, spriteIcon == "" ? null : new Sprite(spriteIcon),
            lblmessageKey == "" ? null : LocalizationAssistant.main[lblmessageKey], visibleTime: -1);
        return htext;
    }

    MyFollowTargetConstrain? ShowArrow()
    {
        var place = hintMarkTarget ?? mGo!;
        var mfc = MySpawnPool.main.GetMyItem(hint3dMarker, place.Position)?.Get<MyFollowTargetConstrain>();
        mfc?.SetTarget(place, offsetMarker, is2D: false, isUIPool: false, hint3dMarker);
        return mfc;
    }
}
