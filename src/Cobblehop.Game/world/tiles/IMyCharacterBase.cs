namespace Cobblehop.Game;

/// <summary>What can occupy a ground cell: a character, a block or a ball.</summary>
public interface IMyCharacterBase
{
    string GetTag();
}
