/*
 * Drives the drone shop window and the skill tip of the common drone popup through their GUI logic
 * objects, and reads the outcome from scene nodes, logic fields and captured log lines. A shop
 * test prepares tables or game state, fetches the logic from zelGUISystem, calls InitWindow, and
 * only then fills the window with SetData or opens it with DoShow. The tables, the tutorial list
 * and the log switch are static, so a test sets what it depends on before the step that reads it.
 * Run stands between an action and the assertions wherever the window has to be shown or tapped.
 */
namespace Ironlark.Client.Tests;

/// <summary>The drone shop's detail of a drone as it comes.</summary>
public sealed class DroneShopDetailTests() : StateStage("drones", "slots")
{
    private const int Drone = 7;
    /// <summary>
    /// The fifth skill gets a row in the skill table below and the sixth gets none, so one call
    /// covers both a skill that counts and a skill that is missing.
    /// </summary>
    private const int FifthSkill = 1_000_501,
        SixthSkill = 1_000_601;

    [Fact]
    public void EveryStatSkillAddsItsFirstLevelEvenInASlotTheGradeHasNotOpenedAndAMissingOneIsLogged()
    {
        // Born at grade C: slots 5 and 6 open only at higher grades.
        zelTableDrone.Instance.m_Drone =
        [
            new()
            {
                // Index equals group and grade C answers to birth 3, so this row is the form in
                // which the group is born. The second row gives the group a grade S form, whose
                // m_Index is 10.
                m_Index = Drone,
                m_Group = Drone,
                m_Grade = DroneGrade.C,
                m_Birth = 3,
                m_Base_att = 40,
                m_Skill5 = FifthSkill,
                m_Skill6 = SixthSkill,
            },
            new()
            {
                m_Index = Drone + 3,
                m_Group = Drone,
                m_Grade = DroneGrade.S,
                m_Birth = 3,
            },
        ];
        zelTableSkillDrone.Instance.m_SkillList =
        [
            new()
            {
                // A passive skill of level 1 that puts m_Param3 on the option named by m_Param1: 7
                // on attack.
                m_ID = FifthSkill,
                m_SkillLevel = 1,
                m_Type = SkillType.Passive_Status,
                m_Param1 = (int)OptionType.Attack,
                m_Param3 = 7,
            },
        ];
        var shop = zelGUISystem.Instance.GetGUILogic<zelGUILogic_DroneShop>("GUILogic_DroneShop")!;
        Assert.True(shop.InitWindow());

        shop.SetData(Drone);

        // Base attack 40 plus 7 from the fifth skill gives 47, and the sixth skill adds nothing
        // because it has no row.
        Assert.Equal("47", TextOf("FrmDroneShop", "Drone_Att_Value"));
        ExpectError($"DroneSkill is Null! : {SixthSkill}");
    }

    [Fact]
    public void TheShopTakesAwayTheCoverThatItsOpenerPutUp()
    {
        zelGlobalData.ms_TutorialGroupID.AddRange([
            (int)TutorialGroupState.TU_F_EquipmentDrone,
            (int)TutorialGroupState.TU_F_EquipmentDrone_Shop,
        ]);
        Flow.m_GameState = GameState.DroneShop;
        // Puts the cover up as the shop's opener would. The check that it is up comes before
        // DoShow, because without it the last assertion would also hold if no lock had ever been
        // shown.
        zelMainSystem.ShowLock();
        Run();
        Assert.True(IsLocked);
        var shop = zelGUISystem.Instance.GetGUILogic<zelGUILogic_DroneShop>("GUILogic_DroneShop")!;
        Assert.True(shop.InitWindow());

        shop.DoShow();
        Run();

        Assert.False(IsLocked);
    }

