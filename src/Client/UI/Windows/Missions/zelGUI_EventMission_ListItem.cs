/*
 * Puts one event mission in a row, works out where it stands and handles its buttons.
 * SetEventMissionListItem loads the mission and its reward, then follows one of two paths:
 * accumulated time is judged from ms_AccumulateList, while daily and linked missions are judged
 * from the event lists and the conditions that IsMet can test. The resulting state decides the
 * texts and buttons. A claim's reply updates the shared lists first and only then has the event
 * window or the row drawn from them again; for a linked mission it also enters the next one of the
 * chain.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>One mission of an event page: what it asks, where it stands, and its reward with the way to claim it.</summary>
[BindsIn("PF_EventMission_ListItem")]
public sealed class zelGUI_EventMission_ListItem : ListRow
{
    public enum EventMissionState
    {
        /// <summary>
        /// The value of a row whose state has not been worked out yet; ShowState draws nothing for
        /// it.
        /// </summary>
        None = 0,
        Doing = 1,
        UnRewarded = 2,
        Rewarded = 3,
        NotDoing = 4,
    }

    private Node m_Disable;
    private Label m_MissionTitle;
    private Label m_MissionRewardName;
    private Node m_ItemIcon;
    private Node m_MaterialIcon;
    private Label m_ItemNum;
    private Node m_Lock;
    private Label m_LockLevel;
    private Button m_ShortCutBtn;
    private Button m_ReceiveBtn;
    private Label m_ReceiveLabel;

    public EventMissionState m_EventMissionState;
    public int m_QuickLink;
    public int m_MissionID;
    public int m_GroupID;
    /// <summary>
    /// Progress for the count text, read only while the mission is under way; the other states
    /// write 0 or the full total instead.
    /// </summary>
    public int m_MissionValue;
    /// <summary>
    /// Filled for linked missions only. Daily rows also run through ShowState, but the label that
    /// would show the total is hidden for them.
    /// </summary>
    public int m_MissionTotal;
    public EventMissionCompleteType m_EvnetMissionType;
    public zelTableMission.Mission? m_Missiondata;
    public zelTableQuickLink.QuickLink? m_Quicklinkdata;
    public UserAssetType m_UserAssetType;
    public int m_RewardID;

    /// <summary>
    /// Looked up anew at each use and null while no such window is bound, in which case the calls
    /// made through it are skipped.
    /// </summary>
    private static zelGUILogic_Event? EventWindow => Windows.Bound<zelGUILogic_Event>();

    protected override void Bind(WindowBinder row)
    {
        m_Disable = row.Find("Disable_Mission");
        m_MissionTitle = row.Label("Mission_Tiltle_Label");
        m_MissionRewardName = row.Label("Mission_Info_Label");
        m_ItemIcon = row.OnClick("Itme_Icon", OnClick_ItemIcon);
        m_MaterialIcon = row.Find("Material_Icon");
        m_ItemNum = row.Label("Reward_Num");
        m_Lock = row.Find("Event_Lock");
        m_LockLevel = row.Label("Event_LockLevel");
        m_ShortCutBtn = row.Button("ShortCut_Btn", OnClick_ShortCut);
        m_ReceiveBtn = row.Button("Receive_Btn", OnClick_Receive);
        m_ReceiveLabel = row.Label("Receive_Label");
    }

    public void SetEventMissionListItem(int aMissionID, int aGroupID, EventMissionCompleteType aEventMissionType)
    {
        m_Disable.SetActive(false);
        m_MaterialIcon.SetActive(false);
        // Cleared so that a row used again does not keep the link of its previous mission. Only
        // the linked kind sets it afterwards, so a daily mission leaves SetQuickLink at once and
        // gets no shortcut button.
        m_QuickLink = 0;
        (m_EvnetMissionType, m_MissionID, m_GroupID) = (aEventMissionType, aMissionID, aGroupID);
        m_Missiondata = zelTableMission.Instance.GetMissionByID(aMissionID);
        if (m_Missiondata is null)
        {
            DebugLog.Write("Mission is Null!: " + aMissionID);
            return;
        }
        m_MissionTitle.Text = m_Missiondata.Get_View_des();
        SetReward();
        switch (aEventMissionType)
        {
            case EventMissionCompleteType.Accumulate:
                m_MissionRewardName.Node.SetActive(false);
                SetAccumulateMissionState();
                break;
            case EventMissionCompleteType.EventDaily:
                m_MissionRewardName.Node.SetActive(false);
                SetEventMissionState();
                break;
            case EventMissionCompleteType.Link:
                m_QuickLink = m_Missiondata.m_Quick_link;
                m_MissionRewardName.Node.SetActive(true);
                m_MissionTotal = m_Missiondata.m_Mission_value;
                SetEventMissionState();
                break;
        }
    }

    private void SetReward()
    {
        if (zelTableMissionReward.Instance.GetMissionRewardByID(m_MissionID) is not { } reward)
        {
            DebugLog.Write("MissionReward is Null! : " + m_MissionID);
            return;
        }
        (m_UserAssetType, m_RewardID) = (reward.m_Reward_type, reward.m_Reward_id);
        SetIconSpriteName(m_ItemIcon, reward.m_Reward_type, reward.m_Reward_id, true);
        string counted = Localized.Str(Text.AmountCounted, reward.m_Reward_value);
        var (kind, piece) = MissionRewardKinds.Of(reward.m_Reward_type, reward.m_Reward_id);
        if (kind == MissionRewardKind.Unknown)
        {
            DebugLog.Write("UserAssetType is None!! Rewardtype: " + reward.m_Reward_type);
            return;
        }
        // Plain amounts are grouped by thousands, so 1500 reads as 1,500 in an English culture;
        // every other known kind uses the localized count text.
        m_ItemNum.Text = kind == MissionRewardKind.Amount ? $"{reward.m_Reward_value:n0}" : counted;
        m_MaterialIcon.SetActive(piece);
    }

    /// <summary>Where a linked or daily mission stands, from the event lists and, for some kinds, the player.</summary>
    public void SetEventMissionState()
    {
        HideButtons();
        var mission = m_Missiondata;
        if (mission is null)
            return;
        // The order of these tests ranks the lists: an id found among the rewarded ones counts as
        // claimed even if another list still holds it, and an id found in none of them has not
        // been started.
        if (ms_EventMissionRewarded.Contains(m_MissionID))
            m_EventMissionState = EventMissionState.Rewarded;
        else if (ms_EventMissionUnrewaredList.Contains(m_MissionID))
            m_EventMissionState = EventMissionState.UnRewarded;
        else if (GetEventMissionDoingInfo(m_MissionID) is { } doing)
        {
            // A mission still listed as under way is offered for claiming as soon as IsMet finds
            // its condition fulfilled, without waiting for it to appear in the unrewarded list.
            bool met = IsMet(mission.m_Mission_type, mission.m_Mission_value, mission.m_Mission_sub_type);
            m_EventMissionState = met ? EventMissionState.UnRewarded : EventMissionState.Doing;
            // A level mission shows the highest level in ms_CharacterList, the same figure that
            // IsMet compares: pilots of level 12 and 30 give 30. Kinds not named here show the
            // value of their list entry.
            m_MissionValue = mission.m_Mission_type switch
            {
                MissionType.Character_Achieve_Level => ms_CharacterList.Max(pilot => pilot.level),
                MissionType.OutPost_ParticularStage_Clear
                or MissionType.Costume_Possess
                or MissionType.Supply_ParticularStage_Clear => m_MissionValue,
                _ => doing.value,
            };
        }
        else
            m_EventMissionState = EventMissionState.NotDoing;
        ShowState();
    }

    /// <summary>The kinds whose condition the client tests itself; any other is met only by the server.</summary>
    public static bool IsMet(MissionType aType, int aValue, int aSubType) =>
        aType switch
        {
            MissionType.Character_Achieve_Level => ms_CharacterList.Count > 0
                && ms_CharacterList.Max(pilot => pilot.level) >= aValue,
            MissionType.OutPost_ParticularStage_Clear => StageAtLeast(ms_OutpostInfo.stage_idx, aSubType)
                || ms_SubCharList.Exists(pilot => StageAtLeast(pilot.m_OutpostInfo.stage_idx, aSubType)),
            MissionType.Clan_CreateOrJoin => ms_Userinfo.clan_idx != 0,
            MissionType.Costume_Possess => ms_CostumeList.Count > 0
                || ms_SubCharList.Exists(pilot => pilot.m_CostumeList.Count > 0),
            MissionType.Supply_ParticularStage_Clear => aSubType < ms_SupplyInfo.stage_idx
                || ms_SubCharList.Exists(pilot => aSubType < pilot.m_SupplyInfo.stage_idx),
            _ => false,
        };

    /// <summary>
    /// Stage 0 fails even against a sub type of 0; otherwise reaching the stage is enough, so 5
    /// passes for 5. The supply test in IsMet is stricter and wants a stage beyond the sub type: 5
    /// fails for 5, and 6 passes.
    /// </summary>
    private static bool StageAtLeast(int aStage, int aSubType) => aStage != 0 && aStage >= aSubType;

    /// <summary>
    /// Expects HideButtons to have run just before. The cases only switch things on, so a button or
    /// lock from an earlier state would otherwise stay visible.
    /// </summary>
    private void ShowState()
    {
        switch (m_EventMissionState)
        {
            case EventMissionState.Doing:
                m_MissionRewardName.Text = $"{m_MissionValue} / {m_MissionTotal}";
                SetQuickLink();
                break;
            case EventMissionState.UnRewarded:
            case EventMissionState.Rewarded:
                // Both states show a full count, such as 5 / 5. They differ in the caption and in
                // whether the button can be pressed.
                bool waiting = m_EventMissionState == EventMissionState.UnRewarded;
                m_MissionRewardName.Text = $"{m_MissionTotal} / {m_MissionTotal}";
                m_ReceiveLabel.Text = Localized.Str(waiting ? Text.Collect : Text.EventCollected);
                m_ReceiveBtn.Node.SetActive(true);
                m_ReceiveBtn.Interactable = waiting;
                break;
            case EventMissionState.NotDoing:
                m_MissionRewardName.Text = $"0 / {m_MissionTotal}";
                m_Disable.SetActive(true);
                break;
        }
    }

    private void SetQuickLink()
    {
        if (m_QuickLink == 0)
            return;
        m_ShortCutBtn.Node.SetActive(true);
        m_Quicklinkdata = zelTableQuickLink.Instance.GetQuickLinkByIndex(m_QuickLink);
        if (m_Quicklinkdata is null)
            return;
        var opener = zelTableStage.Instance.GetStageLimitByDungeon((int)m_Quicklinkdata.m_Type);
        // Locked only if the dungeon's limit names a stage, with an index other than 0, for which
        // GetEpisode finds no entry. Without a limit, or with index 0, the shortcut shows no lock.
        bool locked = opener is { m_Index: not 0 } && GetEpisode(opener.m_Index) is null;
        m_Lock.SetActive(locked);
        if (locked)
            m_LockLevel.Text = opener!.GetUnlockText();
    }

    /// <summary>Time on deck: under way below its minutes, waiting at them, and claimed once it has left the list.</summary>
    public void SetAccumulateMissionState()
    {
        HideButtons();
        var entry = ms_AccumulateList.Find(entry => entry.id == m_MissionID);
        // For a mission that asks 30, an entry at 20 is under way and one at 30 can be claimed. A
        // missing entry means claimed, so an entry must stay in the list until its reward has been
        // taken.
        m_EventMissionState =
            entry is null ? EventMissionState.Rewarded
            : entry.value < m_Missiondata!.m_Mission_value ? EventMissionState.Doing
            : EventMissionState.UnRewarded;
        // Unlike in ShowState, the button is visible in all three states here, and greyed out
        // unless the reward is waiting.
        m_ReceiveBtn.Node.SetActive(true);
        m_ReceiveBtn.Interactable = m_EventMissionState == EventMissionState.UnRewarded;
        m_ReceiveLabel.Text = Localized.Str(
            m_EventMissionState == EventMissionState.Rewarded ? Text.EventCollected : Text.Collect
        );
    }

    private void HideButtons()
    {
        m_ReceiveBtn.Node.SetActive(false);
        m_ShortCutBtn.Node.SetActive(false);
        m_Lock.SetActive(false);
        m_Disable.SetActive(false);
    }

    /// <summary>
    /// The reply handler takes the mission's id, group and kind from the row's fields, so the row
    /// must still hold the same mission when the reply arrives.
    /// </summary>
    private void OnClick_Receive() =>
        HttpNetwork.Instance.Send_MissionComplete(
            0,
            m_MissionID,
            Reply.Locked<MissionComplete>(OnResponseEvent_EventMission).Explain(MissionRefusals.EventClaim)
        );

    private void OnResponseEvent_EventMission(MissionComplete aReply)
    {
        // All booking comes before the redraw, because SetAccumulateMissionState and
        // SetEventMissionState judge from the shared lists and would otherwise show the state from
        // before the claim.
        BookEventMissionRewarded(m_MissionID);
        zelGUI_EventChange_ListItem.BookRewards(aReply);
        switch (m_EvnetMissionType)
        {
            case EventMissionCompleteType.Accumulate:
                BookAccumulatedClaimed(m_MissionID);
                EventWindow?.CheckEventMissionNewIcon(m_GroupID);
                SetAccumulateMissionState();
                break;
            case EventMissionCompleteType.EventDaily:
                BookEventMissionClaimed(m_MissionID);
                EventWindow?.CheckEventMissionNewIcon(m_GroupID);
                SetEventMissionState();
                break;
            case EventMissionCompleteType.Link:
                BookEventMissionClaimed(m_MissionID);
                // The next mission is entered before the window rebuilds its linked list, so that
                // the rebuild can take it in. The states are reloaded only if its condition is
                // still open; one that is already met needs no progress figure.
                bool nextUnderWay = AddNextMission();
                EventWindow?.CheckEventMissionNewIcon(m_GroupID);
                EventWindow?.SetLinkMissionListByNextMission();
                if (nextUnderWay)
                    EventWindow?.ReloadLinkMissionStates(m_GroupID);
                break;
        }
    }

    /// <summary>
    /// The next mission of the chain is under way, or already done when the player meets it. Tells whether it was
    /// entered as under way, from nothing done: only the server knows how far such a mission has come.
    /// </summary>
    private bool AddNextMission()
    {
        // A next id of 0 ends the chain. An id without a table row is treated the same way:
        // nothing is entered, and the false result means no reload.
        if (m_Missiondata is not { m_Next_mission: not 0 } mission)
            return false;
        if (zelTableMission.Instance.GetMissionByID(mission.m_Next_mission) is not { } next)
            return false;
        // If the next mission asks for level 20 and the best pilot has 30, it is entered as met
        // and the method returns false; with a best level of 10 it is entered as under way and the
        // method returns true.
        bool met = IsMet(next.m_Mission_type, next.m_Mission_value, next.m_Mission_sub_type);
        StartEventMission(next.m_Id, met);
        return !met;
    }

    private void OnClick_ShortCut()
    {
        if (m_Quicklinkdata is not { } link)
        {
            DebugLog.Write("QuickLinkTable is Null! : " + m_QuickLink);
            return;
        }
        // An episode link takes its stage from the mission's sub type, so this has to be set
        // before the event window follows the link.
        if (link.m_Type == QuickLinkType.Episode && m_Missiondata is { } mission)
            link.m_Stage_index = mission.m_Mission_sub_type;
        zelMainSystem.ShowLock();
        EventWindow?.QuickLink(link);
    }

    private void OnClick_ItemIcon()
    {
        // The event window gets the row's own position and the mission kind to place the
        // description; a row of any other kind opens none.
        if (
            m_EvnetMissionType
            is EventMissionCompleteType.Accumulate
                or EventMissionCompleteType.Link
                or EventMissionCompleteType.EventDaily
        )
            EventWindow?.SetItemItemInfo(m_UserAssetType, m_RewardID, Node.LocalPosition, m_EvnetMissionType);
    }
}
