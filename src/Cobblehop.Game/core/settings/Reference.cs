namespace Cobblehop.Game;

/// <summary>Numbers that labels and masks read by name. An unknown name reads as 0.</summary>
public static class Reference
{
    public static int Get(string name) => name switch
    {
        "ExtraLifes" => Math.Max(0, CurrentUser.main[ItemID.life] - CurrentUser.main[ItemID.lifeslot]),
        "UnlimitedLifesSpan" => CurrentUser.main.unlimited_lifes > Device.UtcNow ? 1 : 0,
        "ResurrectionCost" => Project.main.ResurrectionCost,
        "HintCost" => Project.main.Hint_Cost,
        "LimitationCost" => Project.main.Limitation_Cost,
        _ => 0,
    };
}