    [Fact]
    public void ANewVisitListsEveryDroneAndMarksTheFilterThatSaysSo()
    {
        zelGlobalData.ms_TutorialGroupID.AddRange([
            (int)TutorialGroupState.TU_F_EquipmentDrone,
            (int)TutorialGroupState.TU_F_EquipmentDrone_Shop,
        ]);
        Flow.m_GameState = GameState.DroneShop;
        var shop = zelGUISystem.Instance.GetGUILogic<zelGUILogic_DroneShop>("GUILogic_DroneShop")!;
        Assert.True(shop.InitWindow());
        shop.DoShow();
        Run();
        // Moves the filter off its first setting, so that finding AllType after the second visit
        // proves a reset and not merely an untouched default.
        Tap("Nit_Btn");
        Assert.Equal(zelGUILogic_DroneShop.FilterType.GetType, shop.m_CurFilterType);

        // Hiding and showing again makes the new visit. InitWindow is not repeated, so the reset
        // has to come from this pair of calls.
        shop.DoHide();
        shop.DoShow();
        Run();

        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmDroneShop")!.Node;
        Assert.Equal(zelGUILogic_DroneShop.FilterType.AllType, shop.m_CurFilterType);
        // The two marker lines are checked beside the field because they are separate state: the
        // filter could be reset while the old button stayed marked.
        Assert.Equal(
            (true, false),
            (window.FindDeep("All_ActiveLine")!.ActiveSelf, window.FindDeep("Nit_ActiveLine")!.ActiveSelf)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACardOfADroneTheTableLacksDoesNothingAndOnlyTheDevelopersLogHearsOfIt(bool writeLog)
    {
        zelGlobalData.ms_TutorialGroupID.AddRange([
            (int)TutorialGroupState.TU_F_EquipmentDrone,
            (int)TutorialGroupState.TU_F_EquipmentDrone_Shop,
        ]);
        Flow.m_GameState = GameState.DroneShop;
        var shop = zelGUISystem.Instance.GetGUILogic<zelGUILogic_DroneShop>("GUILogic_DroneShop")!;
        Assert.True(shop.InitWindow());
        shop.DoShow();
        Run();
        zelGlobalData.ms_WriteLog = writeLog;
        // Points the shop at an id without a table row after it has opened normally, so only the
        // tap on the card meets the missing drone.
        shop.m_CurDroneID = 99;

        Tap("DroneParts_01");

        Assert.False(
            zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmDroneShop")!.Node.FindDeep("Info_Message")!.ActiveSelf
        );
        // A developer's note, at the information level.
        Assert.Empty(Errors);
        // The note follows the switch: one line when it is on, none when it is off. Filtering by
        // its beginning keeps other notes out of the count.
        Assert.Equal(writeLog ? ["Drone is Null!! : 99"] : [], Notes.Where(line => line.StartsWith("Drone is Null!!")));
    }

    /// <summary>
    /// A support skill without its description leaves the tooltip as it was and opens the catcher; the missing row is
    /// an error, written whatever the developers' switch says.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASkillTipWithoutItsDescriptionIsAnErrorWrittenAlways(bool writeLog)
    {
        const int Support = 424242;
        zelTableDrone.Instance.m_Drone =
        [
            new()
            {
                m_Index = Drone,
                m_Group = Drone,
                m_Grade = DroneGrade.C,
                m_Birth = 3,
                m_Ball_Skill = Support,
            },
        ];
        Flow.ShowCommonDronePopup(Drone, zelGUILogic_CommonDronePopup.PopupState.DroneShop).Run();
        Run();
        // The small table has no parts for the drone, and the fill tells of each.
        Assert.Equal(3, Errors.RemoveAll(line => line == "DronePart is Null! : 0"));
        var sheet = zelGUISystem.Instance.GetGUILogic<zelGUILogic_CommonDronePopup>("GUILogic_CommonDronePopup")!.Sheet;
        // A marker text: if the tip wrote the name before it noticed the missing description,
        // "Earlier" would be gone.
        sheet.m_SkillName.Text = "Earlier";
        zelGlobalData.ms_WriteLog = writeLog;

        sheet.LoadDroneSkillInfoPop(Support);

        Assert.Equal(("Earlier", true), (sheet.m_SkillName.Text, sheet.m_Collider.ActiveSelf));
        ExpectError($"SkillDesTable is Null! : {Support}");
    }

    /// <summary>The drone's score stands beside its icon alone: the window words no caption of its own about it.</summary>
    [Fact]
    public void TheGearScoreCarriesNoCaptionOfTheWindowsOwn()
    {
        zelGlobalData.ms_TutorialGroupID.AddRange([
            (int)TutorialGroupState.TU_F_EquipmentDrone,
            (int)TutorialGroupState.TU_F_EquipmentDrone_Shop,
        ]);
        Flow.m_GameState = GameState.DroneShop;
        var shop = zelGUISystem.Instance.GetGUILogic<zelGUILogic_DroneShop>("GUILogic_DroneShop")!;
        Assert.True(shop.InitWindow());

        shop.DoShow();
        Run();

        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmDroneShop")!.Node);
        Assert.Null(window.TryFind("DroneGearScoreCaption_Label"));
    }
}
