using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The clan battle's preparation on its real layout.</summary>
public sealed class ClanArenaBattleTests() : StateStage("arena")
{
    /// <summary>Each showing starts from empty slots and an empty count of attacks, which the formation's answer fills.</summary>
    [Fact]
    public void AShowingRefusedItsFormationKeepsNoCountOfAnEarlierOne()
    {
        ms_MyClanPvpInfo = new() { battle_count = 4 };
        Answer("/clan/battle/atk/info", members: "\"result\":[],");
        Flow.Open<zelGUILogic_ArenaClanBattle>(battle => battle.DoShow()).Run();
        Run(0.3f);
        Assert.Equal("[4/5]", TextOf("FrmArenaClanBattle", "Energy_Label"));

        Answer("/clan/battle/atk/info", 1);
        Flow.Open<zelGUILogic_ArenaClanBattle>(battle => battle.DoShow()).Run();
        Run(0.3f);

        Assert.Equal("", TextOf("FrmArenaClanBattle", "Energy_Label"));
        ExpectError("ClanBattleAtkInfo recv Error: FAIL");
    }
}
