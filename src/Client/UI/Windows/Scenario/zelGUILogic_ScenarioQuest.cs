using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// The quests of one scenario act: up to ten slots with their state, the share done, the chosen quest's detail and
/// reward, and the act's stages, of which a cleared or current one can be picked for the scenario window.
/// </summary>
public sealed class zelGUILogic_ScenarioQuest : WindowLogic
{
    /// <summary>One quest slot and the mission it shows.</summary>
    public sealed class Achievements
    {
        public Button m_Slot;
        public Sprite m_SlotBG;
        public Node m_Select;
        public Node m_Active;
        public int m_MissionID;
        public MissionState m_MissionState;
        public int m_Value;
    }

    public const string m_SenarioStageListItem = "PF_SenarioQuest_ListItem";
    private const string DoneBackground = "Img_StageBtn_object008";
    private const string Background = "Img_StageBtn_object003";

    private Label m_Title;
    private Label m_Progresslb;
    private ProgressBar m_ProgressBar;
    private SlotHolder m_Reward;
    private Button m_RewardBtn;
    private Node m_RewardComplete;
    private readonly List<Achievements> m_Achievements = [];
    private Label m_MainTitle;
    private Label m_MainNum;
    private Label m_MainDes;
    private Label m_SubDes;
    private RowGrid m_Grid;
    private CenterOnChild m_Centring;
    private ScrollView m_View;
    private Button m_SelectBtn;
    private Node m_Select;
    private Node m_Lock;

    public List<zelTableStage.Stage> m_ScenarioList = [];
    public List<int> m_AchievementList = [];
    public int m_MissionID;
    public int m_StageIdx;
    private bool m_IsDrag;

    /// <summary>How far below the place where the list starts the chosen stage's row is brought.</summary>
    private const float RowDrop = 250;

    /// <summary>Where the list's view stands before any scrolling.</summary>
    private float m_ViewHomeY;

    protected override void Bind(WindowBinder window)
    {
        m_Title = window.Label("Scenario_Title");
        m_Progresslb = window.Label("ProgressNum_Label");
        m_ProgressBar = window.Find<ProgressBar>("ProgressBar");
        m_Reward = window.Holder("Slot1");
        m_RewardBtn = window.Button("Reward_Btn", OnClick_Reward);
        m_RewardComplete = window.Find("Complete");
        for (int n = 1; n <= 10; n++)
        {
            var slot = new Achievements();
            int index = n - 1;
            slot.m_Slot = window.Button($"Quest_Slot{n}", () => OnClick_AchievementsSlot(index));
            slot.m_SlotBG = window.Sprite($"Slot{n}_IconBG");
            slot.m_Select = window.Find($"Slot{n}_Select");
            slot.m_Active = window.Find($"Slot{n}_Relevant");
            m_Achievements.Add(slot);
        }
        m_MainTitle = window.Label("MainTitle_Label");
        m_MainNum = window.Label("MainData_Label");
        m_MainDes = window.Label("MainInfo_Label");
        m_SubDes = window.Label("SubInfo_Label");
        m_Grid = window.Grid("Grid", scroll: "List_Panel");
        m_Centring = m_Grid.Node.GetOrAdd<CenterOnChild>();
        m_Centring.Enabled = false;
        m_Centring.Centered = OnDragCenter;
        m_View = window.Find<ScrollView>("List_Panel");
        m_ViewHomeY = m_View.Node.LocalPosition.Y;
        m_View.DragStarted = OnDragStarted;
        m_View.Stopped = OnStoppedMoving;
        m_SelectBtn = window.Button("Select_Btn", OnClick_StageSelect);
        m_Select = window.Find("SelectBtn_Label");
        m_Lock = window.Find("Lock_Label");
    }

    public void DoShow()
    {
        DoBuild();
        m_Window.DoShow();
    }

