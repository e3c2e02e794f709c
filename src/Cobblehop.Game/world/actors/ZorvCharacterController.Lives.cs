/*
 * Tracks the character's lives, its protection after damage, and its falls. Contact with a dungeon
 * weapon goes from the trigger callbacks through CheckDamage to LoseLives, which calls LifeLost
 * while lives remain and CharacterDead otherwise. Falling starts a routine that lowers the
 * character until BottomCollider clears isFalling on a landing, or until the full drop ends in
 * death. Protection sets invincible, the physics step counts it down, and the flash routine runs
 * until that flag clears.
 */
namespace Cobblehop.Game.MyZorv;

public partial class ZorvCharacterController
{
    const float BottomlessDrop = 50;
    const float HarmlessShareOfDeathHeight = 0.4f;

    public int lives = 1;
    public float fallSpeed = 10;
    public int fallingDeathHeightTileSize = 4;
    public MyPoolItem deathEffect = MyPoolItem.PlayerDeathEffect;

    /// <summary>Damage is ignored for good.</summary>
    public bool isInvincibility;

    /// <summary>The most lives that the character can have.</summary>
    protected int _initalLive;

    /// <summary>The model's materials, with the colours they had before any flash.</summary>
    protected readonly Dictionary<Material, Rgba> dMaterials = [];

    float fallingStartY;
    Routine? flash;

    /// <summary>Protected for now, after a hit or by a shield.</summary>
    public bool invincible { get; protected set; }

    /// <summary>Seconds of protection left.</summary>
    public float curShieldTime { get; protected set; }

    public bool isFalling { get; protected set; }

    float fallingDeathHeight => TileSize * fallingDeathHeightTileSize;

    public virtual void IncreaseLife(int inc) => lives = Math.Min(_initalLive, lives + inc);

    public virtual void CharacterDead()
    {
        // Both cells are released before the node goes, or they would stay occupied by a destroyed
        // character.
        SetParentGroundNull();
        Node.SetParent(null);
        Node.Destroy();
    }

    public virtual void Falling()
    {
        if (isSmashMove)
        {
            Hop(0);
            SnapToParent();
        }
        fallingStartY = Node.Position.Y;
        Run(Fall(Node.LocalPosition - Vector3.UnitY * BottomlessDrop));
    }

    /// <summary>Lands a falling character on a cell.</summary>
    public void BottomCollider(GroundCollider? cell)
    {
        if (!isFalling || cell is null) return;
        isFalling = false;
        SettleOn(cell, insist: false);
        SnapToParent();

        // Measured after the snap, from the height where the fall began. With a death height of 4
        // tiles, a drop of up to 1.6 tiles costs nothing, one of up to 4 tiles costs one life, and
        // a longer one takes them all.
        float drop = MathF.Abs(fallingStartY - Node.Position.Y);
        if (drop > HarmlessShareOfDeathHeight * fallingDeathHeight) LoseLives(drop > fallingDeathHeight ? lives : 1);
        if (lives <= 0) return;
        activate = true;
        SetFalling(false);
    }

    public void CheckDamage(BoxCollider other)
    {
        if (other.Node.Tag != Tags.DungeonWeapon || isInvincibility || invincible) return;
        if (activate && SessionManager.main.isPlayGame) LoseLives(1);
    }

    public void DeadEffect() => MySpawnPool.main.GetMyItem(deathEffect, Node.Position + Vector3.UnitY * 2);

    public void RegisteMaterial(IEnumerable<MeshRenderer> renderers)
    {
        foreach (var renderer in renderers) RegisteMaterial(renderer.Material);
    }

    /// <summary>
    /// TryAdd keeps the first colour, so registering a material again in mid-flash cannot store a
    /// tint as its default.
    /// </summary>
    public void RegisteMaterial(Material material) => dMaterials.TryAdd(material, material.Color);

    public void SetDefaultMaterialColor()
    {
        foreach (var (material, color) in dMaterials) material.Color = color;
    }

    /// <summary>Called when a fall starts, and when it ends in a landing.</summary>
    protected virtual void SetFalling(bool falling) { }

    /// <summary>Called when a life was taken and some remain.</summary>
    protected virtual void LifeLost(int currentLives) => Protect(Project.main.damageProtectTimePlayer);

    protected void Protect(float seconds)
    {
        (invincible, curShieldTime) = (true, seconds);
        flash = Run(DisplayDamage());
    }

    protected void StopFlash()
    {
        // A stopped flash never reaches its own reset, so the colours are restored here, and only
        // after the stop, or its next frame would tint them again.
        flash?.Stop();
        SetDefaultMaterialColor();
    }

    protected override void OnPhysicsStep()
    {
        if (!invincible) return;
        if (curShieldTime > 0) curShieldTime -= Time.Delta;
        else invincible = false;
    }

    protected override void OnTriggerEnter(BoxCollider other) => CheckDamage(other);

    protected override void OnTriggerStay(BoxCollider other) => CheckDamage(other);

    void LoseLives(int count)
    {
        lives -= count;
        if (lives > 0)
        {
            LifeLost(lives);
            return;
        }
        // The effect is placed from the node's position, so it comes before CharacterDead, which
        // may destroy the node.
        DeadEffect();
        CharacterDead();
        activate = false;
    }

    /// <summary>
    /// A landing ends the loop early by clearing isFalling. At the default speed of 10, the 50
    /// units last about 5 seconds.
    /// </summary>
    IEnumerator<Wait> Fall(Vector3 end)
    {
        isFalling = true;
        SetFalling(true);
        activate = false;
        while (isFalling && Node.LocalPosition != end)
        {
            Node.LocalPosition = Blend.MoveTowards(Node.LocalPosition, end, fallSpeed * Time.Delta);
            yield return Wait.Frame;
        }
        if (isFalling) CharacterDead();
    }

    /// <summary>Swings to red for a second and back for a second, until the protection ends.</summary>
    IEnumerator<Wait> DisplayDamage()
    {
        // Without registered materials the animation trigger is skipped too.
        if (dMaterials.Count == 0) yield break;
        myAnimator?.SetTrigger("Take Damage");
        bool towardsRed = true;
        // Each frame blends from the current colour with a growing share, so the target is nearly
        // reached well before the second is up.
        for (float t = 0; invincible;)
        {
            t += Time.Delta;
            if (t >= 1) (t, towardsRed) = (0, !towardsRed);
            foreach (var (material, color) in dMaterials)
                material.Color = Rgba.Lerp(material.Color, towardsRed ? Rgba.Red : color, t);
            yield return Wait.Frame;
        }
        SetDefaultMaterialColor();
    }
}
