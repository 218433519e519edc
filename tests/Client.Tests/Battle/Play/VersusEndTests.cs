namespace Ironlark.Client.Tests;

public sealed class VersusEndTests : StateStage
{
    /// <summary>
    /// A season that turns during a match ends it without a popup, but the refusal is still noted for the developers,
    /// only while the switch is on.
    /// </summary>
    [Theory]
    [InlineData(false, "/pvp/end", "PvpEnd recv Error: 145", false)]
    [InlineData(false, "/pvp/end", "PvpEnd recv Error: 145", true)]
    [InlineData(true, "/pvp/revenge/end", "PvpRevengeEnd recv Error: 145", true)]
    public void AnArenaEndInANewSeasonIsNotedAndShowsTheResult(bool revenge, string path, string line, bool writeLog)
    {
        zelGlobalData.ms_IsRevenge = revenge;
        zelGlobalData.ms_DronePvpSeasonChange = false;
        Answer(path, (int)HttpResponse.ResultCodeType.IMPOSSIBLE_CHANGE_SEASON_DRONEPVP);

        zelGlobalData.ms_WriteLog = writeLog;
        try
        {
            Flow.ShowInGameResult_PvpDrone(InGameWinType.Lose).Run();
            Run(0.5f);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.True(zelGlobalData.ms_DronePvpSeasonChange);
        Assert.DoesNotContain(Errors, error => error.Contains(line));
        Assert.Equal(writeLog, Notes.Contains(line));
        // The result screen that follows needs the lobby, which this stage does not hold.
        Errors.Clear();
    }

    /// <summary>
    /// The popups of a pilot, a rival or a match that the server does not know leave the cover up, to close by itself;
    /// every other refusal lifts it.
    /// </summary>
    [Theory]
    [InlineData(HttpResponse.ResultCodeType.NOT_START_PVP, true)]
    [InlineData(HttpResponse.ResultCodeType.ERROR_CHARACTERTYPE, true)]
    [InlineData(HttpResponse.ResultCodeType.LACK_GOLD, false)]
    public void ARefusedArenaEndLeavesTheCoverOnlyForItsOwnPopups(HttpResponse.ResultCodeType code, bool covered)
    {
        zelGlobalData.ms_IsRevenge = false;
        Answer("/pvp/end", (int)code);

        Flow.ShowInGameResult_PvpDrone(InGameWinType.Win).Run();
        Run();

        Assert.Contains("FrmPopup", Shown);
        Assert.Equal(covered, IsLocked);
        Errors.Clear();
    }

    /// <summary>
    /// A won match whose stage the tables lack counts no clear, and goes on to its tickets and its result: reading the
    /// missing stage would end the reply there, with the match booked and the result never shown.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWonMatchOnAStageTheTablesLackStillGoesOnToItsResult(bool duel)
    {
        zelGlobalData.ms_IsRevenge = false;
        zelGlobalData.ms_PlayStageIndex = 999999;
        zelGlobalData.ms_Vs1Info = new();
        Answer(duel ? "/vs1/end" : "/pvp/end", members: "\"result\":{},");
        Answer("/ticket/list", members: "\"result\":[],");

        (
            duel
                ? Flow.ShowInGameResult_PVP_Real_1VS(InGameWinType.Win)
                : Flow.ShowInGameResult_PvpDrone(InGameWinType.Win)
        ).Run();
        Run();

        Assert.Contains(Posts, post => post.Path.EndsWith("/ticket/list", StringComparison.Ordinal));
        Assert.DoesNotContain(Errors, error => error.Contains("NullReferenceException"));
        // The result screen that follows needs the lobby, which this stage does not hold.
        Errors.Clear();
    }

    /// <summary>Each mode's ticket list times its own ticket's next charge, under the one lock of its end.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEndsTicketListTimesItsOwnTicket(bool duel)
    {
        var kept = Time.Now.AddDays(1);
        zelGlobalData.ms_IsRevenge = false;
        (zelGlobalData.ms_BatteryNextChargeTime, zelGlobalData.ms_PvpRealVSNextChargeTime) = (kept, kept);
        zelGlobalData.ms_PvpDroneNextChargeTime = kept;
        zelGlobalData.ms_Vs1Info = new();
        Answer(duel ? "/vs1/end" : "/pvp/end", members: "\"result\":{},");
        Answer(
            "/ticket/list",
            members: "\"result\":[{\"type\":1,\"amount\":1,\"charge_time\":60},"
                + "{\"type\":3,\"amount\":1,\"charge_time\":60},{\"type\":4,\"amount\":1,\"charge_time\":60}],"
        );
        zelGlobalData.ms_WriteLog = true;
        try
        {
            (
                duel
                    ? Flow.ShowInGameResult_PVP_Real_1VS(InGameWinType.Lose)
                    : Flow.ShowInGameResult_PvpDrone(InGameWinType.Lose)
            ).Run();
            Run();
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        var charged = Time.Now.AddSeconds(60);
        Assert.Equal(kept, zelGlobalData.ms_BatteryNextChargeTime);
        Assert.Equal(duel ? charged : kept, zelGlobalData.ms_PvpRealVSNextChargeTime, TimeSpan.FromSeconds(1));
        Assert.Equal(duel ? kept : charged, zelGlobalData.ms_PvpDroneNextChargeTime, TimeSpan.FromSeconds(1));
        Assert.Single(Notes, line => line == "ShowLock.");
        Errors.Clear();
    }

    /// <summary>
    /// A refusal that the mode's end names no answer for gets the general error popup, which names the code, and is
    /// noted for the developers by its number as well, as every refusal of these ends is.
    /// </summary>
    [Theory]
    [InlineData("arena end", "/pvp/end", "PvpEnd")]
    [InlineData("duel end", "/vs1/end", "Vs1End")]
    [InlineData("clan battle end", "/clan/battle/end", "ClanBattleEnd")]
    [InlineData("clan match list", "/clan/battle/match/list", "ClanBattleMatchList")]
    [InlineData("arena ticket list", "/ticket/list", "TicketList")]
    public void AnEndsOtherRefusalIsNotedByItsNumberAndNamedByThePopup(string step, string path, string command)
    {
        PrepareEnds(step.StartsWith("clan", StringComparison.Ordinal));
        Answer(path, (int)HttpResponse.ResultCodeType.LACK_GOLD);
        foreach (bool writeLog in new[] { false, true })
        {
            Notes.Clear();
            zelGlobalData.ms_WriteLog = writeLog;
            try
            {
                StartEnd(step, InGameWinType.Lose).Run();
                Run(0.5f);
            }
            finally
            {
                zelGlobalData.ms_WriteLog = false;
            }

            Assert.Equal(writeLog, Notes.Contains($"{command} recv Error: 90002"));
            ExpectError($"{command} recv Error: LACK_GOLD");
            Assert.Empty(Errors);
        }
    }

    /// <summary>
    /// How often each end's refusal lifts the cover: a turned season only as it enters the result (the duel) or not
    /// at all (the arena, whose result state covers the screen), the general popup once, and the duel's and the clan
    /// battle's own lift besides it.
    /// </summary>
    [Theory]
    [InlineData("arena end", "/pvp/end", HttpResponse.ResultCodeType.IMPOSSIBLE_CHANGE_SEASON_DRONEPVP, 0)]
    [InlineData("arena end", "/pvp/end", HttpResponse.ResultCodeType.NOT_START_PVP, 0)]
    [InlineData("arena end", "/pvp/end", HttpResponse.ResultCodeType.LACK_GOLD, 1)]
    [InlineData("duel end", "/vs1/end", HttpResponse.ResultCodeType.CHANGESEASON_PVPVS1, 1)]
    [InlineData("duel end", "/vs1/end", HttpResponse.ResultCodeType.NEVER_STARTED_PVPVS1, 1)]
    [InlineData("duel end", "/vs1/end", HttpResponse.ResultCodeType.LACK_GOLD, 2)]
    [InlineData("clan battle end", "/clan/battle/end", HttpResponse.ResultCodeType.DIFFERENT_CLANPVPSEASON, 1)]
    [InlineData("clan battle end", "/clan/battle/end", HttpResponse.ResultCodeType.LACK_GOLD, 2)]
    public void AnEndsRefusalLiftsTheCoverAsOftenAsItsRowSays(
        string step,
        string path,
        HttpResponse.ResultCodeType code,
        int lifts
    )
    {
        PrepareEnds(step.StartsWith("clan", StringComparison.Ordinal));
        Answer(path, (int)code);
        zelGlobalData.ms_WriteLog = true;
        try
        {
            StartEnd(step, InGameWinType.Lose).Run();
            Run();
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        // This stage holds no result screen, so every lift is the reply's.
        Assert.Equal(lifts, Notes.Count(line => line == "HideLock."));
        Errors.Clear();
    }

    private void PrepareEnds(bool clan)
    {
        zelGlobalData.ms_IsRevenge = false;
        zelGlobalData.ms_Vs1Info = new();
        Answer("/pvp/end", members: "\"result\":{},");
        Answer("/clan/battle/end");
        if (clan)
        {
            zelGlobalData.ms_MyClanPvpInfo = new();
            zelGlobalData.ms_MyClanInfo = new();
        }
    }

    private Routine StartEnd(string step, InGameWinType win) =>
        step switch
        {
            "arena end" or "arena ticket list" => Flow.ShowInGameResult_PvpDrone(win),
            "duel end" => Flow.ShowInGameResult_PVP_Real_1VS(win),
            _ => Flow.ShowInGameResult_ClanPvp(win),
        };
}
