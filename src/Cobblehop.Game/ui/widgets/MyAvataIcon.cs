namespace Cobblehop.Game;

/// <summary>Shows the player's avatar once there is one, and keeps its own picture until then.</summary>
public sealed class MyAvataIcon : Component
{
    public required Image icon;

    protected override void OnEnable()
    {
        RankingSystem.main.OnLoadMyAvata += Show;
        Show(RankingSystem.main.myAvataSprite);
    }

    protected override void OnDisable() => RankingSystem.main.OrNull()?.OnLoadMyAvata -= Show;

    void Show(Sprite? avatar) => icon.Sprite = avatar ?? icon.Sprite;
}
