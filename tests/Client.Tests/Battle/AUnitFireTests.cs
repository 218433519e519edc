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

    // The stage's bullet limit goes to the scene's first A-unit; another keeps its own, and each starts full.
    [Fact]
    public void The_stage_gives_its_bullet_limit_to_the_first_A_unit()
    {
        new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_MapStageEvent) = (
                false,
                new Node("Stage").Add<zelMapEvent>(stage => stage.m_SuperNovaPlayerMaxBulletCount = 12)
            )
        );
        zelAUnitPlayer Unit(string aName) =>
            new Node(aName).Add<zelAUnitPlayer>(aunit => aunit.m_Control = new Node("Control"));
        var (first, spare) = (Unit("AUnit"), Unit("Spare"));
        Step();

        Assert.Equal(
            (12, 12, 30, 30),
            (first.m_MaxBulletCount, first.m_CurBulletCount, spare.m_MaxBulletCount, spare.m_CurBulletCount)
        );
    }
}
