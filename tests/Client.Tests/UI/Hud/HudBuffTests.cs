namespace Ironlark.Client.Tests;

/// <summary>The pilot's row of buff icons on the real HUD.</summary>
public sealed class HudBuffTests() : FlowStage("hud")
{
    [Fact]
    public void ABuffWithoutACountdownShowsNoTimeLeftFromTheBuffBeforeIt()
    {
        new Node("Skills").Add<zelTableSkillCharacter>(table => table.m_SkillList = [Row(101), Row(102)]);
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        shown!.AddBuff(101, 1, 7, 0);
        Run(0.02f);
        Assert.Equal("7", TextOf("FrmIngame", "Center_Buff_CoolTime_1"));

        shown.RemoveBuff(101, 1, 0);
        shown.AddBuff(102, 1, 0, 0);
        Run(0.02f);

        Assert.Equal("", TextOf("FrmIngame", "Center_Buff_CoolTime_1"));
    }

    private static zelTableSkillBase.Skill Row(int id) =>
        new()
        {
            m_ID = id,
            m_SkillLevel = 1,
            m_Buff_icon = "Icon_Info",
            m_Param1 = 1,
        };
}
