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
}
