namespace Ironlark.Client.Tests;

public sealed class MatchStartTests : StateStage
{
    // Only the local player is waited for; a duel whose opponent was never kept still starts, with her alone.
    [Fact]
    public void ADuelWithoutAKeptOpponentStartsWithTheLocalPlayerAlone()
    {
        var host = new Node("Match").Add<zelLocalRealGameServer>();
        new Node("Relay").Add<ClientGameTCPNetwork>();
        zelGlobalData.ms_PVPVS1OtherInfo = null;
        var stages = zelTableStage.Instance;
        stages.m_Stage.Add(new() { m_Index = stages.m_PVPVS1_StageID, m_Type = StageType.PVP_Single_1VS });

        Flow.GameStart_PVPVS1InGame().Run();
        Run();

        var user = Assert.Single(host.m_UserList);
        Assert.True(user.m_Real);
        Assert.Equal(zelTableStage.Instance.m_PVPVS1_StageID, zelGlobalData.ms_PlayStageIndex);
        Assert.Equal(zelLocalRealGameServer.State.GameLoading, host.m_GameServerState);
        Assert.DoesNotContain(Errors, line => line.StartsWith("Exception", StringComparison.Ordinal));
        // This stage has no map to load.
        Errors.Clear();
    }
}
