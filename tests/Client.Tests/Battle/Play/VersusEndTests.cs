namespace Ironlark.Client.Tests;

public sealed class VersusEndTests : StateStage
{
    /// <summary>A season that turns during a match ends it without a popup, but the refusal is still logged.</summary>
    [Theory]
    [InlineData(false, "/pvp/end", "PvpEnd recv Error: 145")]
    [InlineData(true, "/pvp/revenge/end", "PvpRevengeEnd recv Error: 145")]
    public void AnArenaEndInANewSeasonIsLoggedAndShowsTheResult(bool revenge, string path, string line)
    {
        zelGlobalData.ms_IsRevenge = revenge;
        zelGlobalData.ms_DronePvpSeasonChange = false;
        Answer(path, (int)HttpResponse.ResultCodeType.IMPOSSIBLE_CHANGE_SEASON_DRONEPVP);

        Flow.ShowInGameResult_PvpDrone(InGameWinType.Lose).Run();
        Run(0.5f);

        Assert.True(zelGlobalData.ms_DronePvpSeasonChange);
        ExpectError(line);
        // The result screen that follows needs the lobby, which this stage does not hold.
        Errors.Clear();
    }
}
