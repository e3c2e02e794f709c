/*
 * Holds the builder's cursor and decides what each new piece becomes. ILay sets b and b_last, then
 * UpdateWorldItem gives the piece its direction, movability, rise and diamond; SetNewLine, called
 * between legs, makes the next piece a movable corner and turns the leg's direction by 90 degrees.
 */
namespace Cobblehop.Game.MiniGameMode.TheWay;

/// <summary>Where the path builder stands, and what it has just laid.</summary>
public sealed class WorldItem
{
    const int MovableFrom = 3, DiamondFrom = 3, RisesFrom = 6, MovableStep = 5, DiamondDrop = 15, DiamondStep = 5;

    public BridgeItem? b, b_last;

    /// <summary>The next piece starts a new leg, and is its corner.</summary>
    public bool isNewLine;

    /// <summary>The direction of the current leg.</summary>
    public float degree;

    public int x, z, count;
    public int probaIsMovable = 30, probaIsDiamond = 30;

    public void SetNewLine() => isNewLine = true;

    public void UpdateWorldItem(TheWayGameManager manager)
    {
        var piece = b!;
        count++;
        if (isNewLine)
        {
            degree += 90;
            piece.isMovable = true;
        }
        else
        {
            piece.Node.Angles = new Vector3(0, degree, 0);
            // A hit lowers the next chance and a miss raises it, from 30 to 25 or 35, which evens
            // out runs. The step down counts even when the checks below leave the piece fixed.
            if (Util.GetRandomNumber(0, 100) < probaIsMovable)
            {
                piece.isMovable = count >= MovableFrom && b_last is not null
                                  && Util.GetRandomNumber(0, manager.Maxdifficult) < manager.difficult;
                probaIsMovable -= MovableStep;
            }
            else
            {
                piece.isMovable = false;
                probaIsMovable += MovableStep;
            }
        }

        if (count >= RisesFrom) piece.DOAnim();
        isNewLine = false;

        if (Util.GetRandomNumber(0, 100) < probaIsDiamond)
        {
            if (count >= DiamondFrom) piece.DOActivateDiamond();
            probaIsDiamond -= DiamondDrop;
        }
        else probaIsDiamond += DiamondStep;
    }
}
