namespace Cobblehop.Game;

/// <summary>The moving part of a door. The way is open or barred at once; the leaf only catches up.</summary>
public sealed class DoorLeaf(Node moveTarget, BoxCollider doorCollider)
{
    /// <summary>The share of the remaining way that it covers in a second.</summary>
    const float Rate = 3;

    const float ArrivedSquared = 0.01f;

    /// <summary>It starts open.</summary>
    public bool isOnInitalState;

    /// <summary>Where it is when closed, and when open.</summary>
    public Vector3 initalLocalPos, onLocalPos = new(0, -3.5f, 0);

    Routine? movement;

    public bool doorOpened { get; private set; }

    Vector3 End => doorOpened ? onLocalPos : initalLocalPos;

    public void Reset()
    {
        Set(isOnInitalState);
        moveTarget.LocalPosition = End;
    }

    public void Slide(Component door, bool open)
    {
        if (doorOpened == open) return;
        AudioAssistant.Shot("Panel");
        Set(open);
        if (door.Node.IsLive) movement = door.Run(IMove());
        else moveTarget.LocalPosition = End;
    }

    void Set(bool open)
    {
        movement?.Stop();
        (doorOpened, doorCollider.Enabled) = (open, !open);
    }

    IEnumerator<Wait> IMove()
    {
        while (Vector3.DistanceSquared(moveTarget.LocalPosition, End) > ArrivedSquared)
        {
            moveTarget.LocalPosition = Blend.Lerp(moveTarget.LocalPosition, End, Rate * Time.Delta);
            yield return Wait.Frame;
        }
        moveTarget.LocalPosition = End;
    }
}

public interface IDoor : ISwitchable
{
    DoorLeaf Leaf { get; }

    /// <summary>Opens it if it is closed, and else closes it.</summary>
    void SwitchAction();
}
