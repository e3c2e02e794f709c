/*
 * Gathers what the driver sees at this moment into one JSON object, reading the page, the running
 * session and the user without advancing a frame.
 */
using System.Text.Json;
using Cobblehop.Game;
using Cobblehop.Game.MyZorv;

namespace Cobblehop.Tools;

public partial class GameDriver
{
    /// <summary>
    /// Listed even when the inventory has no entry for them; the union with its keys drops
    /// duplicates, which would make the dictionary throw.
    /// </summary>
    static readonly ItemID[] AlwaysListed = [ItemID.gold, ItemID.life, ItemID.diamond];

    /// <summary>One line of JSON.</summary>
    public string State()
    {
        // A session outside a game counts as none, so moves and seconds read 0 and missions stay
        // empty.
        var (session, user) = (Session is { isOnGame: true } running ? running : null, (CurrentUser?)CurrentUser.main);
        return JsonSerializer.Serialize(new
        {
            page = Page,
            busy = IsBusy,
            playing = IsPlaying,
            cell = Cell is var (column, row) ? new[] { column, row } : null,
            hearts = ZorvPlayerController.main?.lives ?? 0,
            moves = session?.movesCount ?? 0,
            seconds = session?.timeLeft ?? 0,
            missions = (session?.GetMissionCount() ?? []).ToDictionary(
                mission => mission.Key, mission => new[] { mission.Value, session!.GetCurLevelMission(mission.Key) }),
            items = user is null ? [] : AlwaysListed.Union(user.inventory.Keys).ToDictionary(id => $"{id}", id => user[id]),
            progress = user?.level ?? 0,
            controls = Controls.Select(control => control.Node.Name),
            errors = Runtime.ErrorCount,
        });
    }
}
