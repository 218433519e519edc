/*
 * Fills one result row from a raid's end notice and lets the player ask that member to be a
 * friend. SetClearUserInfo takes the entry and the rank, finds name and level in the player's own
 * data or among the raid members, and passes the items to LoadGetRewardItem. It leaves the friend
 * button hidden, so ShowFriendButton has to be called after it. A tap tells of a request already
 * sent or sends a new one, and the answer comes back to OnRequested or OnAlreadyFriends, which
 * work from what the fill stored.
 */
using pn;

namespace Ironlark.Client;

/// <summary>One member of a cleared raid: her rank, share, damage, rewards and a way to befriend her.</summary>
[BindsIn(zelGUILogic_RaidClear_Popup.m_PF_ClearUserListItem)]
public sealed class zelGUI_Raid_Clear_User_ListItem : ListRow
{
    private Node m_LeaderTag;
    private Node m_MemberTag;
    private Node m_MVP;
    private Label m_Nickname;
    private Label m_Level;
    private Label m_Rank;
    private Label m_Rate;
    private Label m_Damage;
    private RowGrid m_RewardGrid;
    private Button m_AddFriend;

    public ulong m_UserIdx;
    /// <summary>
    /// Set only when the row is filled for someone other than the player; OnRequested takes the
    /// name, level and character to book from it.
    /// </summary>
    private RaidUserInfo? m_Member;

    /// <summary>
    /// Looked up at each use, and null while the popup is not bound.
    /// </summary>
    private static zelGUILogic_RaidClear_Popup? Popup => Windows.Bound<zelGUILogic_RaidClear_Popup>();

    protected override void Bind(WindowBinder row)
    {
        m_LeaderTag = row.Find("Leader_Label");
        m_MemberTag = row.Find("Member_Label");
        m_MVP = row.Find("MVP");
        m_Nickname = row.Label("Name_label");
        m_Level = row.Label("Level_label");
        m_Rank = row.Label("RaidClear_Rank_Label");
        m_Rate = row.Label("RaidClear_Percent_Label");
        m_Damage = row.Label("RaidClear_Point_Label");
        m_RewardGrid = row.Grid("GetReward_Grid");
        m_AddFriend = row.Button("FriendAdd_Btn", OnClick_AddFriend);
        Node.SetActive(true);
    }

    public void SetClearUserInfo(RaidPlayEndNoti aEntry, int aRank)
    {
        m_AddFriend.Node.SetActive(false);
        m_UserIdx = aEntry.user_idx;
        bool leader = m_UserIdx == zelGlobalData.ms_Raid_LeaderIdx;
        m_LeaderTag.SetActive(leader);
        m_MemberTag.SetActive(!leader);
        // The player's own name and level come from her account and last selected character;
        // without that character the level label keeps its text.
        if (m_UserIdx == zelGlobalData.ms_UserIdx)
        {
            m_Nickname.Text = zelGlobalData.ms_Nickname;
            if (zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID) is { } pilot)
                m_Level.Text = pilot.level.ToString();
        }
        else if ((m_Member = zelGlobalData.GetRaidUserInfo(m_UserIdx)) is { } member)
        {
            m_Nickname.Text = member.nickname ?? "";
            m_Level.Text = member.level.ToString();
        }
        else
        {
            // A member who is not found hides the row but does not end the fill: rank, damage and
            // rewards below are still written.
            Node.SetActive(false);
            DebugLog.Write("RaidUserInfo is null. UserIdx : " + m_UserIdx);
        }
        m_MVP.SetActive(aRank == 1);
        m_Rank.Text = Str(Text.RankFormat, aRank);
        // The rate is printed as it comes, without scaling, so 37 reads "37%".
        m_Rate.Text = aEntry.rate + "%";
        m_Damage.Text = Str(Text.ScorePoints, aEntry.damage);
        LoadGetRewardItem(aEntry.item_list);
    }

    private void LoadGetRewardItem(List<RaidPlayEndItemInfo> aItems) =>
        m_RewardGrid.Show<RaidPlayEndItemInfo>(
            aItems,
            (grid, item) =>
            {
                var type = (UserAssetType)item.item_type;
                if (type is UserAssetType.Drone or UserAssetType.DronePiece)
                {
                    // A drone shows as a drone, with its grade and kind; a piece wears the piece mark.
                    if (grid.TryAdd<zelGUI_DroneSlot>(Slots.Drone) is { } drone)
                        drone.SetData(
                            zelGUI_DroneSlot.DroneIconState.None,
                            item.item_id,
                            aIsPiece: type == UserAssetType.DronePiece
                        );
                    // Drones and pieces stop here even when TryAdd gave no slot, so they never go
                    // on to the general slots below.
                    return;
                }
                // A kind with no slot to show it is logged and passed over; the return leaves only
                // this item's callback.
                if (!Slots.ShowsReward(type, dronePieces: false))
                {
                    DebugLog.Write("UserAssetType is Not Setting! : " + type);
                    return;
                }
                Slots.TryAdd(grid.Node, type, item.item_id, item.amount, zelGUI_MaterialItem.ItemState.None);
            }
        );

    public void ShowFriendButton(bool aShow) => m_AddFriend.Node.SetActive(aShow);

    public void EnableFriendButton(bool aEnable) => m_AddFriend.Interactable = aEnable;

    internal void OnClick_AddFriend()
    {
        // A request already sent is told in the words of the server's refusal of a request still waiting.
        if (zelGlobalData.GetFriendRequestByUserIdx(m_UserIdx) is not null)
        {
            Popups.Ok(Str(Text.Notice), Str(Text.FriendRequestWaiting));
            return;
        }
        // Success goes to OnRequested. ALREADY_FRIEND has a handler of its own because that
        // refusal must also remove the button and be booked.
        HttpNetwork.Instance.Send_FriendRequestApply(
            m_UserIdx,
            Reply
                .Locked<HttpResponse.FriendRequestApply>(_ => OnRequested())
                .Explain(FriendRefusals.Apply)
                .LogsAs(LogKind.Developer)
                .On(HttpResponse.ResultCodeType.ALREADY_FRIEND, _ => OnAlreadyFriends())
        );
    }

    /// <summary>The server counts her a friend already: the button goes, and so does the question next time.</summary>
    private void OnAlreadyFriends()
    {
        m_AddFriend.Node.SetActive(false);
        zelGlobalData.BookRaidCompanionIsFriend(m_UserIdx);
        RefusalCatalogue.Tell(HttpResponse.ResultCodeType.ALREADY_FRIEND);
    }

    private void OnRequested()
    {
        // With the button gone, this row cannot send the same request again.
        m_AddFriend.Node.SetActive(false);
        Popup!.OffClickAddButton();
        Flow.ShowAlarmPopup(Str(Text.RaidFriendRequestSent), 3).Run();
        // The booking needs the member's name and level, so without a member entry it is left out,
        // though the request has been sent.
        if (m_Member is { } member)
            zelGlobalData.BookRaidFriendRequest(m_UserIdx, member.nickname ?? "", member.level, member.character_type);
    }
}
