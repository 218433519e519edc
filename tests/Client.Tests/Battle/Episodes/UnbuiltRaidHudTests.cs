namespace Ironlark.Client.Tests;

/// <summary>What the raid's battle tells a HUD that is not built yet is noted only: no alarm pops up over the play.</summary>
public sealed class UnbuiltRaidHudTests : StateStage
{
    [Fact]
    public void ARaidBossIsNotedWithoutAnAlarm()
    {
        Managers.Add<zelLocalRealGameServer>().m_Master = true;
        var battle = Managers.Add<zelGameSystem>();
        battle.m_CurrentStage = new() { m_Type = StageType.Raid_Real };
        Flow.m_GameState = GameState.Lobby;
        var boss = new Node("Boss").Add<zelActor>(actor => actor.Enabled = false);

        battle.ShowBossHP(MonsterType.RaidMonster, null, boss);
        Run();

        Assert.Contains("Not built yet: RaidIngame", Notes);
        Assert.DoesNotContain("FrmItemGetAlarm", Shown);
    }
}
