/*
 * Prepares the fight against the current stage of the chosen clan raid. DoShow opens the window
 * and DoBuild blanks the team and tabs, then asks for the placed drones and the skill slot; once
 * both are stored, LoadClanRaidInfo fills in the stage and boss, the drops, the team and finally
 * the skill. Kind, division and stage are read from zelGlobalData, so they must have been chosen
 * before the window opens. A tab press redraws the skill part alone, from data already loaded.
 */
namespace Ironlark.Client;

/// <summary>
/// The stage that the clan fights now in the chosen kind: its boss and rewards, the player's three drone positions
/// and the clan raid skill, over three tabs.
/// </summary>
public sealed class zelGUILogic_RaidClanPopup : WindowLogic
{
    private const int Tabs = 3;
    private const string m_GetRewardListItem = "PF_Raid_Rewarddrop_List_Slot";

    private Label m_ClanRaidName;
    private Label m_ClanRaidTime;
    private Label m_ClanRaidMonsterName;
    private ProgressBar m_ClanMonsterHp;
    private Label m_ClanMonsterHpNum;
    private RowGrid m_GetRewardGrid;
    /// <summary>
    /// This list, the lines and the drone slots run in parallel: index 0 belongs to number 1 of
    /// each. Positions and job types from the server count from 1, hence the subtractions below.
    /// </summary>
    private readonly List<Node> m_TabActive = [];
    private readonly List<Node> m_LineActive = [];
    private readonly List<DroneSlot> m_DroneSlotList = [];
    private Sprite m_ClanRaidSkillIcon;
    private Label m_ClanRaidSkillName;
    private Label m_ClanRaidSkillTime;
    private Label m_ClanRaidSkillDef;
    /// <summary>
    /// Index of the stage in the stage table, not its number within the level; the boss's remaining
    /// HP is looked up by it.
    /// </summary>
    public int m_ClanRaidID;
    /// <summary>
    /// The job type whose skill is shown, which is also the number of the lit tab. It must lie
    /// between 1 and 3, since it less one indexes the tabs.
    /// </summary>
    public int m_ClanRaidSkillJobtype;

    protected override void Bind(WindowBinder window)
    {
        m_ClanRaidName = window.Label("Act_Label");
        m_ClanRaidTime = window.Label("Time_Label");
        m_ClanRaidMonsterName = window.Label("Monster_Label");
        m_ClanMonsterHp = window.Find<ProgressBar>("MonsterHP_ProgressBar");
        m_ClanMonsterHpNum = window.Label("MonsterHP_Num_Label");
        m_GetRewardGrid = window.Grid("GetReward_Grid", scroll: "GetReward_Panel");
        // Emptied so that a repeated binding does not leave old nodes at the low indexes, where
        // positions 1 to 3 are looked up.
        m_TabActive.Clear();
        m_LineActive.Clear();
        m_DroneSlotList.Clear();
        for (int n = 1; n <= Tabs; n++)
        {
            // The handler needs a copy of its own: n is shared by all turns of the loop and stands
            // at 4 when a tab is pressed.
            int tab = n;
            window.Button($"Skill{n}_Tab", () => OnClick_ClanRaidSkillTab(tab));
            m_TabActive.Add(window.Find($"Skill{n}_On_Btn_Active"));
            m_LineActive.Add(window.Find($"Line{n}_Active"));
            m_DroneSlotList.Add(new DroneSlot(window, n));
        }
        m_ClanRaidSkillIcon = window.Sprite("Skill_Icon");
        m_ClanRaidSkillName = window.Label("Skill_Name");
        m_ClanRaidSkillTime = window.Label("Skill_CoolTime");
        m_ClanRaidSkillDef = window.Label("Skill_Info");
        // Nothing sets a clan raid's team, nor starts its battle, yet.
        window.Button("TeamOption_Btn", () => NotBuilt.Reach("ClanRaidTeam"));
        window.Button("BattleStart_Btn", () => NotBuilt.Reach("ClanRaidBattle"));
    }

