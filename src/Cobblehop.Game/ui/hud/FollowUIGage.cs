namespace Cobblehop.Game;

/// <summary>A bar of hit points or shield time that stays over its owner until the owner hides it.</summary>
public sealed class FollowUIGage : MyFollowTargetConstrain
{
    public required Image gageImage;

    float inv_totalValue;

    public void SetInital(Node target, Vector3 uiOffset, float total, float initial)
    {
        ShowOver(target, uiOffset, seconds: -1);
        inv_totalValue = total > 0 ? 1 / total : 0;
        SetValue(initial);
    }

    public void SetValue(float value) => gageImage.Fill = Blend.Clamp01(value * inv_totalValue);
}
