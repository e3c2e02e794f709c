namespace Cobblehop.Game;

/// <summary>Two switches for trying out how the cells below a node take part in triggers.</summary>
public sealed class TestGroundColliderSet : Component
{
    public bool triggerOn
    {
        get;
        set
        {
            field = value;
            foreach (var cell in Node.GetAllBelow<GroundCollider>()) cell.Node.Require<BoxCollider>().IsTrigger = value;
        }
    }

    public bool attachgravity
    {
        get;
        set
        {
            field = value;
            foreach (var cell in Node.GetAllBelow<GroundCollider>())
            {
                if (!value) cell.Node.Get<Body>()?.Remove();
                else if (cell.Node.Get<Body>() is null) cell.Node.Add<Body>();
            }
        }
    }
}