    public void DoShow()
    {
        m_Window.DoShow();
        DoBuild();
    }

    private void DoBuild()
    {
        // Everything goes dark before the requests. The answers only switch on what they name, so
        // a position that the drone list leaves out stays hidden.
        for (int i = 0; i < m_LineActive.Count; i++)
        {
            m_LineActive[i].SetActive(false);
            m_TabActive[i].SetActive(false);
            m_DroneSlotList[i].Hide();
        }
        int pilot = zelGlobalData.ms_LastSelect_CharacterID;
        int kind = (int)zelGlobalData.ms_ClanRaidType;
        zelGlobalData.ForgetClanRaidDroneList();
        RequestChain
            .Of(
                ChainStep.Ask<HttpResponse.ClanRaidDroneList>(
                    then => HttpNetwork.Instance.Send_ClanRaidDroneList(pilot, kind, then),
                    zelGlobalData.StoreClanRaidDroneList
                ),
                ChainStep.Ask<HttpResponse.ClanRaidSkillSlot>(
                    then => HttpNetwork.Instance.Send_ClanRaidSkillSlot(pilot, kind, then),
                    zelGlobalData.StoreClanRaidSkillSlot
                )
            )
            .Explain(ClanRaidRefusals.SetUp)
            .Locked()
            // A wrong pilot's popup leaves the lock to the chain; any other refusal to the general popup's own lift.
            .LiftedByGeneralPopup(HttpRequest.CommandType.ClanRaidDroneList, HttpRequest.CommandType.ClanRaidSkillSlot)
            .Start(LoadClanRaidInfo);
    }

    /// <summary>
    /// Runs only after both replies are stored. The stage table must hold a row for the chosen
    /// kind, division and stage: the lookup is taken as never null, and the next line would throw
    /// if it were.
    /// </summary>
    private void LoadClanRaidInfo()
    {
        var stage = zelTableStage.Instance.GetStageIndexByTypeDivisionStageID(
            zelGlobalData.ms_ClanRaidType,
            zelGlobalData.ms_ClanRaidDivision,
            zelGlobalData.ms_ClanRaidStageID
        )!;
        m_ClanRaidID = stage.m_Index;
        m_ClanRaidName.Text = stage.GetSubtitle();
        // Minutes as a plain number, so that 90 seconds read 1.5; the unit comes from the language table.
        m_ClanRaidTime.Text = Localized.Str(Text.RaidTimeLimit, stage.m_Limit_Time / 60);
        // Without a boss row there is no full HP to measure against, so name, percentage and bar
        // are left alone and the miss is logged; drops and team still load.
        if (ClanRaidLook.BossOf(stage) is { } boss)
        {
            m_ClanRaidMonsterName.Text = boss.GetNameString();
            int remain = ClanRaidLook.RemainHPOf(m_ClanRaidID);
            m_ClanMonsterHpNum.Text = $"{ClanRaidLook.HPPercent(remain, boss.m_HP)}%";
            m_ClanMonsterHp.Value = remain / boss.m_HP;
        }
        else
            DebugLog.Write("BossID is None: " + stage.m_Boss_ID);
        LoadGetRewardItem(stage);
        LoadClanRaidDroneInfo();
    }

    private void LoadGetRewardItem(zelTableStage.Stage aStage) =>
        zelGUI_Raid_Rewarddrop_List_Slot.ShowStageDrops(m_GetRewardGrid, aStage, m_GetRewardListItem);

