/*
 * Shows one mission of a level package as a list row and sends the claim for its reward.
 * SetLevelPackListItem is the way in: it resets the row, fills the texts from the mission and
 * reward tables, and lets SetMissionState work out the state from the mission lists in
 * zelGlobalData. A click sends m_MissionID to the server, and the reply is booked before the same
 * method fills the row again. Bind has to run first, because the other methods use the widgets it
 * looks up.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>One level of an owned level package: what it asks, what it pays, and the button that collects it.</summary>
[BindsIn("PF_PackageLevel_ListItem")]
public sealed class zelGUI_PackageLevel_ListItem : ListRow
{
    /// <summary>
    /// SetMissionState picks one of the last four values; None is just what the field holds before
    /// its first call.
    /// </summary>
    public enum MissionState
    {
        None = 0,
        Doing = 1,
        UnRewarded = 2,
        Rewarded = 3,
        NotDoing = 4,
    }

    private Node m_Disable;
    private Node m_Complete;
    private Label m_PackTitle;
    private Label m_PackDes;
    private Node m_PackItemIcon;
    private Node m_MaterialIcon;
    private Label m_PackItemName;
    private Button m_ReceiveBtn;
    private Label m_ReceiveLabel;
    public int m_MissionID;
    /// <summary>
    /// Written only when the state becomes Doing. In the other states it keeps its last value, so
    /// read it together with m_MissionState.
    /// </summary>
    public int m_MissionValue;
    public MissionState m_MissionState;

    protected override void Bind(WindowBinder row)
    {
        m_Disable = row.Find("DisableBG");
        m_Complete = row.Find("Mission_Complete");
        m_PackTitle = row.Label("Title_Label");
        m_PackDes = row.Label("Info_Label");
        m_PackItemIcon = row.Find("Bonus_Icon");
        m_MaterialIcon = row.Find("Material_Icon");
        m_PackItemName = row.Label("Bonus_Title_Label");
        m_ReceiveBtn = row.Button("Receive_Btn", OnClick_CompletePack);
        m_ReceiveLabel = row.Label("Receive_Label");
        Node.SetActive(true);
    }

    /// <summary>
    /// A mission missing from the table is only logged: both texts keep what they held, and the
    /// reward and the state are still filled in by ID.
    /// </summary>
    public void SetLevelPackListItem(int aMissionID)
    {
        m_Disable.SetActive(false);
        m_Complete.SetActive(false);
        m_MaterialIcon.SetActive(false);
        m_ReceiveBtn.Interactable = false;
        // Stored before SetReward and SetMissionState run, because both look things up by this
        // field and take no argument.
        m_MissionID = aMissionID;
        if (zelTableMission.Instance.GetMissionByID(aMissionID) is { } mission)
            (m_PackTitle.Text, m_PackDes.Text) = (mission.Get_View_name(), mission.Get_View_des());
        else
            DebugLog.Write("Mission is Null!: " + aMissionID);
        SetReward();
        SetMissionState();
    }

    private void SetReward()
    {
        // Without a reward row the icon and the name stay untouched. With an unknown kind, further
        // down, the icon is already set and only the name is left as it was.
        if (zelTableMissionReward.Instance.GetMissionRewardByID(m_MissionID) is not { } reward)
        {
            DebugLog.Write("MissionReward is Null! : " + m_MissionID);
            return;
        }
        SetIconSpriteName(m_PackItemIcon, reward.m_Reward_type, reward.m_Reward_id, true);
        var (kind, piece) = MissionRewardKinds.Of(reward.m_Reward_type, reward.m_Reward_id);
        if (kind == MissionRewardKind.Unknown)
        {
            DebugLog.Write("UserAssetType is None!! : " + reward.m_Reward_type);
            return;
        }
        // Each kind names its reward once, in its own way: an amount by its currency, a count by the reward's row.
        m_PackItemName.Text =
            kind == MissionRewardKind.Amount
                ? $"{reward.m_Reward_value} {GetStringAssetName(reward.m_Reward_type, 0)}"
                : Localized.Str(
                    Text.NamedCountUngrouped,
                    GetStringAssetName(reward.m_Reward_type, reward.m_Reward_id),
                    reward.m_Reward_value
                );
        // Reached only for a known kind. The caller has switched this mark off beforehand, so the
        // early returns above leave it hidden.
        m_MaterialIcon.SetActive(piece);
    }

    public void SetMissionState()
    {
        // The order of the tests decides: an ID found in both the rewarded and the doing list
        // counts as Rewarded. An ID in none of the three lists is NotDoing.
        if (ms_MissionListCompleteRewarded.Contains(m_MissionID))
            m_MissionState = MissionState.Rewarded;
        else if (ms_MissionListCompleteUnrewarded.Contains(m_MissionID))
            m_MissionState = MissionState.UnRewarded;
        else if (ms_MissionListDoing.Find(doing => doing.id == m_MissionID) is { } doing)
            (m_MissionState, m_MissionValue) = (MissionState.Doing, doing.value);
        else
            m_MissionState = MissionState.NotDoing;

        bool notDoing = m_MissionState == MissionState.NotDoing;
        m_Disable.SetActive(notDoing);
        m_Complete.SetActive(m_MissionState == MissionState.Rewarded);
        m_ReceiveBtn.Node.SetActive(!notDoing);
        // While the mission is Doing, the button is visible with the Collect label but cannot be
        // pressed; when it is NotDoing, the whole button is hidden and its label is left alone.
        m_ReceiveBtn.Interactable = m_MissionState is MissionState.UnRewarded or MissionState.Rewarded;
        if (!notDoing)
            m_ReceiveLabel.Text = Localized.Str(
                m_MissionState == MissionState.Rewarded ? Text.EventCollected : Text.Collect
            );
    }

    private void OnClick_CompletePack() =>
        HttpNetwork.Instance.Send_MissionComplete(
            ms_LastSelect_CharacterID,
            m_MissionID,
            Reply.Locked<MissionComplete>(OnResponseEvent_PackageLevel).Explain(MissionRefusals.ClaimOfOpenMission)
        );

    private void OnResponseEvent_PackageLevel(MissionComplete aReply)
    {
        // Booked before the row is filled again, since SetLevelPackListItem takes nothing from the
        // reply and reads the state from the mission lists.
        BookMissionClaimed(m_MissionID);
        zelGUI_EventChange_ListItem.BookRewards(aReply);
        SetLevelPackListItem(m_MissionID);
    }
}
