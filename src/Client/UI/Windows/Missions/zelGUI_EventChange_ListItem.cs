/*
 * Shows how far the player has come along one mission group and trades a material for the next
 * step's rewards. SetEventChange loads the group and counts its rewarded steps; SetMissionState
 * turns that count into the step on show, with its cost and reward slots. A press sends the claim,
 * and the reply books the exchange, spends the material, books the rewards and then tells the
 * event window. The cost fields serve both the spending and the icon's description, so they must
 * still describe the claimed step when the reply arrives.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>One chain of an exchange: the material that its next step takes, what it gives, and the hand-in.</summary>
[BindsIn("PF_EventChange_ListItem")]
public sealed class zelGUI_EventChange_ListItem : ListRow
{
    public const string m_ChangeMaterialListItem = "PF_Material_Slot";

    private Label m_ChangeTitle;
    private Node m_NeedItemIcon;
    private Node m_MaterialIcon;
    private Label m_NeddItemNum;
    private RowGrid m_ChangeGrid;
    private Button m_ChangeBtn;
    private Label m_ChangeCount;
    private Label m_ChangeState;

    public int m_MissionID;
    public int m_GroupID;
    public List<zelTableMission.Mission> m_MissionList = [];
    /// <summary>
    /// Starts as the number of steps done, then is held at the last index when all are done, so
    /// that it can index m_MissionList.
    /// </summary>
    public int m_MissionCount;
    /// <summary>
    /// This field and the next two hold what the step costs, not what it gives: SetMissionState
    /// fills them from the mission's sub type and value.
    /// </summary>
    public UserAssetType m_UserAssetType;
    public int m_RewardID;
    public int m_RewardAmount;

    protected override void Bind(WindowBinder row)
    {
        m_ChangeTitle = row.Label("MissionTitle");
        m_NeedItemIcon = row.OnClick("NeedItem_Icon", OnClick_ItemIcon);
        m_MaterialIcon = row.Find("Material_Icon");
        m_NeddItemNum = row.Label("NeedItem_Num");
        m_ChangeGrid = row.Grid("ChangeItem_Grid", scroll: "ChangeItem_Panel");
        m_ChangeBtn = row.Button("Receive_Btn", OnClick_Change);
        m_ChangeCount = row.Label("Reward_Count");
        m_ChangeState = row.Label("Receive_Label");
    }

    public void SetEventChange(int aMissionID, int aGroupID)
    {
        m_MissionList.Clear();
        m_MissionCount = 0;
        (m_MissionID, m_GroupID) = (aMissionID, aGroupID);
        m_MaterialIcon.SetActive(false);
        if (zelTableMission.Instance.GetMissionByID(aMissionID) is not { } first)
            return;
        m_ChangeTitle.Text = first.Get_View_name();
        m_MissionList = zelTableMission.Instance.GetMissionByGroupID(first.m_Group);
        if (m_MissionList.Count == 0)
        {
            DebugLog.Write("Mission is Null! GroupID: " + first.m_Group);
            return;
        }
        // FindLastIndex gives -1 when no step is rewarded, which makes the count 0; with the steps
        // at 0 and 1 rewarded it is 2. The last rewarded step decides, so the list has to be in
        // chain order.
        m_MissionCount = 1 + m_MissionList.FindLastIndex(step => ms_EventMissionRewarded.Contains(step.m_Id));
        SetMissionState();
    }

    private void SetMissionState()
    {
        int steps = m_MissionList.Count;
        bool finished = m_MissionCount >= steps;
        // With three steps all rewarded the count of 3 would point past the list, so it becomes 2
        // and the last step stays on show. The label below still reads 3 of 3, because it takes
        // the step total once finished.
        if (finished)
            m_MissionCount = steps - 1;
        var step = m_MissionList[m_MissionCount];
        // A material without an inventory entry counts as none held, which keeps the button shut
        // for any step with a positive cost.
        int held = GetInventoryInfo(UserAssetType.Material, step.m_Mission_sub_type)?.amount ?? 0;
        m_ChangeCount.Text = Localized.Str(Text.EventTrades, finished ? steps : m_MissionCount, steps);
        m_ChangeState.Text = Localized.Str(finished ? Text.EventCollected : Text.Collect);
        m_ChangeBtn.Interactable = !finished && held >= step.m_Mission_value;
        m_NeddItemNum.Text = $"{held}/{step.m_Mission_value}";
        m_MaterialIcon.SetActive(GetMaterialPieceIcon(step.m_Mission_sub_type));
        (m_UserAssetType, m_RewardID, m_RewardAmount) = (
            UserAssetType.Material,
            step.m_Mission_sub_type,
            step.m_Mission_value
        );
        SetIconSpriteName(m_NeedItemIcon, UserAssetType.Material, step.m_Mission_sub_type, true);
        LoadChangeRewardList(step);
    }

    private void LoadChangeRewardList(zelTableMission.Mission aStep)
    {
        m_ChangeGrid.Clear();
        foreach (var reward in zelTableMissionReward.Instance.GetMissionRewardListByID(aStep.m_Id))
        {
            var slot = m_ChangeGrid.Add<zelGUI_MaterialItem>(m_ChangeMaterialListItem);
            slot.m_ItemState = zelGUI_MaterialItem.ItemState.EvnetChange;
            // The first group of kinds is drawn from kind and amount alone; the second also needs
            // the reward's id to tell which item it is.
            switch (reward.m_Reward_type)
            {
                case UserAssetType.Mineral
                or UserAssetType.Gold
                or UserAssetType.Battery
                or UserAssetType.SocialPoint
                or UserAssetType.Drone_PvpTicket
                or UserAssetType.Drone_PvpPoint
                or UserAssetType.Event_MissionPoint:
                    slot.SetRewardIcon(reward.m_Reward_type, reward.m_Reward_value);
                    break;
                case UserAssetType.Material
                or UserAssetType.GachaTicket
                or UserAssetType.GachaTicket_10
                or UserAssetType.Drone
                or UserAssetType.DronePiece
                or UserAssetType.SelectGachaTicket:
                    slot.SetRewardMaterial(reward.m_Reward_type, reward.m_Reward_id, reward.m_Reward_value);
                    break;
                default:
                    DebugLog.Write("UserAssetType is None!! Rewardtype: " + reward.m_Reward_type);
                    break;
            }
        }
        m_ChangeGrid.Layout();
    }

    private void OnClick_Change()
    {
        // The id is taken at the press and carried into the reply, so the exchange is booked for
        // the step that was sent.
        int id = m_MissionList[m_MissionCount].m_Id;
        HttpNetwork.Instance.Send_MissionComplete(
            0,
            id,
            Reply
                .Locked<MissionComplete>(reply => OnResponseEvent_EventChangeMission(id, reply))
                .Explain(MissionRefusals.Trade)
        );
    }

    private void OnResponseEvent_EventChangeMission(int aMissionID, MissionComplete aReply)
    {
        BookEventExchange(aMissionID);
        // Reads the cost from the row's fields, so it has to run before anything refills the row
        // with the next step.
        SpendUserAsset(UserAssetType.Material, m_RewardID, m_RewardAmount, true);
        BookRewards(aReply);
        if (Windows.Bound<zelGUILogic_Event>() is { } window)
        {
            window.CheckEventMissionNewIcon(m_GroupID);
            window.SetPointStateByChangeMission();
        }
    }

    /// <summary>Books a claim's rewards and shows them.</summary>
    public static void BookRewards(MissionComplete aReply)
    {
        // The class name is needed here: this class's own BookRewards hides the one imported by
        // the static using, and it takes the whole reply instead of its result.
        zelGlobalData.BookRewards(aReply.result);
        Popups.Rewards(Localized.Str(Text.Missions), Localized.Str(Text.MissionRewardReceived));
    }

    private void OnClick_ItemIcon() =>
        Windows
            .Get<zelGUILogic_Event>()!
            .SetItemItemInfo(m_UserAssetType, m_RewardID, Node.LocalPosition, EventMissionCompleteType.Change);
}