    private void LoadClanRaidDroneInfo()
    {
        // The stored skill id serves as a job type, so the window opens on the tab of the skill
        // the server has for this pilot and kind.
        m_ClanRaidSkillJobtype = zelGlobalData.ms_ClanRaidSkillID;
        foreach (var placed in zelGlobalData.ms_ClanRaidDroneList)
        {
            // Positions run from 1 to 3: a drone at position 3 goes to slot index 2, and a
            // position outside that range would throw.
            var slot = m_DroneSlotList[placed.position - 1];
            // The table is asked first and an id of 0, an empty position, is told apart only when
            // it finds nothing. Any other unknown id is logged, and its slot stays hidden from
            // DoBuild.
            if (zelTableDrone.Instance.GetDroneDataByID(placed.drone_id) is { } drone)
                slot.Show(drone);
            else if (placed.drone_id == 0)
                slot.Hide();
            else
                Log.Error("DroenID is None: " + placed.drone_id);
        }
        LoadClanRaidSkill();
    }

    /// <summary>
    /// Draws everything that depends on the selected job type. It starts by switching all tabs and
    /// lines off, because it also runs on each tab press, when the previous choice is still lit.
    /// </summary>
    private void LoadClanRaidSkill()
    {
        for (int i = 0; i < m_LineActive.Count; i++)
        {
            m_LineActive[i].SetActive(false);
            m_TabActive[i].SetActive(false);
        }
        m_TabActive[m_ClanRaidSkillJobtype - 1].SetActive(true);
        foreach (var placed in zelGlobalData.ms_ClanRaidDroneList)
        {
            // A line lights for each placed drone of the selected job: with tab 2 chosen, a job 2
            // drone at position 3 lights the third line. An id that the table lacks gives null
            // here, which equals no job type.
            if (zelTableDrone.Instance.GetDroneDataByID(placed.drone_id)?.m_Job_type == (JobType)m_ClanRaidSkillJobtype)
                m_LineActive[placed.position - 1].SetActive(true);
        }
        var row = zelTableRaidSkillLevel.Instance.GetRaidSkillLevel(m_ClanRaidSkillJobtype);
        // Two lookups in a row: the job type gives the raid skill's row, and that row's id and
        // level give the skill. If either fails, icon and texts are not written.
        if (
            row is null
            || zelTableSkillBase.GetSkillDataByIDAndLevel(row.m_Skill_id, row.m_Raid_skill_level) is not { } skill
        )
        {
            DebugLog.Write("RaidSkillID is None.");
            return;
        }
        m_ClanRaidSkillIcon.SpriteName = row.m_Raid_skill_icon;
        m_ClanRaidSkillName.Text = $"Lv.{skill.m_SkillLevel} {skill.m_Memo}";
        m_ClanRaidSkillTime.Text = Str(Text.ClanRaidCooldown, skill.m_CoolTime);
        m_ClanRaidSkillDef.Text = skill.GetSkillLevel_Des();
    }

    /// <summary>
    /// The choice stays in this window: nothing is sent or stored, and the next load takes the tab
    /// from zelGlobalData again.
    /// </summary>
    private void OnClick_ClanRaidSkillTab(int aTab)
    {
        m_ClanRaidSkillJobtype = aTab;
        LoadClanRaidSkill();
    }

    /// <summary>One team position.</summary>
    private sealed class DroneSlot(WindowBinder aWindow, int aNumber)
    {
        private readonly Node m_Slot = aWindow.Find($"TeamSlot{aNumber}");
        private readonly Sprite m_Grade = aWindow.Sprite($"Team_GradeIcon0{aNumber}");
        private readonly Picture m_Icon = aWindow.Find<Picture>($"Team_Icon0{aNumber}");
        private readonly Picture m_Frame = aWindow.Find<Picture>($"Team_0{aNumber}_Frame");

        public void Hide() => m_Slot.SetActive(false);

        public void Show(zelTableDrone.Drone aDrone)
        {
            m_Slot.SetActive(true);
            m_Icon.Texture = aDrone.GetIconImage();
            zelGlobalData.GetDroneGradeSprite(m_Grade, m_Frame, aDrone.m_Grade);
        }
    }
}
