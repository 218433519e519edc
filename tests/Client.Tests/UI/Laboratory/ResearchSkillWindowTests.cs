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
}
