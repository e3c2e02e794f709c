namespace Cobblehop.Game;

/// <summary>Shows the selected character's face in its node's image, each time it is enabled.</summary>
public sealed class CurCharacterFaceIcon : Component
{
    protected override void OnEnable() => Node.Require<Image>().Sprite = PlayerManager.SelectedCharacterInfo.faceIcon;
}
