/*
 * Compares two numbers, each a constant, a named reference or one of the player's items, and shows
 * or unlocks nodes by the outcome. Refresh runs on enabling and then whenever ItemCounter.refresh
 * is raised, so a value that changes without that event leaves the nodes as they were. Disabling
 * the component ends the subscription.
 */
namespace Cobblehop.Game;

public enum ComparisonSource { Number, Reference, Item }

public enum ComparisonOperator { Less, Greater, Equal, EqualLess, EqualGreater }

public enum ComparisonAction { Deactivate, LockButton }

/// <summary>Keeps nodes shown, or their buttons unlocked, for as long as a comparison of two numbers holds.</summary>
public sealed class ItemMask : Component
{
    public required Value A, B;
    public ComparisonOperator mustBe;
    public ComparisonAction action;

    /// <summary>Acts on the node's children as well as on the <see cref="targets"/>.</summary>
    public bool allChild = true;

    /// <summary>
    /// Leave the mask's own node out when deactivating: once hidden, it would stop listening and
    /// could not show itself again.
    /// </summary>
    public List<Node> targets = [];

    public void Refresh()
    {
        int a = A.Get(), b = B.Get();
        bool holds = mustBe switch
        {
            ComparisonOperator.Less => a < b,
            ComparisonOperator.Greater => a > b,
            ComparisonOperator.Equal => a == b,
            ComparisonOperator.EqualLess => a <= b,
            _ => a >= b,
        };
        foreach (var node in allChild ? [.. Node.Children, .. targets] : targets)
        {
            // For LockButton, each node reached must carry a Button, children included while
            // allChild is set.
            if (action == ComparisonAction.Deactivate) node.Active = holds;
            else node.Require<Button>().Interactable = holds;
        }
    }

    protected override void OnEnable()
    {
        ItemCounter.refresh += Refresh;
        Refresh();
    }

    protected override void OnDisable() => ItemCounter.refresh -= Refresh;

    public sealed class Value
    {
        public ComparisonSource source;
        public int value = 1;
        public string reference = "";
        public ItemID compareItemID;

        /// <summary>
        /// These conversions allow A = ItemID.gold, B = 100; with EqualGreater, the comparison
        /// holds from 100 gold up.
        /// </summary>
        public static implicit operator Value(int number) => new() { value = number };

        public static implicit operator Value(string name) =>
            new() { source = ComparisonSource.Reference, reference = name };

        public static implicit operator Value(ItemID item) =>
            new() { source = ComparisonSource.Item, compareItemID = item };

        public int Get() => source switch
        {
            ComparisonSource.Reference => Reference.Get(reference),
            ComparisonSource.Item => CurrentUser.main[compareItemID],
            _ => value,
        };
    }
}
