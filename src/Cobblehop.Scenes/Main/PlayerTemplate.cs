/*
 * Builds the node that the session uses as its character template: a body with a box, the
 * controller, and a second box at the feet. Visible holds Body, and the character is to be spawned
 * under Body. The shield hangs on Body and so moves and turns with it, while the other two effects
 * hang on Visible and are not affected by what Body does alone.
 */
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Scenes;

/// <summary>The player's character, less the model, which it spawns for itself.</summary>
static class PlayerTemplate
{
    const float Width = 1.6f, Height = 3, StepSeconds = 0.2f, HopHeight = 1.1f, FallSpeed = 22;

    public static void Build(Node node)
    {
        (node.Tag, node.Layer) = (Tags.Player, Layers.Player);
        node.Add<Body>();
        var visible = node.AddChild("Visible");
        var body = visible.AddChild("Body");
        var player = node.Add(new ZorvPlayerController
        {
            movementStyle = ZorvCharacterController.MovementStyle.DISCRETE_JUMP,
            moveTime = StepSeconds,
            jumpHeight = HopHeight,
            fallSpeed = FallSpeed,
            canSmash = true,
            idleAnimationName = "idle",
            walkAnimationName = "walk",
            jumpAnimationName = "jump",
            bc = node.AddBox(Width, Height),
            visibleRoot = visible,
            characterBase = body,
            characterSpawnRoot = body,
            jumpSmokePos = node,
            uiFollowTarget = node.AddChild("Overhead", Vector3.UnitY * 5),
            shieldEffect = AddEffect(body, "effects/shield"),
            incHeartEffect = AddEffect(visible, "effects/heart-gain"),
            resurrectionEffect = AddEffect(visible, "effects/resurrection"),
        });

        // The feet have their own node and box, 1 wide against the body's 1.6. As a trigger, the
        // box notices overlaps without stopping movement.
        var feet = node.AddChild("Feet");
        feet.AddBox(width: 1, height: 1, isTrigger: true);
        feet.Add(new PlayerBottomCollider { player = player });
    }

    static Node AddEffect(Node parent, string model)
    {
        var effect = parent.AddModel(model);
        // The effect is built along with the player but stays unseen until its node is made
        // active.
        effect.Active = false;
        return effect;
    }
}
