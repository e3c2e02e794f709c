namespace Cobblehop.Game.MyZorv;

public sealed partial class ZorvPlayerController
{
    /// <summary>
    /// The lost heart's note stands high enough over the character, and goes soon enough, that the player sees at once
    /// where it stands: the next move may matter.
    /// </summary>
    const float HeartTextSeconds = 1, NoteLift = 64;

    public required Node shieldEffect, incHeartEffect, resurrectionEffect;

    /// <summary>
    /// What a note of something taken at a point follows, and how far above it on the screen. A note on the
    /// character's own cell would hide the character just when the player watches it most, so it goes over its head.
    /// </summary>
    public static (Node Target, Vector3 Offset) NoteOver(Node at)
    {
        if (main is not { } fox) return (at, Vector3.Zero);
        var apart = at.Position - fox.Node.Position;
        float half = PatternSettings.tiledSize / 2;
        return MathF.Abs(apart.X) < half && MathF.Abs(apart.Z) < half
            ? (fox.uiFollowTarget, NoteLift * Vector3.UnitY)
            : (at, Vector3.Zero);
    }

    FollowUIGage? fui;

    /// <summary>Raised with the hearts on every change, placement and death.</summary>
    public static event Action<int>? OnChangePlayerHeart;

    public float shieldTime { get; private set; } = 10;
    public bool isShield { get; private set; }

    /// <summary>Places the character with full hearts. Without a ground check it stays hidden.</summary>
    public void SetActive(Node pos, bool checkGround)
    {
        SetParentGroundNull();
        Node.SetParent(null);
        Node.Position = pos.Position + Project.main.groundOffsetHeight;
        SetVisible(checkGround);
        ResetValue();
        activate = true;

        var player = PlayerManager.main;
        _initalLive = lives = SessionManager.main.CurLevelInfo!.defaultLife
                              + (int)player.GetResultPlayerAbility(PlayerAbilityType.IncreaseHeart);
        shieldTime = Project.main.defaultShieldTime + player.GetUpgradeStatus(UpgradeType.ShieldTime);

        if (checkGround) CheckGround();
        OnChangePlayerHeart?.Invoke(lives);
        SetDefaultMaterialColor();
        Hop(0);
    }

    public bool CanResurrection() => previousGround.OrNull()?.LevelTile()?.Get<LevelTiles>() is not null;

    /// <summary>Revives the character, shielded, on the cell where it last stood.</summary>
    public void Resurrection()
    {
        SetActive(previousGround!.Node, checkGround: true);
        myAnimator?.Speed = 1;
        Replay(resurrectionEffect);
        Run(IShield());
    }

    /// <summary>Starts a shield, or refills the one that runs.</summary>
    public void SetShield()
    {
        if (isShield) curShieldTime = shieldTime;
        else Run(IShield());
    }

    public override void IncreaseLife(int inc)
    {
        if (!activate) return;
        base.IncreaseLife(inc);
        Replay(incHeartEffect);
        OnChangePlayerHeart?.Invoke(lives);
    }

    /// <summary>The character is only hidden, so that it can be revived.</summary>
    public override void CharacterDead()
    {
        StopRoutines();
        SetTargetGroundNull();
        lives = 0;
        OnChangePlayerHeart?.Invoke(0);
        SessionManager.main.PlayerDead();
        SetVisible(false);
        DropShield();
        ResetValue();
        activate = false;
    }

    protected override void LifeLost(int currentLives)
    {
        (MyUIItemPoolManager.main.SpawnObject(MyUIItemType.HudText) as MyHudTextBase)?.SetInfo(
            uiFollowTarget, NoteLift * Vector3.UnitY, MyGameAssistant.main.GetItemSprite("Heart"), "-1", HeartTextSeconds,
            MissionType.None, UITransformType.None, null);
        AudioAssistant.Shot("Damage");
        OnChangePlayerHeart?.Invoke(currentLives);
        base.LifeLost(currentLives);
    }

    protected override void SetFalling(bool falling)
    {
        if (falling) AudioAssistant.Shot("Popexplosion");
    }

    IEnumerator<Wait> IShield()
    {
        (isShield, invincible, curShieldTime) = (true, true, shieldTime);
        StopFlash();
        Replay(shieldEffect);
        fui = MyUIItemPoolManager.main.SpawnObject(MyUIItemType.HpBar) as FollowUIGage;
        fui?.SetInital(uiFollowTarget, Vector3.Zero, shieldTime, shieldTime);
        while (curShieldTime > 0)
        {
            yield return Wait.Frame;
            fui?.SetValue(curShieldTime);
        }
        DropShield();
    }

    void DropShield()
    {
        fui?.ForceHide();
        fui = null;
        shieldEffect.Active = invincible = isShield = false;
    }

    /// <summary>An effect starts whenever its node is switched on.</summary>
    static void Replay(Node effect)
    {
        effect.Active = false;
        effect.Active = true;
    }
}
