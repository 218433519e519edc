/*
 * Shows one dungeon's mission as a row of the raid page. DoShow clears the row and fills it from
 * the stage, mission and reward tables, then ShowState adds how far the player has come. The state
 * and mission ID stored there are what a later tap on the claim button reads. Claims and reward
 * details are both handed to the raid page.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>The raid mission of one dungeon: how far it is, what it pays, and the claim once it is done.</summary>
[BindsIn("PF_Raid_MissionReward_ListItem")]
public sealed class zelGUI_Raid_MissionReward_ListItem : ListRow
{
    private Node m_RewarIcon;
    private Label m_RewardProgress;
    private Button m_RewardBtn;
    private Label m_RewardState;
    private Label m_RewardName;

    public int m_MissionID;
    public MissionState m_MissionState;
    public UserAssetType m_UserAssetType;
    public int m_RewardID;
    public int m_StageID;

    protected override void Bind(WindowBinder row)
    {
        m_RewarIcon = row.OnClick("Reward_Icon", OnClick_ItemIcon);
        m_RewardProgress = row.Label("Reward_Progress");
        m_RewardBtn = row.Button("Reward_Btn", OnClick_Reward);
        m_RewardState = row.Label("Reward_State");
        m_RewardName = row.Label("Reward_Name");
        Node.SetActive(true);
    }

    /// <summary>
    /// Resets first and fills after, because the mission and reward lookups may end the method
    /// early: such a row keeps state None, mission ID 0, no icon, no progress and a disabled
    /// button, not what it showed before.
    /// </summary>
    public void DoShow(int aStageIndex, Color aColor)
    {
        m_StageID = aStageIndex;
        (m_MissionState, m_MissionID) = (MissionState.None, 0);
        m_RewarIcon.SetActive(false);
        m_RewardProgress.Text = "";
        m_RewardBtn.Interactable = false;
        m_RewardState.Text = Localized.Str(Text.Collect);
        if (zelTableStage.Instance.GetStageByIndex(aStageIndex) is { } stage)
        {
            m_RewardName.Text = stage.GetSubtitle();
            m_RewardName.Color = aColor;
        }
        if (zelTableMission.Instance.GetMissionByStageID(aStageIndex) is not { } mission)
        {
            Log.Error("RaidMission is Null!: " + aStageIndex);
            return;
        }
        // The reward is found by the mission's own ID. Without one the method ends here, before
        // ShowState, so the button stays disabled.
        if (zelTableMissionReward.Instance.GetMissionRewardByID(mission.m_Id) is not { } reward)
            return;
        (m_UserAssetType, m_RewardID) = (reward.m_Reward_type, reward.m_Reward_id);
        SetIconSpriteName(m_RewarIcon, reward.m_Reward_type, reward.m_Reward_id, true);
        m_RewarIcon.SetActive(true);
        ShowState(mission);
    }

    /// <summary>
    /// Tests the two completed lists before the running missions, so a mission found in several
    /// counts as rewarded first, then as unrewarded. One found in none leaves the row as DoShow
    /// cleared it.
    /// </summary>
    private void ShowState(zelTableMission.Mission aMission)
    {
        int target = aMission.m_Mission_value;
        if (ms_MissionListCompleteRewarded.Contains(aMission.m_Id))
            m_MissionState = MissionState.MissionRewarded;
        else if (ms_MissionListCompleteUnrewarded.Contains(aMission.m_Id))
            m_MissionState = MissionState.MissionUnrewarded;
        else if (GetMissionInfo(aMission.m_Id) is not null)
            m_MissionState = MissionState.MissionDoing;
        else
            return;
        m_MissionID = aMission.m_Id;
        // Only a running mission has its own count read; a completed one shows its target. With a
        // target of 10, a running mission at 4 passes 4 and 10, a completed one 10 and 10.
        int progress = m_MissionState == MissionState.MissionDoing ? GetMissionInfo(aMission.m_Id)!.value : target;
        m_RewardProgress.Text = Localized.Str(Text.RaidMissionProgress, progress, target);
        m_RewardBtn.Interactable = m_MissionState == MissionState.MissionUnrewarded;
        m_RewardState.Text = Localized.Str(StateText(m_MissionState));
    }

    /// <summary>The words of the claim: a claimed mission reads as every claimed reward does.</summary>
    internal static int StateText(MissionState aState) =>
        aState == MissionState.MissionRewarded ? Text.EventCollected : Text.Collect;

    private void OnClick_Reward()
    {
        // The state is tested here as well as on the button, so a running or rewarded mission
        // sends no request.
        if (m_MissionState == MissionState.MissionUnrewarded)
            Page.Send_RaidMissionReward(m_MissionID);
    }

    private void OnClick_ItemIcon() => Page.SetItemItemInfo(m_UserAssetType, m_RewardID, m_RewarIcon);

    // A mission row lives only in the raid page's list, so the page is there whenever a row is tapped.
    private static zelGUILogic_RaidMain Page => Windows.Get<zelGUILogic_RaidMain>()!;
}
