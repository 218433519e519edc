using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The drone arena's result on its real layout.</summary>
public sealed class ArenaResultTests() : StateStage("arena")
{
    /// <summary>
    /// A score before the match that no class holds leaves the next league's line and the league's change as the last
    /// result left them, and says so in the developer log.
    /// </summary>
    [Fact]
    public void AScoreThatNoClassHoldsKeepsTheLeagueLines()
    {
        ms_WriteLog = true;
        zelTablePvpClass.Instance.m_PvpClass =
        [
            new()
            {
                m_League_type = PvpLeagueType.Bronze,
                m_Min = 0,
                m_Max = 999,
            },
            new()
            {
                m_League_type = PvpLeagueType.Silver,
                m_Min = 1000,
                m_Max = 1999,
            },
        ];
        Flow.m_GameState = GameState.PVPDrone_IngameResult;
        // A season that turned during an earlier test's match is not this one's.
        ms_DronePvpSeasonChange = false;
        (ms_PvpIsWin, ms_PvpEnd) = (InGameWinType.Win, new() { score = 20 });
        // The record holds the match's points already: 500 before it.
        ms_PvpInfo = new()
        {
            season = 1,
            league = (int)PvpLeagueType.Bronze,
            score = 520,
        };
        Flow.Open<zelGUILogic_ArenaResult>(result => result.DoShow()).Run();
        Run();
        var shown = (TextOf("FrmArenaResult", "RemainPoint_Label"), TextOf("FrmArenaResult", "LeagueState_Label"));

        ms_PvpInfo = new()
        {
            season = 1,
            league = (int)PvpLeagueType.Bronze,
            score = 5020,
        };
        Flow.Open<zelGUILogic_ArenaResult>(result => result.DoShow()).Run();
        Run();
        // This stage holds no interface bundle, so each league icon asked for reports it.
        ExpectError("load failed assetbundle name: ");

        Assert.NotEqual("", shown.Item1);
        Assert.Equal(
            shown,
            (TextOf("FrmArenaResult", "RemainPoint_Label"), TextOf("FrmArenaResult", "LeagueState_Label"))
        );
        Assert.Equal(1, Notes.RemoveAll(line => line == "PvpclassTable is Null! : 5000"));
    }
}
