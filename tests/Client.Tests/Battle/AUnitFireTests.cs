namespace Ironlark.Client.Tests;

public sealed class AUnitFireTests : LoggedWorld
{
    // A weapon the A-unit lacks is named in the log, and the gun waits out its delay all the same.
    [Fact]
    public void A_missing_weapon_is_logged_and_still_holds_the_gun_back()
    {
        zelGlobalData.ms_WriteLog = true;
        var unit = new Node("AUnit").Add<zelAUnitPlayer>(aunit =>
            (aunit.m_Control, aunit.m_SkillList) = (
                new Node("Control"),
                [new() { m_SkillType = zelAUnitPlayer.SkillType.Normal }]
            )
        );
        Step();
        unit.DoFire(zelAUnitPlayer.SkillType.Skill_1);
        unit.DoFire(zelAUnitPlayer.SkillType.Normal);

        Assert.Equal(["not find skill type: Skill_1"], InfoLines);
        Assert.Null(unit.m_CurrentSkill);
    }
}
