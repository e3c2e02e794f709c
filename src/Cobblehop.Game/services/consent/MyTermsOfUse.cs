namespace Cobblehop.Game;

/// <summary>The page that the player confirms on the first run.</summary>
public sealed class MyTermsOfUse : Component
{
    public required Button confirmBtn;
}