    private void DoBuild()
    {
        m_Progresslb.Text = Localized.Str(Text.ChapterProgress, 0);
        m_ProgressBar.Value = 0;
        foreach (var slot in m_Achievements)
        {
            slot.m_Slot.Node.SetActive(false);
            slot.m_Select.SetActive(false);
            slot.m_Active.SetActive(false);
        }
        m_Grid.Clear();
        m_ScenarioList = zelTableStage.Instance.GetScenarioStageByDivision(ms_ScenarioDivision);
        if (m_ScenarioList.Count > 0)
        {
            m_Title.Text = m_ScenarioList[0].GetSubtitle();
            m_AchievementList = zelTableMissionEvent.Instance.GetMissionIDByGroupID(m_ScenarioList[0].m_Quest);
        }
        RequestChain
            .Of([RewardedMissions(0), RewardedMissions(ms_LastSelect_CharacterID), .. ListsAfterClaim()])
            .Explain(ScenarioRefusals.Lists)
            .Locked()
            .Start(OnListsLoaded);
    }

    private static ChainStep[] ListsAfterClaim() =>
        [
            zelGUILogic_Mission.UnrewardedMissions(0),
            zelGUILogic_Mission.UnrewardedMissions(ms_LastSelect_CharacterID),
            zelGUILogic_Mission.MissionsInProgress(0),
            zelGUILogic_Mission.MissionsInProgress(ms_LastSelect_CharacterID),
        ];

    private void OnListsLoaded()
    {
        LoadAchievmentList();
        LoadAchievmentStageList();
    }

    private void LoadAchievmentList()
    {
        // Slots past this act's missions keep nothing of an act shown before. Every mark goes before the first slot
        // takes it: after a claim the slot claimed from would otherwise look chosen beside the first, whose quest the
        // detail shows.
        for (int n = 0; n < m_Achievements.Count; n++)
        {
            var slot = m_Achievements[n];
            slot.m_MissionID = n < m_AchievementList.Count ? m_AchievementList[n] : 0;
            slot.m_Slot.Node.SetActive(slot.m_MissionID != 0);
            slot.m_Select.SetActive(false);
        }
        m_Achievements[0].m_Select.SetActive(true);
        SetAchievmentMission();
        SetAchievmentInfo(m_Achievements[0]);
    }

    private void SetAchievmentMission()
    {
        int done = 0;
        foreach (var slot in m_Achievements.Where(slot => slot.m_MissionID != 0))
        {
            slot.m_MissionState = GetMissionState(slot.m_MissionID);
            slot.m_Value = GetMissionInfo(slot.m_MissionID)?.value ?? 0;
            bool isDone = slot.m_MissionState is MissionState.MissionUnrewarded or MissionState.MissionRewarded;
            slot.m_SlotBG.SpriteName =
                slot.m_MissionState == MissionState.MissionUnrewarded ? DoneBackground : Background;
            slot.m_SlotBG.Greyscale = !isDone;
            if (isDone)
                done++;
        }
        int count = m_AchievementList.Count;
        m_ProgressBar.Value = count == 0 ? 0 : (float)done / count;
        m_Progresslb.Text = Localized.Str(
            Text.ChapterProgress,
            count == 0 ? 0 : zelGUILogic_ScenarioMain.ProgressPercent(done, count)
        );
    }

    private void SetAchievmentInfo(Achievements aSlot)
    {
        m_MissionID = aSlot.m_MissionID;
        if (zelTableMission.Instance.GetMissionByID(m_MissionID) is not { } mission)
        {
            (m_MainTitle.Text, m_MainNum.Text, m_MainDes.Text, m_SubDes.Text) = ("", "", "", "");
            DebugLog.Write("MissionTable is Null! : " + m_MissionID);
            zelMainSystem.HideLock();
            return;
        }
        m_MainTitle.Text = mission.Get_View_name();
        m_MainDes.Text = mission.Get_View_des();
        if (zelTableStage.Instance.GetStageByIndex(mission.m_Mission_sub_type) is { } stage)
            m_SubDes.Text = stage.GetDes();
        else
        {
            DebugLog.Write("StageTable is Null! : " + mission.m_Mission_sub_type);
            zelMainSystem.HideLock();
        }

        int value = aSlot.m_MissionState switch
        {
            MissionState.MissionUnrewarded or MissionState.MissionRewarded => mission.m_Mission_value,
            MissionState.MissionDoing => aSlot.m_Value,
            _ => 0,
        };
        m_RewardBtn.Node.SetActive(aSlot.m_MissionState == MissionState.MissionUnrewarded);
        m_RewardComplete.SetActive(aSlot.m_MissionState == MissionState.MissionRewarded);
        m_MainNum.Text = Localized.Str(Text.QuestProgress, value, mission.m_Mission_value);
        SetRewardInfo();
    }

