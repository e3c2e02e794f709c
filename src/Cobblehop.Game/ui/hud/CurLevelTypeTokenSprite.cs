namespace Cobblehop.Game;

/// <summary>Shows the token that the running mode pays. All modes pay the same one.</summary>
public sealed class CurLevelTypeTokenSprite : Component
{
    public Image? img;

    protected override void OnEnable() =>
        (img ?? Node.Require<Image>()).Sprite = MyGameAssistant.main.GetItemSprite(ItemID.modetoken);
}
