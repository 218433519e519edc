namespace Ironlark.Client.Tests;

public sealed class DuelMainStateTests : FlowStage
{
    // The screens under test stand in the lobby scene, whose controller puts up their sets.
    public DuelMainStateTests()
        : base("lobby", "arena")
    {
        GiveTheLobby();
        Managers.Add<zelTableCommonRes>();
        Managers.Add<zelTableCharacter>();
        ChooseAPilot();
    }

    [Fact]
    public void TheDuelScreenTakesAwayTheGameLoadingScreenThatALoadSpared()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableStage>();
        Managers.Add<zelTableCommon>(table => table.m_LoadingCycleTime = 5);
        Flow.ShowLoadingGame().Run();
        Run();
        Assert.Contains(zelMainSystem.LoadingGameWindow, Shown);

        Flow.SetGameState(GameState.PVPRealVS_Main, zelMainSystem.LoadingGameWindow, false).Run();
        Run(0.5f);
        Assert.DoesNotContain(zelMainSystem.LoadingGameWindow, Shown);
        // Neither tips for the loading screen nor a server for the duel screen are here.
        Errors.Clear();
    }

    /// <summary>
    /// The match lays the top menu out for itself before hiding it; the menu has no title for it, an error written
    /// whatever the developer switch says.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMatchLaysTheMenuOutAndHidesIt(bool developerLog)
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableStage>();
        // The match comes only after the start reply that named the opponent.
        zelGlobalData.ms_PVPVS1OtherInfo = new() { nickname = "Rival", score = 1200 };
        zelGlobalData.ms_WriteLog = developerLog;
        try
        {
            Flow.SetGameState(GameState.PVPRealVS_Match, "", false).Run();
            Run(0.5f);
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
        }

        Assert.Contains("FrmArenaVSMatch", Shown);
        Assert.DoesNotContain("FrmTopMenu", Shown);
        Assert.Equal(1, Errors.RemoveAll(line => line == "Not Setting! : PVPRealVS_Match"));
        // The stage holds no set for the lobby to put up, which the developer log tells, and no pilot models.
        Assert.Equal(developerLog ? 1 : 0, Errors.RemoveAll(line => line == "CommonRes not find id: 104"));
        ForgetThePilotModel();
    }
}
