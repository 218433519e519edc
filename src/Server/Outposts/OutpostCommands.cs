/*
 * Keeps a pilot's climb of the outpost and runs its one playable floor. Start works out the open
 * floor from HighestStage, charges its energy and leaves the play in the account's ModePlays; End
 * takes that play out again and, on a win, moves HighestStage up and pays through ModePlay.Settle.
 * An end therefore needs a start before it.
 */
namespace Ironlark.Server;

/// <summary>A pilot's highest outpost floor, and the sweeps made on one day.</summary>
[Stored("outposts")]
internal sealed class OutpostProgress
{
    /// <summary>
    /// Holds the stage's Index, not its StageId; 0 means no floor is cleared, and Start then opens
    /// the floor with StageId 1.
    /// </summary>
    public int HighestStage { get; set; }
    public DateTime SweepDay { get; set; }
    /// <summary>
    /// Counts for SweepDay alone: Progress reports 0 once that day is past, and the stored count
    /// stays until the next sweep resets it.
    /// </summary>
    public int Sweeps { get; set; }
}

/// <summary>The outposts.</summary>
[Commands]
internal static class OutpostCommands
{
    public static HttpResponse.PlayOutpostList Progress(Pilot pilot, HttpRequest.PlayOutpostList _)
    {
        var progress = pilot.Get<OutpostProgress>();
        return new()
        {
            result = new()
            {
                stage_idx = progress.HighestStage,
                sweep = progress.SweepDay >= pilot.Now.Date ? progress.Sweeps : 0,
            },
        };
    }
}

/// <summary>Climbing the outpost: the floor above the highest cleared, for its energy.</summary>
[Commands]
internal static class OutpostPlayCommands
{
    public static HttpResponse.PlayOutpostStart Start(Pilot pilot, HttpRequest.PlayOutpostStart request)
    {
        ModePlay.RequireOpen(pilot.Tables, StageType.Dungeon_Outpost);
        var progress = pilot.Get<OutpostProgress>();
        var asked = pilot.Tables.Stage(request.stage_idx);
        Require(asked is { Type: StageType.Dungeon_Outpost }, Code.NONE_EXIST_OUTPOST);
        var open =
            progress.HighestStage == 0
                ? pilot.Tables.Find<StageRow>(stage => stage.Type == StageType.Dungeon_Outpost && stage.StageId == 1)
                : ModePlay.Next(pilot.Tables, progress.HighestStage);
        // Floors are cleared in order: a floor below the open one, or any once the top is cleared, is done.
        Require(open is not null && asked.StageId >= open.StageId, Code.ALREADY_COMPLETE_OUTPOST);
        // With floor 6 open, asking for 5 is refused above and asking for 7 is refused here.
        Require(open.Index == asked.Index, Code.DISABLE_OUTPOST);
        var play = ModePlay.Open(pilot, request.stage_idx, StageType.Dungeon_Outpost);
        pilot.Spend(UserAssetType.Battery, open.Coin);
        pilot.Account.Get<ModePlays>().Outpost = play;
        return new() { result = ModePlay.Describe(pilot, play) };
    }

    public static HttpResponse.PlayOutpostEnd End(Account account, HttpRequest.PlayOutpostEnd request)
    {
        Require(request.is_win is 0 or 1, Code.ERROR_PARAMETER);
        var plays = account.Get<ModePlays>();
        var play = plays.Outpost ?? throw new Refusal(Code.NOT_START_OUTPOST);
        // Cleared for a loss as well as a win, so a repeated end finds no play and is refused.
        plays.Outpost = null;
        if (request.is_win == 0)
        {
            KillReports.Close(account);
            return new() { result = ModePlay.Nothing() };
        }
        KillReports.Open(account, account.Tables.Stage(play.StageIndex)!);
        // Booked on the pilot who started the play, as the request names none.
        account.Pilot((int)play.Character).Get<OutpostProgress>().HighestStage = play.StageIndex;
        return new() { result = ModePlay.Settle(account, play) };
    }
}
