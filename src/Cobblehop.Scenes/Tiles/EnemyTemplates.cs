using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

/// <summary>The enemies, whether they are placed, summoned or brought up a shaft.</summary>
static class EnemyTemplates
{
    const float Width = 1.6f, Height = 3, GaugeHeight = 4.5f, StepSeconds = 0.24f, HopHeight = 0.9f;

    /// <summary>When the blow lands in the models' attack clips.</summary>
    const float WindUpSeconds = 0.6f;

    /// <summary>Long enough for the clip of a hop to end, so that the next step is chosen anew.</summary>
    const float ShortestPace = 0.3f;

    const float RestSeconds = 1;
    const int ThrowTiles = 4;

    /// <summary>The next tile, up and down as far as a step can climb.</summary>
    static readonly Vector3 BlowSize = new(2.6f, 5, 2.6f), BlowCentre = new(0, Height / 2, Spot.Size);

    static readonly Vector3 Hand = new(0, Bullets.FlightHeight, 1);
    static readonly string[] Settings = ["hearts", "pace", "rest", "climbs"];

    public static readonly string[] Kinds = ["melee", "thrower"];
    static readonly Template Burr = Bullets.Of("enemies/burr");

    /// <summary>An enemy to be made later, from its kind or from a map like a legend's.</summary>
    public static Template Read(Yaml enemy)
    {
        var (kind, settings) = enemy.IsText ? (enemy, enemy.ToEmptyMap()) : (enemy["is"], enemy.Without("is"));
        Template template = kind.Text switch
        {
            "melee" => new("Enemy", node => Melee(node, settings)),
            "thrower" => new("Enemy", node => Thrower(node, settings)),
            _ => throw kind.ExpectedOneOf(Kinds),
        };

        // A bad setting is to be found now, not in the middle of play.
        template.Build();
        return template;
    }

    public static void Melee(Node node, Yaml settings)
    {
        var weapon = node.AddChild("Weapon", BlowCentre);
        weapon.Tag = Tags.DungeonWeapon;
        var blow = weapon.Add(new BoxCollider { Size = BlowSize, IsTrigger = true, Enabled = false });
        Build(node, settings.Only(Settings), "enemies/melee", new EnemyMelee { weaponCollider = blow });
    }

    public static void Thrower(Node node, Yaml settings)
    {
        settings.Only([.. Settings, "range", "sight", "speed"]);
        var thrower = new EnemyThrower { barrel = node.AddChild("Barrel", Hand), bullet = Burr };
        thrower.bulletRange = settings.Find("range")?.AtLeast(1) ?? ThrowTiles;
        thrower._attackTileRange = settings.Find("sight")?.AtLeast(1) ?? thrower.bulletRange;
        thrower.bulletSpeed = settings.Find("speed")?.Between(2f, 30f) ?? thrower.bulletSpeed;
        Build(node, settings, "enemies/thrower", thrower);
    }

    static void Build(Node node, Yaml settings, string modelName, EnemyBase attack)
    {
        var body = node.AddChild("Body");
        var model = body.AddModel(modelName);
        node.Add<Body>();
        node.AddBox(Width, Height);
        var legs = new ZorvAIController
        {
            characterBase = body,
            myAnimator = model.Require<Animator>(),
            mats = model["figure"].GetAllBelow<MeshRenderer>(),
            hudTextTarget = node.AddChild("Overhead", Vector3.UnitY * GaugeHeight),
            idleAnimationName = "idle",
            jumpAnimationName = "jump",
            barrierLayerMask = Layers.Barrier | Layers.EnemyProtect | Layers.Ememy,
            moveTime = StepSeconds,
            jumpHeight = HopHeight,
            deathEffect = MyPoolItem.EnemyDeathEffect,
            lives = settings.Find("hearts")?.AtLeast(1) ?? 1,
            canClimb = settings.Get("climbs", false),
        };
        legs.movementDelay = settings.Find("pace")?.AtLeast(ShortestPace) ?? legs.movementDelay;
        attack.attack_Time = settings.Find("rest")?.AtLeast(0f) ?? RestSeconds;
        attack.attackAniSynckDelay = WindUpSeconds;
        node.Add(legs);
        node.Add(attack);
        node.Add(new Landmark { concern = Concern.Danger });
    }
}