    private void SetRewardInfo()
    {
        if (zelTableMissionReward.Instance.GetMissionRewardByID(m_MissionID) is not { } reward)
        {
            DebugLog.Write("MissionRewardTable is Null! : " + m_MissionID);
            zelMainSystem.HideLock();
            return;
        }
        ScenarioSlots.ShowReward(
            m_Reward,
            reward.m_Reward_type,
            reward.m_Reward_id,
            reward.m_Reward_value,
            aIsGroupId: true
        );
    }

    private void LoadAchievmentStageList()
    {
        var states = StageStates(m_ScenarioList, ms_ScenarioClearList);
        m_Grid.Show<
            zelGUI_SenarioQuest_ListItem,
            (zelTableStage.Stage Stage, zelGUI_SenarioQuest_ListItem.StageState State)
        >(
            m_SenarioStageListItem,
            m_ScenarioList.Zip(states),
            (row, entry) => row.SetSenarioAchievementStage(entry.Stage, entry.State)
        );
        if (m_ScenarioList.Count == 0)
            return;
        SetAchivementActiveByStageIdx(m_ScenarioList[0].m_Index);
        SetScrollViewPosition(PlaceOf(m_ScenarioList[0].m_Stage_id));
    }

    /// <summary>
    /// Each stage of an act as the list shows it: cleared, current, or locked. The stage after the last cleared one
    /// is current, and so is the act's first stage while none before it is cleared: the window opens only on an act
    /// that is open, and without that the stage that the scenario window offers to play would be shown unmarked or
    /// locked, its select button refused as for a locked stage.
    /// </summary>
    public static List<zelGUI_SenarioQuest_ListItem.StageState> StageStates(
        IReadOnlyList<zelTableStage.Stage> aStages,
        IReadOnlyCollection<int> aCleared
    )
    {
        List<zelGUI_SenarioQuest_ListItem.StageState> states = [];
        int next = aStages.Count > 0 ? aStages[0].m_Index : 0;
        foreach (var stage in aStages)
        {
            if (aCleared.Contains(stage.m_Index))
            {
                states.Add(zelGUI_SenarioQuest_ListItem.StageState.Clear);
                next = stage.m_Next_Index;
            }
            else
                states.Add(
                    stage.m_Index == next
                        ? zelGUI_SenarioQuest_ListItem.StageState.Doing
                        : zelGUI_SenarioQuest_ListItem.StageState.NotClear
                );
        }
        return states;
    }

    /// <summary>
    /// Scrolls the list so that the row at a place (counted from 0) stands a fixed way down the view, without taking it
    /// as a drag's choice.
    /// </summary>
    public void SetScrollViewPosition(int aStageID)
    {
        m_IsDrag = false;
        m_Centring.Enabled = false;
        m_View.Stop();
        float shift = aStageID * m_Grid.Grid.CellSize.Y - RowDrop;
        var at = m_View.Node.LocalPosition;
        m_View.Node.LocalPosition = new Vector3(at.X, m_ViewHomeY + shift, at.Z);
        m_View.Panel.ClipOffset = new Vector2(0, -shift);
    }

    /// <summary>The place in the list of a stage, from its number in the act, which counts from 1.</summary>
    public static int PlaceOf(int aStageID) => aStageID == 0 ? 0 : aStageID - 1;

