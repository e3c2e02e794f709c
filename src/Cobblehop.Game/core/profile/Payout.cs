namespace Cobblehop.Game;

/// <summary>
/// Something owed to the player, credited exactly once: when its animation gets there, or else before the game
/// pauses, closes or leaves the main scene. Make it at the moment the claim is marked as taken.
/// </summary>
public sealed class Payout
{
    static readonly List<Payout> unpaid = [];

    readonly Action credit;

    /// <param name="credit">Changes the profile only: it may run when the page that announced it is gone.</param>
    public Payout(Action credit)
    {
        this.credit = credit;
        unpaid.Add(this);
    }

    public static void PayAll()
    {
        while (unpaid is [var oldest, ..]) oldest.Pay();
    }

    public bool IsPaid => !unpaid.Contains(this);

    /// <summary>Credits and saves the first time, and does nothing after that.</summary>
    public void Pay()
    {
        if (!unpaid.Remove(this)) return;
        credit();
        ProfileAssistant.main.Save(false);
    }

    /// <summary>Pays whatever is still owed when its scene is unloaded.</summary>
    public sealed class OnUnload : Component
    {
        protected override void OnDestroy() => PayAll();
    }
}
