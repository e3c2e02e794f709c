namespace Cobblehop.Game;

/// <summary>Announces the new player level and pays its diamonds. It is made afresh for each showing.</summary>
public sealed class LevelUpWindow : Component
{
    public const string Page = "LevelUp", ClipName = "Show";

    public required Button okBtn;
    public required ClipPlayer showAni, badgeAni;
    public required Text rewardCountLbl, levelLbl;

    protected override void OnStart() => Run(IShow());

    // Enter goes on once the button shows; until then it ends the fanfare, rather than be taken for nothing.
    protected override void OnFrame()
    {
        if (okBtn.Node.Active || !Input.WasPressed(Key.Enter) || Pointer.HotkeyWasUsed) return;
        StopRoutines();
        showAni.Rewind();
        Reveal();
    }

    IEnumerator<Wait> IShow()
    {
        var player = PlayerManager.main;
        levelLbl.Value = $"{player.playerLevel}";
        rewardCountLbl.Value = $"{player.GetCurLevelUpBonus()}";
        okBtn.Node.Active = false;
        player.LevelUpPayout?.Pay();
        AudioAssistant.Shot("Fanfare");
        yield return showAni.Play(ClipName);
        Reveal();
    }

    void Reveal()
    {
        badgeAni.Play(ClipName);
        okBtn.Node.Active = true;
        ItemCounter.RefreshAll();
    }
}
