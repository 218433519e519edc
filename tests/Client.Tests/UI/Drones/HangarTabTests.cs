/*
 * Each test writes a few rows into the static tables and the player's drone list, opens the drone
 * window through Hangar(), drives one page method or a tap, and reads back labels, node state or a
 * field. The rows have to be in place before the page method runs, since that call fills the
 * labels from them. The pages find their drone by m_DroneID, so Hangar() sets it and the table
 * rows reuse the same id. Timed steps, such as the panel's slide or the grade effect, are played
 * forward with Run(seconds) before anything is asserted.
 */
namespace Ironlark.Client.Tests;

/// <summary>The hangar's growth pages, filled on the real window from small tables.</summary>
public sealed class HangarTabTests() : StateStage("drones", "slots")
{
    private const int Drone = 7;

    private zelGUILogic_Drone Hangar()
    {
        // The window has to be initialised before a page method can write to its labels, so a
        // failed InitWindow stops the test here and not later at a missing text.
        var hangar = zelGUISystem.Instance.GetGUILogic<zelGUILogic_Drone>("GUILogic_Drone")!;
        Assert.True(hangar.InitWindow());
        hangar.m_DroneID = Drone;
        return hangar;
    }

    [Fact]
    public void AGroupWithoutATopGradeRowStillShowsTheOwnedSkillLevels()
    {
        // Developer notes reach Notes while this switch is on, and the last assertion needs one.
        zelGlobalData.ms_WriteLog = true;
        // The group's sole row is grade C, so a search for its top grade comes back empty. The
        // levels come from the owned entry below and must still be written.
        zelTableDrone.Instance.m_Drone =
        [
            new()
            {
                m_Index = Drone,
                m_Group = Drone,
                m_Grade = DroneGrade.C,
            },
        ];
        zelGlobalData.ms_DroneList =
        [
            new()
            {
                drone_id = Drone,
                level = 10,
                skill1 = 3,
                skill2 = 2,
            },
        ];

        Hangar().SetSkillBG();

        Assert.Equal("Lv.3", TextOf("FrmDrone", "Skill_01_Level_Label"));
        Assert.Equal("Lv.2", TextOf("FrmDrone", "Skill_02_Level_Label"));
        // A developer's note.
        Assert.Contains("SkillDes is Null! : 0", Notes);
    }

