/*
 * Answers the end of a duel with result code 362 and checks that the stored result becomes a loss
 * carrying the lose points of the common table, 3 here.
 */
namespace Ironlark.Client.Tests;

public sealed class DuelEndTests : FlowStage
{
    public DuelEndTests()
    {
        Managers.AddChild("Http").Add<HttpNetwork>().SetURL("http://game.test");
        Managers.Add<zelTableCommon>(table => table.m_PVPVS1LosePoint = 3);
    }

    [Fact]
    public void ASeasonThatEndedDuringTheDuelCountsItLostWithoutAnErrorLine()
    {
        Files["/vs1/end"] = """{"result_code":362,"token":7}"""u8.ToArray();
        // The duel is reported as won, so the Lose asserted below cannot simply be the argument
        // passed through.
        Flow.ShowInGameResult_PVP_Real_1VS(InGameWinType.Win).Run();
        Run(0.5f);
        Assert.True(zelGlobalData.ms_Vs1Result.m_SeasoneEnd);
        Assert.Equal(InGameWinType.Lose, zelGlobalData.ms_Vs1Result.m_Vs1IsWin);
        Assert.Equal(3, zelGlobalData.ms_Vs1Result.m_Vs1PvpHonorPoint);
        // Whatever the result window needs that this stage lacks may log; the refusal itself does not.
        Assert.DoesNotContain(Errors, line => line.Contains("recv Error"));
        Errors.Clear();
    }
}
