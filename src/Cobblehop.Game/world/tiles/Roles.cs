namespace Cobblehop.Game.MyZorv;

/// <summary>What a floor button can drive.</summary>
public interface ISwitchable
{
    void SwitchOn();
}

/// <summary>What answers when a character bumps into it.</summary>
public interface ISmashable
{
    void Hit(float delay);

    /// <summary>Broken, and about to leave its cell free.</summary>
    bool IsGivingWay => false;
}

/// <summary>A floor that chooses the next step of whoever settles on it.</summary>
public interface IDriveableTile
{
    int GetHorizontal();

    int GetVertical();

    /// <summary>Seconds per cell.</summary>
    float GetMoveSpeed();
}
