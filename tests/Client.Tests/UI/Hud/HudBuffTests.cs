using System.Numerics;

namespace Ironlark.Client.Tests;

/// <summary>The pilot's row of buff icons and her portrait on the real HUD.</summary>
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

    /// <summary>
    /// A hit reddens and swells the portrait, and the end of the flash puts both back at rest: the swell, rewound and
    /// left running, would play again to its end and keep the portrait swollen.
    /// </summary>
    [Fact]
    public void AHitPortraitComesBackToItsRestingSize()
    {
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => (shown = hud).DoShow()).Run();
        Run();
        var portrait = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngame")!.Node).Find(
            "Character_Icon"
        );

        shown!.ShowTweenUserIcon();
        Run(0.1f);
        Assert.NotEqual(Vector3.One, portrait.LocalScale);
        Run(1);

        Assert.Equal(Vector3.One, portrait.LocalScale);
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
