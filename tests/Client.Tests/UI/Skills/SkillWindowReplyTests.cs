using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The skill window's requests on the real window, from a one-skill tree and a server that answers as told.</summary>
public sealed class SkillWindowReplyTests : StateStage
{
    private const int MainSkill = 100,
        Module = 105;

    private readonly zelGUILogic_Skill _skill;

    public SkillWindowReplyTests()
        : base("skills")
    {
        zelTableSkillDes.Instance.m_SkillDes =
        [
            new()
            {
                m_Bot_type = Pilot,
                m_Job_type = 1,
                m_Skill_type = SkillDesType.Active,
                m_Skill_id = MainSkill,
            },
            new()
            {
                m_Bot_type = Pilot,
                m_Job_type = 1,
                m_Skill_type = SkillDesType.Ability,
                m_Skill_id = Module,
                m_Slot_id = 5,
                m_Max_level = 5,
            },
        ];
        zelTableSkillCharacter.Instance.m_SkillList = [new() { m_ID = MainSkill, m_SkillLevel = 1 }];
        ms_SkillList_Episode = [];
        ms_SkillTabList_Episode = [];
        ms_SkillSlotList_Episode = new HttpResponse.SkillSlotList.Result[3];
        ms_SkillPoint_Episode = 1;
        ms_TutorialGroupID =
        [
            (int)TutorialGroupState.TU_F_Skill,
            (int)TutorialGroupState.TU_F_Skill_LevelUp,
            (int)TutorialGroupState.TU_F_Skill_Equip,
        ];
        _skill = zelGUISystem.Instance.GetGUILogic<zelGUILogic_Skill>("GUILogic_Skill")!;
        Assert.True(_skill.InitWindow());
        _skill.DoBuild();
    }

    /// <summary>A refused level-up is a developer's error line while the switch is on, and no line at all while it is off.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedLevelUpIsADevelopersErrorLine(bool logging)
    {
        ms_WriteLog = logging;
        Answer("/skill/inc", (int)HttpResponse.ResultCodeType.IMPOSSIBLE_SKILL_LEVELUP);
        _skill.m_CurSkillID = Module;

        _skill.SkillLevelUp();
        Run(0.5f);

        ForgetTheIcons();
        Assert.Equal(logging ? 1 : 0, Errors.RemoveAll(line => line == "SkillInc recv Error: 95"));
        Assert.DoesNotContain(Notes, line => line.Contains("recv Error", StringComparison.Ordinal));
    }

    /// <summary>
    /// In the lesson a fitted module is reported at once, and the fit's answer still lifts the input lock, the
    /// report's own included, before the report is answered.
    /// </summary>
    [Fact]
    public void TheFitsAnswerLiftsTheLockThatTheLessonsReportPutUp()
    {
        ms_TutorialGroupID.Remove((int)TutorialGroupState.TU_F_Skill_LevelUp);
        Answer("/skill/tab/equip");
        Answer("/tutorial/done", 0, "\"result\":[],");
        _skill.TutorialPageEvent_Tab2();
        ms_WriteLog = true;

        _skill.ClickSkillEquip(0);
        Run(0.5f);

        ForgetTheIcons();
        string[] locks = [.. Notes.Where(line => line is "ShowLock." or "HideLock.")];
        Assert.Equal(["ShowLock.", "ShowLock.", "HideLock.", "HideLock."], locks);
        Assert.Equal(5, GetSkillTabInfoByTab(1, SkillPlayType.Episode)?.slot_id);
        Assert.False(IsLocked);
    }

    /// <summary>The tree's rows name no icons, which the window asks for all the same.</summary>
    private void ForgetTheIcons() =>
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: _", StringComparison.Ordinal));
}
