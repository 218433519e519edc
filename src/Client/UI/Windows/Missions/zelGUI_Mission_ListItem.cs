/*
 * Fills one row of the mission list and answers its three clicks. SetData is the entry: it stores
 * the mission's id and state, reads the mission from its table, then sets the reward, the quick
 * link and the progress. That order matters, because the quick link step turns the shortcut button
 * on and the progress step may turn it off again. The clicks work from the fields that the last
 * SetData left behind. Claiming a reward and showing an item's details are handed to the mission
 * window.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>One mission of the mission window: its progress, its reward and the way to it or its claim.</summary>
[BindsIn("PF_Mission_ListItem")]
public sealed class zelGUI_Mission_ListItem : ListRow
{
    private Label m_MissionTitle;
    private Label m_MissionDesc;
    private Node m_RewardIcon;
    private Node m_MaterialIcon;
    private Label m_RewardNum;
    private Label m_RewardName;
    private ProgressBar m_ProgressBar;
    private Label m_ProgressPer;
    private Label m_ProgressCountLabel;
    private Node m_Lock;
    private Label m_LockLevel;
    private Button m_ShortCutBtn;
    private Button m_ReceiveBtn;
    private Node m_MissionComplete;

    public MissionState m_MissionState;
    public int m_MissionID;
    /// <summary>
    /// Null when the mission has no link or the link table lacks it; the shortcut click then does
    /// nothing.
    /// </summary>
    public zelTableQuickLink.QuickLink? m_Quicklinkdata;
    public int m_QuickLink;
    public UserAssetType m_UserAssetType;
    public int m_RewardID;

    protected override void Bind(WindowBinder row)
    {
        m_MissionTitle = row.Label("Title_Label");
        m_MissionDesc = row.Label("Info_Label");
        m_RewardIcon = row.OnClick("Bonus_Icon", OnClick_RewardIcon);
        m_MaterialIcon = row.Find("Material_Icon");
        m_RewardNum = row.Label("Bonus_Num_Label");
        m_RewardName = row.Label("Bonus_Title_Label");
        m_ProgressBar = row.Find<ProgressBar>("Progress Bar");
        m_ProgressPer = row.Label("ProgressPer_Label");
        m_ProgressCountLabel = row.Label("Progress_Label");
        m_Lock = row.Find("Mission_Lock");
        m_LockLevel = row.Label("Mission_LockLevel");
        m_ShortCutBtn = row.Button("ShortCut_Btn", OnClick_ShortCutBtn);
        m_ReceiveBtn = row.Button("Receive_Btn", OnClick_ReceiveBtn);
        m_MissionComplete = row.Find("Mission_Complete");
    }

    public void SetData(int aMissionID, MissionState aMissionState)
    {
        // Hidden first because only material and drone piece rewards set it below; a row that
        // showed one of them before would otherwise keep the icon for its next mission.
        m_MaterialIcon.SetActive(false);
        (m_MissionID, m_MissionState) = (aMissionID, aMissionState);
        // Id and state are already stored when this lookup fails, while the labels, reward and
        // progress stay as they were.
        if (zelTableMission.Instance.GetMissionByID(aMissionID) is not { } mission)
        {
            Log.Error("MissionTable is Null! : " + aMissionID);
            return;
        }
        m_MissionTitle.Text = mission.Get_View_name();
        m_MissionDesc.Text = mission.Get_View_des();
        m_QuickLink = mission.m_Quick_link;
        m_RewardName.Node.SetActive(false);
        SetReward();
        SetQuickLink();
        SetProgress(mission);
    }

    private void SetReward()
    {
        if (zelTableMissionReward.Instance.GetMissionRewardByID(m_MissionID) is not { } reward)
        {
            // The row keeps what it showed; the table lacks the mission's reward.
            Log.Error("MissionReward is Null! : " + m_MissionID);
            return;
        }
        (m_UserAssetType, m_RewardID) = (reward.m_Reward_type, reward.m_Reward_id);
        string count = Localized.Str(Text.AmountCountedUngrouped, reward.m_Reward_value);
        // The switch runs on the number behind the type, so plain numbers and named types can
        // stand side by side. The first group shows the bare amount with digit grouping, the
        // others the localized count text.
        switch ((int)reward.m_Reward_type)
        {
            case 1 or 2 or 3 or 7 or 13 or 14 or 15 or 19 or 20 or 99:
                m_RewardNum.Text = $"{reward.m_Reward_value:n0}";
                break;
            case (int)UserAssetType.Material:
                m_RewardNum.Text = count;
                m_MaterialIcon.SetActive(GetMaterialPieceIcon(reward.m_Reward_id));
                break;
            case (int)UserAssetType.DronePiece:
                m_RewardNum.Text = count;
                m_MaterialIcon.SetActive(true);
                break;
            case (int)UserAssetType.Equipment
            or (int)UserAssetType.GachaTicket
            or (int)UserAssetType.GachaTicket_10
            or (int)UserAssetType.SelectGachaTicket
            or (int)UserAssetType.Drone:
                m_RewardNum.Text = count;
                break;
            default:
                // Returning here skips the icon call after the switch, so a new reward type needs
                // a case of its own before its icon can appear.
                Log.Error($"Mission {m_MissionID}: no display for rewards of type {reward.m_Reward_type}.");
                return;
        }
        SetIconSpriteName(m_RewardIcon, reward.m_Reward_type, reward.m_Reward_id, true);
    }

    /// <summary>The way to where the mission is done, locked until the stage that opens it is cleared.</summary>
    private void SetQuickLink()
    {
        m_Quicklinkdata = null;
        // A link number of 0 means that the mission leads nowhere, so button and lock both go and
        // no lookup is made.
        if (m_QuickLink == 0)
        {
            m_ShortCutBtn.Node.SetActive(false);
            m_Lock.SetActive(false);
            return;
        }
        m_ShortCutBtn.Node.SetActive(true);
        m_Quicklinkdata = zelTableQuickLink.Instance.GetQuickLinkByIndex(m_QuickLink);
        if (m_Quicklinkdata is null)
        {
            Log.Error("QuickLink is Null! : " + m_QuickLink);
            m_ShortCutBtn.Node.SetActive(false);
            m_Lock.SetActive(false);
            return;
        }
        var opener = zelTableStage.Instance.GetStageLimitByDungeon((int)m_Quicklinkdata.m_Type);
        // Locked takes three things: an opening stage is found, its index is not 0, and GetEpisode
        // has no entry for it. Without an opening stage the pattern fails and the link counts as
        // open.
        bool locked = opener is { m_Index: not 0 } && GetEpisode(opener.m_Index) is null;
        m_Lock.SetActive(locked);
        if (locked)
            m_LockLevel.Text = opener!.GetUnlockText();
    }

    private void SetProgress(zelTableMission.Mission aMission)
    {
        // Both start hidden and the cases below only turn them on, so a refilled row does not
        // carry over the claim button or the complete mark of its former state.
        m_ReceiveBtn.Node.SetActive(false);
        m_MissionComplete.SetActive(false);
        int target = aMission.m_Mission_value;
        switch (m_MissionState)
        {
            case MissionState.MissionUnrewarded:
                // An unclaimed mission is shown as full without reading the stored count: a target
                // of 10 is passed as 10 of 10.
                Show(target);
                // The lock keeps what the quick link gave it; the claim stands over it.
                m_ShortCutBtn.Node.SetActive(false);
                m_ReceiveBtn.Node.SetActive(true);
                break;
            case MissionState.MissionDoing:
                // Only this state reads the player's stored count, and it relies on GetMissionInfo
                // having an entry for a mission in progress.
                Show(GetMissionInfo(m_MissionID)!.value);
                break;
            case MissionState.MissionNotDoing:
                Show(0);
                break;
            case MissionState.MissionRewarded:
                // Set by hand instead of through Show, so that the count stays blank beside a full
                // bar.
                m_ProgressCountLabel.Text = "";
                m_ProgressBar.Value = 1;
                m_ProgressPer.Text = "100";
                m_MissionComplete.SetActive(true);
                m_ShortCutBtn.Node.SetActive(false);
                break;
            default:
                Log.Error($"Mission {m_MissionID}: no progress to show in state {m_MissionState}.");
                break;
        }

        void Show(int aValue) =>
            zelGUILogic_Mission.ShowProgress(m_ProgressCountLabel, m_ProgressBar, m_ProgressPer, aValue, target);
    }

    private void OnClick_ShortCutBtn()
    {
        if (m_Quicklinkdata is not { } link)
            return;
        // An episode link takes its stage from the mission: m_Mission_sub_type is written into the
        // very link object that the field holds, before that object is passed on.
        if (link.m_Type == QuickLinkType.Episode && zelTableMission.Instance.GetMissionByID(m_MissionID) is { } row)
            link.m_Stage_index = row.m_Mission_sub_type;
        Flow.ShortCutByQuickLink(link);
    }

    private void OnClick_ReceiveBtn() => Windows.Get<zelGUILogic_Mission>()!.AcceptReward(m_MissionID);

    /// <summary>
    /// The position passed is that of the whole row, not of the icon. With no mission window bound
    /// the click does nothing.
    /// </summary>
    private void OnClick_RewardIcon() =>
        Windows.Bound<zelGUILogic_Mission>()?.SetItemItemInfo(m_UserAssetType, m_RewardID, Node.LocalPosition, true);
}