    /// <summary>Marks the quests of a stage, and whether it can be picked.</summary>
    public void SetAchivementActiveByStageIdx(int aStageIdx)
    {
        m_StageIdx = aStageIdx;
        DebugLog.Write($"StageIdx : {aStageIdx}");
        for (int n = 0; n < m_AchievementList.Count && n < m_Achievements.Count; n++)
        {
            if (zelTableMission.Instance.GetMissionByID(m_AchievementList[n]) is { } mission)
                m_Achievements[n].m_Active.SetActive(mission.m_Mission_sub_type == aStageIdx);
            else
                DebugLog.Write("MissionTable is Null! : " + m_AchievementList[n]);
        }
        SetSelectBtnActive(aStageIdx);
    }

    /// <summary>A cleared or current stage can be picked; any other is locked.</summary>
    private void SetSelectBtnActive(int aStageIdx)
    {
        foreach (var row in m_Grid.Rows<zelGUI_SenarioQuest_ListItem>().Where(row => row.m_StageIndex == aStageIdx))
        {
            bool selectable = row.m_StageState switch
            {
                zelGUI_SenarioQuest_ListItem.StageState.Clear or zelGUI_SenarioQuest_ListItem.StageState.Doing => true,
                zelGUI_SenarioQuest_ListItem.StageState.NotClear => false,
                var other => LoggedLocked(other),
            };
            m_SelectBtn.Interactable = selectable;
            m_Select.SetActive(selectable);
            m_Lock.SetActive(!selectable);
        }

        static bool LoggedLocked(zelGUI_SenarioQuest_ListItem.StageState aState)
        {
            DebugLog.Write($"StageStage is : {aState}");
            return false;
        }
    }

    private void OnDragStarted()
    {
        m_IsDrag = true;
        m_Centring.Enabled = true;
    }

    private void OnStoppedMoving()
    {
        m_IsDrag = false;
        m_Centring.Enabled = false;
    }

    private void OnDragCenter(Node aCentred)
    {
        if (!m_IsDrag || aCentred.GetInChildren<zelGUI_SenarioQuest_ListItem>() is not { } row)
            return;
        if (row.m_StageIndex != m_StageIdx)
            SetAchivementActiveByStageIdx(row.m_StageIndex);
    }

    private void OnClick_AchievementsSlot(int aIndex)
    {
        foreach (var slot in m_Achievements)
            slot.m_Select.SetActive(false);
        m_Achievements[aIndex].m_Select.SetActive(true);
        SetAchievmentInfo(m_Achievements[aIndex]);
    }

    private void OnClick_Reward()
    {
        if (m_MissionID == 0)
        {
            DebugLog.Write("MissionID is : 0");
            return;
        }
        int mission = m_MissionID;
        HttpNetwork.Instance.Send_MissionComplete(
            ms_LastSelect_CharacterID,
            mission,
            Reply.Locked<MissionComplete>(reply => OnRewarded(mission, reply)).Explain(MissionRefusals.WindowClaim)
        );
    }

    private void OnRewarded(int aMissionID, MissionComplete aReply)
    {
        if (ms_MissionNotAlarmList.Contains(aMissionID))
            DeleteMissionNotAlarm(aMissionID);
        BookMissionClaimed(aMissionID);
        zelMainSystem.HideLock();
        BookRewards(aReply.result);
        Popups.Rewards(Localized.Str(Text.QuestRewardTitle), Localized.Str(Text.QuestRewardReceived));
        zelMainSystem.ShowMissionComplete();
        RequestChain.Of(ListsAfterClaim()).Explain(ScenarioRefusals.Lists).Locked().Start(OnListsLoaded);
    }

    /// <summary>Back to the scenario window, on the stage picked.</summary>
    private void OnClick_StageSelect()
    {
        // The pick is kept only with its chapter: a pick without one would have the scenario window, the next time it
        // opens, draw its stage from a chapter that is not there, and fail.
        if (GetChapterOpenByDivision(ms_ScenarioDivision) is not { } chapter)
        {
            DebugLog.Write("ChapterOpen Info is Null! : " + ms_ScenarioDivision);
            return;
        }
        ms_ScenarioBack = true;
        ms_ScenarioStageIdx = m_StageIdx;
        ms_ChapterOpen = chapter;
        Flow.GoBackState();
    }
}
