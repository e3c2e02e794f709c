namespace Cobblehop.Game;

/// <summary>The tuning values that the whole game shares, and the cache of delays.</summary>
public sealed class Project : Component
{
    static readonly Dictionary<float, Delay> dWaitforSeconds = [];

    public static Project main = null!;

    /// <summary>Half the size of the box with which a character feels for the ground.</summary>
    public static Vector3 GroundCheckRange;

    public static float GroundCheckDistHeight;
    public static float GroundCheckStartHeight;

    public readonly LayerMask playerLayer = Layers.Player;
    public string ios_AppID = "";

    /// <summary>Gold for more moves or time.</summary>
    public int Limitation_Cost = 500;

    public int IncreaseLimitationMove = 100;
    public int IncreaseLimitationTime = 60;
    public int ResurrectionIncreaseLimitationMove = 100;
    public int ResurrectionIncreaseLimitationTime = 100;

    /// <summary>Diamonds for the first resurrection.</summary>
    public int ResurrectionCost = 10;

    /// <summary>Diamonds that each resurrection adds to the price of the next.</summary>
    public int incContinueResurrectionCost = 10;

    public int LevelClearCost = 100;
    public int Hint_Cost = 50;
    public int ShieldCost = 250;
    public float defaultShieldTime = 7;
    public int rateRewardCount = 10;
    public float damageProtectTimePlayer = 2;
    public float damageProtectTimeEnemy = 5;
    public float delayDamageTime = 1.5f;
    public float moveableObjectMoveTime = 0.3f;
    public float SpikeUnDownSpeed = 15;

    /// <summary>In tiles.</summary>
    public float overlapRange = 0.3f;

    /// <summary>Set in tiles; in world units once the component has been created.</summary>
    public float groundCheckSize = 0.2f;

    public Vector3 meleeEnemyCenterOffset = new(0, 2.5f, 0);
    public int targetFrameRate = 30;
    public float music_volume_max = 1;

    /// <summary>The sectors of the wheel, clockwise.</summary>
    public List<SpinWheelReward> spinWheelRewards = [];

    public readonly float FloatEpslion = 0;
    public readonly Vector3 meleeAttackHalfExtendsRange = new(0.5f, 4.5f, 0.5f);

    public float tiledSize => PatternSettings.tiledSize;
    public float overLapDistance => overlapRange * tiledSize;
    public float sqrtOverLapDistance => MathF.Sqrt(overLapDistance);

    /// <summary>From a ground cell to whatever stands on it.</summary>
    public Vector3 groundOffsetHeight => new(0, PatternSettings.playerYOffset, 0);

    public static Delay GetWaitForSecond(float seconds) =>
        dWaitforSeconds.TryGetValue(seconds, out var delay) ? delay : dWaitforSeconds[seconds] = new Delay(seconds);

    public static void ClearWaitforSecond() => dWaitforSeconds.Clear();

    protected override void OnCreate()
    {
        Runtime.Current.TargetFrameRate = targetFrameRate;
        main = this;

        groundCheckSize *= tiledSize;
        GroundCheckRange = new Vector3(groundCheckSize);
        GroundCheckDistHeight = 2 * tiledSize + 2 * groundCheckSize;
        GroundCheckStartHeight = tiledSize + 1.5f * groundCheckSize;
    }
}
