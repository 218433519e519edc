namespace Ironlark.Client.Tests;

/// <summary>The research skill window with its real layout.</summary>
public sealed class ResearchSkillWindowTests() : StateStage("laboratory")
{
    private const int Skill = 111;

    /// <summary>
    /// A tab without a page of its own, as the awakening one, shows none and tells only the developers, who have the
    /// log on: no error line; a socket tab with fewer skills than slots names the empty slots as an error there.
    /// </summary>
    [Fact]
    public void ATabWithoutAPageShowsNoneAndLogsNoErrorWhileAnEmptySlotIsAnErrorForTheDevelopers()
    {
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Lab_Equip);
        zelGlobalData.ms_MoveLabGroupType = LabGroupType.Weapon;
        zelGlobalData.ms_WriteLog = true;

        Flow.Open<zelGUILogic_LaboratoryEquipment>(window => window.DoShow()).Run();
        Run();
        var research = Windows.Get<zelGUILogic_LaboratoryEquipment>()!;
        int emptySlots = research.m_EquipSocketSlot.Count;
        Assert.Equal(emptySlots, Errors.RemoveAll(line => line.StartsWith("no research of Weapon, Socket for slot")));

        research.SetDataByTab((int)zelGUILogic_LaboratoryEquipment.TabType.Awaken);

        Assert.Empty(Errors);
        Assert.Contains("Not Setting! >>  Awaken", Notes);
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmLaboratoryEquipment")!.Node;
        Assert.False(window.FindDeep("Page1")!.ActiveSelf);
        Assert.False(window.FindDeep("Page2")!.ActiveSelf);
    }

    /// <summary>
    /// A level-up with no skill chosen sends nothing, and one answered with neither success nor failure shows no
    /// effect; only the developers hear of either.
    /// </summary>
    [Theory]
    [InlineData(0, false, "SkillID is Error!   >>   ", 0)]
    [InlineData(0, true, "SkillID is Error!   >>   ", 1)]
    [InlineData(Skill, false, "result.success is Error!    >>  3", 0)]
    [InlineData(Skill, true, "result.success is Error!    >>  3", 1)]
    public void ALevelUpWithoutASkillIsAnErrorForTheDevelopersAlone(int skill, bool writeLog, string line, int errors)
    {
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Lab_Equip);
        zelGlobalData.ms_MoveLabGroupType = LabGroupType.Weapon;
        zelGlobalData.ms_WriteLog = writeLog;
        Answer("/research/skill/inc", members: "\"result\":{\"success\":3,\"level\":1},");
        Flow.Open<zelGUILogic_LaboratoryEquipment>(window => window.DoShow()).Run();
        Run();
        var research = Windows.Get<zelGUILogic_LaboratoryEquipment>()!;
        research.SetDataByTab((int)zelGUILogic_LaboratoryEquipment.TabType.BaseAttribute);
        research.m_SelectBaseSkillID = skill;
        research.ConnectOnClickEvent();
        Errors.Clear();

        Tap("LevelUp_Btn");
        Run();

        Assert.Equal(errors, Errors.RemoveAll(error => error == line));
        Assert.Equal(
            skill == 0 ? 0 : 1,
            Posts.Count(post => post.Path.EndsWith("/research/skill/inc", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// The list page's current level, after an attempt or with none: a level on record shows its own row, level 0
    /// too, as a first attempt that failed leaves it; only a skill with no record reads as untrained. The attempt's
    /// reply lifts the input lock once, failed or not.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(zelGUILogic_LaboratoryEquipment.Failed, 0)]
    [InlineData(zelGUILogic_LaboratoryEquipment.Succeeded, 1)]
    public void AStoredLevelShowsItsOwnRowLevelZeroToo(int? aAttempt, int? aLevel)
    {
        const int Points = 5;
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Lab_Equip);
        zelGlobalData.ms_MoveLabGroupType = LabGroupType.Accessory;
        zelGlobalData.StoreResearchGroups(
            new() { result = [new() { group_id = (int)LabGroupType.Accessory, point = Points }] }
        );
        zelTableLapDes.Instance.m_LapDes =
        [
            new()
            {
                m_Group = LabGroupType.Accessory,
                m_Sub_group = (int)zelGUILogic_LaboratoryEquipment.TabType.BaseAttribute,
                m_Skill_id = Skill,
                m_Max_level = 5,
            },
        ];
        // Two texts of the game stand in for the effects of levels 0 and 1.
        int[] effects = [Text.ResearchNotOpen, Text.SkillAlreadyHighest, Text.ResearchSkillComplete];
        zelTableLapSkill.Instance.m_LapSkill =
        [
            .. effects.Select(
                (effect, level) =>
                    new zelTableLapSkill.LapSkill
                    {
                        m_Skill_id = Skill,
                        m_Skill_level = level,
                        m_Skill_des_string = effect,
                        m_Need_point = 1,
                    }
            ),
        ];
        Answer("/research/skill/inc", members: $"\"result\":{{\"success\":{aAttempt},\"level\":{aLevel}}},");
        Flow.Open<zelGUILogic_LaboratoryEquipment>(window => window.DoShow()).Run();
        Run();
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmLaboratoryEquipment")!.Node;
        string TextOf(string name) => window.FindDeep(name)!.Get<Label>()!.Text;

        List<string> lifts = [];
        if (aAttempt is not null)
        {
            zelGlobalData.ms_WriteLog = true;
            int from = Lines.Count;
            Tap("LevelUp_Btn");
            // The attempt's effect and its outcome's, two seconds each.
            Run(4.5f);
            zelGlobalData.ms_WriteLog = false;
            lifts = [.. Lines.Skip(from).Where(line => line == "HideLock.")];
        }

        Assert.Equal(aAttempt is null ? 0 : 1, lifts.Count);
        Assert.Equal(
            aLevel is { } level
                ? (
                    Localized.Str(Text.ResearchCurrentLevelOf, Localized.Str(Text.LevelOf, level)),
                    Localized.Str(effects[level])
                )
                : (Localized.Str(Text.ResearchCurrentLevelNone), Localized.Str(Text.SkillNotTrained)),
            (TextOf("Before"), TextOf("Before_Label"))
        );
        Assert.Equal(
            (
                Localized.Str(Text.ResearchNextLevelOf, Localized.Str(Text.LevelOf, (aLevel ?? 0) + 1)),
                Localized.Str(effects[(aLevel ?? 0) + 1])
            ),
            (TextOf("After"), TextOf("After_Label"))
        );
        // The rows name no pictures of their own.
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name", StringComparison.Ordinal));
    }
}
