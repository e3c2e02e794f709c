namespace Cobblehop.Game;

// Lives come back by the device's clock, not by the game's.
public sealed partial class ProfileAssistant
{
    public int lifeRefilMinuteTime = 15;

    static long MissingLives => (long)Player[ItemID.lifeslot] - Player[ItemID.life];

    // The profile is read afresh at each step, since the console can put a new one in place of the old.
    IEnumerator<Wait> IRefillLives()
    {
        var span = TimeSpan.FromMinutes(lifeRefilMinuteTime);
        while (true)
        {
            while (Player.unlimited_lifes >= Device.UtcNow) yield return wfs;
            Player.unlimited_lifes = null;
            while (MissingLives <= 0) yield return wfs;

            if (Player.next_life_time is not { } next)
            {
                Player.next_life_time = Device.UtcNow + span;
                Save(false);
            }
            else if (next <= Device.UtcNow)
            {
                AddLivesDueSince(next, span);
            }
            else if (next > Device.UtcNow + span)
            {
                // The clock has been set back since: the next life is never more than one span away.
                Player.next_life_time = Device.UtcNow + span;
                Save(false);
            }
            yield return wfs;
        }
    }

    // Worked out rather than counted up, as a stored moment may lie any number of spans back.
    void AddLivesDueSince(DateTime next, TimeSpan span)
    {
        int due = (int)Math.Min((Device.UtcNow - next).Ticks / span.Ticks + 1, MissingLives);
        Player[ItemID.life] += due;
        Player.next_life_time = MissingLives > 0 ? next.AddTicks(due * span.Ticks) : null;
        Save(false);
        ItemCounter.RefreshAll();
    }
}