    [Fact]
    public void AnOwnedSkillStillAtLevelZeroDescribesTheSkillOfTheTopGrade()
    {
        // The own and the top grade carry different skill ids, so the text on screen tells which
        // row was used. The own skill has a level row (text 901) and the top skill a description
        // row (texts 902 and 903); taking the wrong one would show "Level one of the own skill".
        const int OwnSkill = 1_000_102,
            TopSkill = 1_000_602;
        zelTableDrone.Instance.m_Drone =
        [
            new()
            {
                m_Index = Drone,
                m_Group = Drone,
                m_Grade = DroneGrade.C,
                m_Skill2 = OwnSkill,
            },
            new()
            {
                m_Index = Drone + 3,
                m_Group = Drone,
                m_Grade = DroneGrade.S,
                m_Skill2 = TopSkill,
            },
        ];
        zelTableSkillDrone.Instance.m_SkillList =
        [
            new()
            {
                m_ID = OwnSkill,
                m_SkillLevel = 1,
                m_SkillLevel_Des_String = 901,
            },
        ];
        zelTableSkillDes.Instance.m_SkillDes =
        [
            new()
            {
                m_Skill_id = TopSkill,
                m_Skill_name_string = 902,
                m_Skill_des_string = 903,
            },
        ];
        var texts = Managers.Add<zelLanguage>();
        texts.m_Language =
        [
            new() { m_Index = 901, m_English = "Level one of the own skill" },
            new() { m_Index = 902, m_English = "Top skill" },
            new() { m_Index = 903, m_English = "What the top skill does" },
            new() { m_Index = Text.DroneSkillOpensAtGrade, m_English = "Opens at grade {0}" },
        ];
        texts.InitLevelMap();
        zelGlobalData.ms_Languagetype = LanguageType.English;
        // A skill2 of 0 means the drone is owned but its second skill is not yet open, which is
        // the case that must fall back to the top grade's skill.
        zelGlobalData.ms_DroneList =
        [
            new()
            {
                drone_id = Drone,
                level = 10,
                skill1 = 1,
                skill2 = 0,
            },
        ];

        var hangar = Hangar();
        // The index counts from zero, so 1 selects the second skill, the one set through m_Skill2
        // and skill2.
        hangar.m_SelSkillIdx = 1;
        hangar.SetSelSkill();

        Assert.Equal(
            ("What the top skill does", "Top skill", "Opens at grade D"),
            (
                TextOf("FrmDrone", "Skill_Tip_Label"),
                TextOf("FrmDrone", "Skill_Name_Label"),
                TextOf("FrmDrone", "Skill_State_Label")
            )
        );
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheGradeEffectStaysWhileItsParticlesStillPlay(bool playing, bool shownAfter)
    {
        zelGlobalData.ms_WriteLog = true;
        var hangar = Hangar();
        var effect = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmDrone")!.Node.FindDeep("Grade_FX")!;
        // The particle system hangs on a child of the effect, so the check for running particles
        // must look below the effect's own node.
        var particles = effect.AddChild("Sparks").Add<ParticleSystem>();
        if (playing)
            particles.Play();

        hangar.ShowGradeUpEff(false).Run();
        // 1.3 seconds carry the routine past its decision to hide the effect and into the popup
        // that follows, whose note is asserted below.
        Run(1.3f);

        Assert.Equal(shownAfter, effect.ActiveSelf);
        // The comparison popup that follows has no drone to show here; its slots note it for the developers.
        Assert.Contains("DroneTable is Null! : 0", Notes);
    }

    [Fact]
    public void ATopGradeDroneNotYetOwnedPreviewsItsFirstRankStep()
    {
        zelGlobalData.ms_WriteLog = true;
        zelTableDrone.Instance.m_Drone =
        [
            new()
            {
                m_Index = Drone,
                m_Group = Drone,
                m_Grade = DroneGrade.S,
                m_Att_percent = 250,
                m_Att_percent_add = 10,
            },
        ];

        // No owned entry is set up, so the page works from the table row alone. As S has no higher
        // grade to preview, it shows one rank step: (250 + 10) / 100 = 2.60, with 10 / 100 = 0.10
        // as the gain.
        Hangar().SetGradeBG();

        Assert.Equal("2.60[c0ff16] (+0.10)", TextOf("FrmDrone", "Grade_Att_After_Label"));
        // A developer's note.
        Assert.Contains("DroneOfferTable is Null! : S", Notes);
    }

    [Fact]
    public void TheAbilitiesPanelSlidesOffAndBackAndIsLeftAloneWhileARankUpBlocksTouches()
    {
        var hangar = Hangar();
        hangar.InitUI();
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmDrone")!;
        window.DoShow();
        var panel = window.Node.FindDeep("Part 2")!;
        var collider = window.Node.FindDeep("Collider")!;
        // Taken before any slide, this is the resting place that each later position is compared
        // with.
        var inPlace = panel.LocalPosition;

        // The panel already stands in place, so opening it must end where it began and bring up
        // the collider.
        Tap("Detail_Btn");
        Run(0.5f);
        Assert.True(panel.ActiveSelf && collider.ActiveSelf);
        Assert.Equal(inPlace, panel.LocalPosition);

        // A new show takes the collider away and leaves the panel where it is.
        hangar.InitUI();
        Assert.False(collider.ActiveSelf);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(inPlace, panel.LocalPosition);

        // While a rank-up runs, a touch on the panel does nothing.
        hangar.m_IsCollider = false;
        // InitUI has just hidden the collider, so it is shown by hand; if the tap were let
        // through, it would go down and the panel would move.
        collider.SetActive(true);
        Tap("Part 2");
        Run(0.5f);
        Assert.True(collider.ActiveSelf);
        Assert.Equal(inPlace, panel.LocalPosition);

        // Otherwise it slides off, whole, and stays there until it is asked for again.
        hangar.m_IsCollider = true;
        Tap("Part 2");
        Run(0.5f);
        Assert.False(collider.ActiveSelf);
        Assert.True(panel.ActiveSelf);
        // The panel is 1000 wide and stands 152 from the screen's left edge.
        Assert.True(panel.LocalPosition.X <= inPlace.X - 1152, $"the panel still shows at {panel.LocalPosition}");
        // The same button that did nothing visible to a resting panel must bring one that slid off
        // back to exactly its old position.
        Tap("Detail_Btn");
        Run(0.5f);
        Assert.Equal(inPlace, panel.LocalPosition);
    }

    /// <summary>
    /// The very first drag of a memory core is held to what still fits under the pilot's level, as every later one
    /// is: left whole, it would send cores whose experience the level cap throws away. 100 experience lies between
    /// the drone's level 9 and its pilot's 10, which four cores of 30 fill, the last one partly.
    /// </summary>
    [Fact]
    public void TheFirstDragOfACoreIsHeldToWhatFitsUnderThePilotsLevel()
    {
        const int Core = 500;
        zelTableDrone.Instance.m_Drone =
        [
            new()
            {
                m_Index = Drone,
                m_Group = Drone,
                m_Birth = 1,
            },
        ];
        // The second argument of Range is a count, so this makes levels 2 to 10, each needing 100.
        // Their m_Birth matches the drone's, which ties them to it.
        zelTableDroneExp.Instance.m_DroneExp =
        [
            .. Enumerable
                .Range(2, 9)
                .Select(level => new zelTableDroneExp.DroneExp
                {
                    m_Birth = 1,
                    m_Level = level,
                    m_Need_exp = 100,
                }),
        ];
        zelTableItemMaterial.Instance.m_ItemMaterial =
        [
            new()
            {
                m_Id = Core,
                m_Type = MaterialType.Drone_Medic,
                m_Drone_exp = 30,
            },
        ];
        // Ten cores of 30 hold 300 experience, far more than the 100 that fit, so a drag that is
        // not held back shows up in the result.
        zelGlobalData.ms_InventoryList =
        [
            new()
            {
                m_UserAssetType = UserAssetType.Material,
                id = Core,
                amount = 10,
            },
        ];
        zelGlobalData.ms_DroneList = [new() { drone_id = Drone, level = 9 }];
        var hangar = Hangar();
        hangar.SetDroneLevelInfo();
        hangar.LoadDroneMedic();

        // Setting the value stands for dragging the slider to its end, and its change handler
        // updates m_DroneExpUp. It is the first change since the cores were loaded, the case under
        // test.
        new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmDrone")!.Node)
            .Find<Slider>("Item01_Slider")
            .Value = 1;

        // Three cores give 90 and fall short of 100, so a fourth is allowed and the sum is 120,
        // not the 300 of all ten.
        Assert.Equal(4 * 30, hangar.m_DroneExpUp);
    }
}
