namespace Cobblehop.Game;

/// <summary>On a tile that wants a key. It counts as filled from the moment a key starts moving onto it.</summary>
public sealed class MyKeyHolder : Component, IMissionSource
{
    /// <summary>The holders of the running level.</summary>
    public static readonly List<MyKeyHolder> lMyKeyHolder = [];

    /// <summary>Raised whenever a holder looks at its cell again.</summary>
    public static event Action? OnChangeActive;

    /// <summary>How many holders have no key.</summary>
    public static int GetDeActiveKeyHolder => lMyKeyHolder.Count - Filled;

    public static int Filled => lMyKeyHolder.Count(holder => holder.isActivate);

    public GroundCollider gc { get; private set; } = null!;
    public bool isActivate { get; private set; }

    public int Offers(MissionType mission) => mission == MissionType.MatchKeyHolder ? 1 : 0;

    protected override void OnCreate()
    {
        gc = Node.GetBelow<GroundCollider>()!;
        gc.OnChangeOccupied += Reevaluate;
        lMyKeyHolder.Add(this);
        Node.Find("OBJ_Trigger_A_01")?.Layer = Layers.ExceptMapCam;
        Node.Find("SI_WineGlassIcon")?.Layer = Layers.ExceptMapCam;
    }

    protected override void OnDestroy() => lMyKeyHolder.Remove(this);

    void Reevaluate(IMyCharacterBase? occupant)
    {
        isActivate = occupant?.GetTag() == Tags.Smashable;
        OnChangeActive?.Invoke();
        SessionManager.main.SetMissionNum(MissionType.MatchKeyHolder, Filled);
    }
}
