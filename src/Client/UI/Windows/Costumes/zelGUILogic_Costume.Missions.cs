/*
 * Rebuilds and runs the mission panel for the costume in m_SelectCostumeID. SetMissionDataPopup
 * blanks the panel, fills the slots from the mission table and the global lists of rewarded,
 * unrewarded and running missions, then selects a step. SetSelectMission draws that step and keeps
 * it in m_SendMissionData, which the claim, quick link and option clicks act on. A claim goes to
 * the server, and OnRewarded books the reply and rebuilds the panel. BindMissions must run first,
 * as it finds the nodes and creates the slots.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

// The chosen costume's chain of missions: a step for each, its progress and reward, and collecting it.
public sealed partial class zelGUILogic_Costume
{
    /// <summary>
    /// None marks a step that was matched in none of the three global lists. Doing allows the quick
    /// link, UnRewarded shows the claim button, and Rewarded counts towards the bar.
    /// </summary>
    public enum MissionProgressType
    {
        None = 0,
        Doing = 1,
        UnRewarded = 2,
        Rewarded = 3,
    }

    /// <summary>One step of the chain.</summary>
    public sealed class MissionItemData
    {
        public Node m_MissionBG;
        public Node m_ClearBG;
        public Label m_ClearLabel;
        public Node m_DoingBG;
        public Label m_DoingLabel;
        public Node m_SelectBG;
        /// <summary>
        /// Null means that the chosen costume has no mission for this slot; a click on such a slot
        /// selects nothing.
        /// </summary>
        public zelTableMission.Mission? m_MissionData;
        /// <summary>
        /// Progress towards m_Mission_value. A finished mission gets the full target here, so a
        /// target of 10 reads 10/10.
        /// </summary>
        public int m_MissionCurValue;
        public MissionProgressType m_MissionProgressType;
        /// <summary>
        /// Counts from 1 and picks the costume's m_Value_lv1 to m_Value_lv5 in OnClick_Option.
        /// </summary>
        public int m_MissionOrder;
    }

    // Five rewarded missions fill the bar.
    private const float StepOfBar = 0.2f;

    private ProgressBar m_MissionRewardProgress;
    private Node m_CompleteBG;
    private Label m_CurMissionStep;
    private Label m_CurMissionLabel;
    private Label m_CurMissionCount;
    private Node m_CurMissionReward1;
    private SlotHolder m_CurMissionRewardPos1;
    private Node m_CurMissionOptionBtn;
    private Picture m_CurMissionOptionIcon;
    private Node m_CurMissionRecv;
    private Node m_CurMissionQuickLink;
    private RewardTooltip m_RewardInfo;
    /// <summary>
    /// The window's slots in their order, created once at binding and reused for every costume;
    /// their number limits how many missions are shown.
    /// </summary>
    private List<MissionItemData> m_MissionDataList = [];
    /// <summary>
    /// The step now drawn in the panel, or null when the costume has none.
    /// </summary>
    private MissionItemData? m_SendMissionData;
    /// <summary>
    /// The number of rewarded steps. As the steps are sorted, it also serves as the index of the
    /// first step not yet rewarded.
    /// </summary>
    private int m_CurMissionCompleteCount;

    private void BindMissions(WindowBinder window)
    {
        m_MissionRewardProgress = window.Find<ProgressBar>("Achievement_Progress");
        m_CompleteBG = window.Find("Complete");
        m_CurMissionStep = window.Label("Percentage_Title");
        m_CurMissionLabel = window.Label("Percentage_Label");
        m_CurMissionReward1 = window.Find("Material01");
        m_CurMissionRewardPos1 = window.Holder("Material01_Postion");
        m_CurMissionOptionBtn = window.OnClick("CurOption_Btn", OnClick_Option);
        m_CurMissionOptionIcon = window.Find<Picture>("CurOption_Icon");
        m_CurMissionCount = window.Label("Number_Label");
        m_CurMissionRecv = window.Button("Okay_Btn", AcceptReward).Node;
        m_CurMissionQuickLink = window.Button("Quicklink_Btn", OnClick_QuickLink).Node;
        m_RewardInfo = RewardTooltip.Bind(window);
        window.OnClick("RewardCol", m_RewardInfo.Hide);
        m_MissionDataList = window
            .Series("Achievement_LevelBtn{0}")
            .ConvertAll(node =>
            {
                var step = new WindowBinder(node);
                // The handler receives the node itself and finds its slot again by comparing it
                // with m_MissionBG.
                Listener.Of(node).Click = OnClick_MissionLevel;
                return new MissionItemData
                {
                    m_MissionBG = node,
                    m_ClearBG = step.Find("Clear"),
                    m_ClearLabel = step.Label("Clear_Level"),
                    m_DoingBG = step.Find("Doing"),
                    m_DoingLabel = step.Label("Doing_Level"),
                    m_SelectBG = step.Find("Select"),
                };
            });
    }

    public void SetMissionDataPopup()
    {
        m_CurMissionCompleteCount = 0;
        foreach (var slot in m_MissionDataList)
        {
            // Slots start hidden and in the unfinished look, so nothing of a costume with a longer
            // chain stays visible.
            slot.m_MissionBG.SetActive(false);
            slot.m_ClearBG.SetActive(false);
            slot.m_DoingBG.SetActive(true);
            slot.m_SelectBG.SetActive(false);
            slot.m_MissionData = null;
        }
        foreach (
            var node in (Node[])[m_CompleteBG, m_CurMissionStep.Node, m_CurMissionLabel.Node, m_CurMissionCount.Node]
        )
            node.SetActive(false);
        foreach (
            var node in (Node[])[m_CurMissionOptionBtn, m_CurMissionRecv, m_CurMissionQuickLink, m_CurMissionReward1]
        )
            node.SetActive(false);
        // Stays null if the method returns early below, which turns the claim, quick link and
        // option clicks into no-ops.
        m_SendMissionData = null;
        m_CurMissionRewardPos1.Clear();

        // The order matters beyond display: step numbers, the cleared slots and the selected index
        // all follow from it.
        var missions = zelTableMission
            .Instance.GetCostumeMissionListByCostumeID(m_SelectCostumeID)
            .OrderBy(mission => mission.m_Sort_id)
            .ToList();
        // Set by the first step that is running or waiting for its claim. From then on the running
        // list is not consulted, so later steps keep None and a value of 0 unless they are
        // finished.
        bool isUnderWay = false;
        for (int i = 0; i < missions.Count && i < m_MissionDataList.Count; i++)
        {
            var (slot, mission) = (m_MissionDataList[i], missions[i]);
            (slot.m_MissionData, slot.m_MissionProgressType) = (mission, MissionProgressType.None);
            slot.m_MissionBG.SetActive(true);
            int value = 0;
            if (ms_MissionListCompleteRewarded.Contains(mission.m_Id))
            {
                (value, slot.m_MissionProgressType) = (mission.m_Mission_value, MissionProgressType.Rewarded);
                m_CurMissionCompleteCount++;
            }
            if (ms_MissionListCompleteUnrewarded.Contains(mission.m_Id))
            {
                (value, slot.m_MissionProgressType, isUnderWay) = (
                    mission.m_Mission_value,
                    MissionProgressType.UnRewarded,
                    true
                );
            }
            // Only here does the value come from reported progress; the two cases above take the
            // mission's target.
            if (!isUnderWay && ms_MissionListDoing.Find(doing => doing.id == mission.m_Id) is { } doing)
            {
                (value, slot.m_MissionProgressType, isUnderWay) = (doing.value, MissionProgressType.Doing, true);
            }
            (slot.m_MissionCurValue, slot.m_MissionOrder) = (value, i + 1);
            slot.m_ClearLabel.Text = slot.m_DoingLabel.Text = Localized.Str(Text.CostumeMissionStep, i + 1);
        }
        // Measured against the number of slots: with five slots it takes five rewarded missions
        // and none waiting or running.
        if (!isUnderWay && m_CurMissionCompleteCount == m_MissionDataList.Count)
            m_CompleteBG.SetActive(true);
        // Three rewarded missions put the bar at 0.6.
        m_MissionRewardProgress.Value = m_CurMissionCompleteCount * StepOfBar;
        // Turns the first slots to the cleared look by count, which relies on rewarded missions
        // standing first in the sort order.
        for (int i = 0; i < m_CurMissionCompleteCount && i < m_MissionDataList.Count; i++)
        {
            m_MissionDataList[i].m_ClearBG.SetActive(true);
            m_MissionDataList[i].m_DoingBG.SetActive(false);
        }
        // A costume without missions has no step to select: choosing one would index before the first slot, and the
        // exception would end the opening of the window.
        if (m_MissionDataList.Count == 0 || missions.Count == 0)
            return;
        // With five missions and two rewarded this gives index 2, the third step. With all five
        // rewarded, the smaller of 4 and 5 keeps it on the last.
        int selected = Math.Min(missions.Count - 1, m_CurMissionCompleteCount);
        m_MissionDataList[selected].m_SelectBG.SetActive(true);
        SetSelectMission(m_MissionDataList[selected]);
    }

    /// <summary>
    /// The slot must hold a mission. The method does not touch the selection marks; its callers set
    /// those.
    /// </summary>
    private void SetSelectMission(MissionItemData aSlot)
    {
        m_SendMissionData = aSlot;
        // ShowReward may put nothing in the holder, so the previous step's reward has to be
        // removed here.
        m_CurMissionRewardPos1.Clear();
        var mission = aSlot.m_MissionData!;
        m_CurMissionStep.Text = mission.Get_View_name();
        m_CurMissionLabel.Text = mission.Get_View_des();
        m_CurMissionCount.Text = $"{aSlot.m_MissionCurValue}/{mission.m_Mission_value}";
        ShowReward(mission.m_Id);
        m_CurMissionReward1.SetActive(true);
        m_CurMissionOptionBtn.SetActive(true);
        // Off unless the test below passes: the step is running, its link is not 0, which stands
        // for no link, and the link table knows it.
        m_CurMissionQuickLink.SetActive(false);
        m_CurMissionRecv.SetActive(aSlot.m_MissionProgressType == MissionProgressType.UnRewarded);
        if (
            aSlot.m_MissionProgressType == MissionProgressType.Doing
            && mission.m_Quick_link != 0
            && zelTableQuickLink.Instance.GetQuickLinkByIndex(mission.m_Quick_link) is not null
        )
            m_CurMissionQuickLink.SetActive(true);
        foreach (var label in (Label[])[m_CurMissionStep, m_CurMissionLabel, m_CurMissionCount])
            label.Node.SetActive(true);
    }

    /// <summary>
    /// Picks the item template by the reward's type and puts it in the holder. A mission without a
    /// reward row leaves the holder empty.
    /// </summary>
    private void ShowReward(int aMissionID)
    {
        if (zelTableMissionReward.Instance.GetMissionRewardByID(aMissionID) is not { } reward)
            return;
        switch (reward.m_Reward_type)
        {
            // These types are told by type and amount alone; the next group also needs the
            // reward's ID.
            case UserAssetType.Mineral
            or UserAssetType.Gold
            or UserAssetType.Battery
            or UserAssetType.SocialPoint
            or UserAssetType.Drone_PvpTicket
            or UserAssetType.Drone_PvpPoint
            or UserAssetType.ResearchPoint
            or UserAssetType.Single_PvpTicket
            or UserAssetType.Single_PvpPoint
            or UserAssetType.Cash:
                RewardSlot().SetRewardIcon(reward.m_Reward_type, reward.m_Reward_value);
                break;
            case UserAssetType.Material
            or UserAssetType.GachaTicket
            or UserAssetType.GachaTicket_10
            or UserAssetType.DronePiece
            or UserAssetType.SelectGachaTicket:
                RewardSlot().SetRewardMaterial(reward.m_Reward_type, reward.m_Reward_id, reward.m_Reward_value);
                break;
            case UserAssetType.Equipment:
                // Without its template the reward is logged and left out; the rest of the panel still shows.
                if (m_CurMissionRewardPos1.TryShow<zelGUI_EquipItem>(Slots.Equipment) is not { } item)
                    break;
                item.m_EquipItemState = zelGUI_EquipItem.EquipItemState.CostumeReward;
                // The reward's ID is resolved to an item for the pilot selected last, so the same
                // row can be looked up for different pilots.
                item.SetEquipItemByEquipID(
                    zelTableItemGroup.Instance.GetItemByIndex(ms_LastSelect_CharacterID, reward.m_Reward_id),
                    ""
                );
                break;
            default:
                Log.Error("UserAssetType is Not Setting! : " + reward.m_Reward_type);
                break;
        }
    }

    /// <summary>
    /// Puts a material item in the holder and marks it as a costume reward before the caller sets
    /// its icon.
    /// </summary>
    private zelGUI_MaterialItem RewardSlot()
    {
        var slot = m_CurMissionRewardPos1.Show<zelGUI_MaterialItem>(Slots.Material);
        slot.m_ItemState = zelGUI_MaterialItem.ItemState.CostumeReward;
        return slot;
    }

    private void OnClick_Option()
    {
        if (
            m_SendMissionData is not { } slot
            || zelTableCostume.Instance.GetCostumeByID(m_SelectCostumeID) is not { } costume
        )
            return;
        // The selected step's place in the chain picks the bonus: the third step reads
        // m_Value_lv3. A place outside 1 to 5 gives 0.
        int value = slot.m_MissionOrder switch
        {
            1 => costume.m_Value_lv1,
            2 => costume.m_Value_lv2,
            3 => costume.m_Value_lv3,
            4 => costume.m_Value_lv4,
            5 => costume.m_Value_lv5,
            _ => 0,
        };
        m_RewardInfo.Show(
            Localized.Str(Text.CostumeStatBonus),
            GetOptionText(costume.m_Option_type1, value, costume.m_Sign_type1),
            m_CurMissionOptionBtn.Position
        );
    }

    /// <summary>
    /// Uses the same tooltip as the option button, placed at the slot handed in.
    /// </summary>
    public void SetRewardInfo(UserAssetType aAssetType, int aID, ItemSlot aSlot) =>
        m_RewardInfo.ShowRewardInfo(aAssetType, aID, aSlot.Node.Position);

    private void OnClick_MissionLevel(Node aStep)
    {
        // All marks go first, so that at most one step is marked afterwards.
        m_MissionDataList.ForEach(slot => slot.m_SelectBG.SetActive(false));
        if (m_MissionDataList.Find(slot => slot.m_MissionBG == aStep) is not { m_MissionData: not null } clicked)
            return;
        clicked.m_SelectBG.SetActive(true);
        SetSelectMission(clicked);
    }

    public void AcceptReward()
    {
        if (m_SendMissionData?.m_MissionData is not { } mission)
            return;
        // The mission is captured for the reply, so the one that was asked for is booked even if
        // another step has been selected by then.
        HttpNetwork.Instance.Send_MissionComplete(
            ms_LastSelect_CharacterID,
            mission.m_Id,
            Reply
                .Locked<HttpResponse.MissionComplete>(reply => OnRewarded(mission, reply))
                .Explain(MissionRefusals.Claim)
                .LogsAs(LogKind.DeveloperError)
        );
    }

    /// <summary>
    /// The claim, the next mission and the rewards are booked before SetMissionDataPopup, which
    /// redraws from the global lists. The sheet and the costume's row are then refreshed.
    /// </summary>
    private void OnRewarded(zelTableMission.Mission aMission, HttpResponse.MissionComplete aReply)
    {
        BookMissionClaimed(aMission.m_Id);
        UpdateCostumeMissionCount();
        // A next mission of 0 ends the chain. An ID missing from the table starts nothing either.
        if (
            aMission.m_Next_mission != 0
            && zelTableMission.Instance.GetMissionByID(aMission.m_Next_mission) is { } next
        )
            StartMission(next.m_Id);
        BookRewards(aReply.result);
        SetMissionDataPopup();
        SetStatInfo();
        // The chosen costume may have no row in the list, in which case there is nothing to
        // refresh.
        Rows.FirstOrDefault(row => row.m_CostumeID == m_SelectCostumeID)?.SetStatInfo();
        zelMainSystem.ShowMissionComplete();
    }

    private void OnClick_QuickLink()
    {
        // Looks the link up again as SetSelectMission did to show the button; with 0 or an unknown
        // link the click goes nowhere.
        if (
            m_SendMissionData?.m_MissionData is { m_Quick_link: not 0 } mission
            && zelTableQuickLink.Instance.GetQuickLinkByIndex(mission.m_Quick_link) is { } link
        )
            Flow.ShortCutByQuickLink(link);
    }
}
