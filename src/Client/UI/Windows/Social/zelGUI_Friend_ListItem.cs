/*
 * Fills one row of the friend window and turns its buttons into requests to the server. SetData
 * comes first: it shows the buttons that suit the tab and keeps the player's id, character type,
 * nickname and level in fields. The click handlers send those fields, and the answers come back to
 * the private reply handlers below them. These book the change in zelGlobalData and then have the
 * bound window load its tab again, except that a gift only greys its own button and a profile
 * answer moves the game to the profile state.
 */
using static Ironlark.Client.zelGUILogic_Friend;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>One player of the friend window, with the actions that her tab offers.</summary>
[BindsIn("PF_Friend_ListItem")]
public sealed class zelGUI_Friend_ListItem : ListRow
{
    private Picture m_CharacterIcon;
    private Label m_LevelLabel;
    private Label m_Nickname;
    private Label m_ClanName;
    private Label m_LastTime;
    private Button m_DeleteBtn;
    private Button m_HonorBtn;
    private Button m_RequestBtn;
    private Button m_RequestComplete;
    private Button m_RequestCancelBtn;
    private Button m_AcceptBtn;
    private Button m_RefusalBtn;

    /// <summary>
    /// SetData fills these four. The reply handlers read them again when the answer arrives, not
    /// when the request was sent, so the row has to hold the same player until then.
    /// </summary>
    public ulong m_UserIdx;
    public int m_CharType;
    public string m_UserNickName = "";
    public int m_UserLevel;

    private static HttpNetwork Net => HttpNetwork.Instance;

    /// <summary>
    /// Null while no friend window is bound. The reply handlers still book their change then, and
    /// only the refresh of the window is skipped.
    /// </summary>
    private static zelGUILogic_Friend? Window => Windows.Bound<zelGUILogic_Friend>();

    protected override void Bind(WindowBinder row)
    {
        m_CharacterIcon = row.Find<Picture>("ChrImage");
        m_LevelLabel = row.Label("Level_label");
        m_Nickname = row.Label("Name_label");
        m_ClanName = row.Label("ClanName_label");
        m_LastTime = row.Label("LastTime_Label");
        // No field keeps this button, because no tab hides or disables it.
        row.Button("Detail_Btn", OnClick_Detail);
        m_DeleteBtn = row.Button("Delete_Btn", OnClick_Delete);
        m_HonorBtn = row.Button("Honor_Btn", OnClick_Honor);
        m_RequestBtn = row.Button("Request_Btn", OnClick_Request);
        // Found without a click handler, since SetData only ever shows it disabled, as a sign that
        // the request is already out.
        m_RequestComplete = row.Find<Button>("RequestComplete_Btn");
        m_RequestCancelBtn = row.Button("RequestCancel_Btn", OnClick_RequestCancel);
        m_AcceptBtn = row.Button("Accept_Btn", OnClick_Accept);
        m_RefusalBtn = row.Button("Refusal_Btn", OnClick_Refusal);
        Node.SetActive(true);
    }

    /// <summary>
    /// Can be called again on a row that showed another player: the action buttons are all hidden
    /// before the tab's own are shown, so nothing stays from the earlier tab. A tab type without a
    /// case leaves only the detail button.
    /// </summary>
    public void SetData(FriendTabType aFriendTabType, Row aRow)
    {
        var player = aRow.Player;
        foreach (var button in Actions)
            button.Node.SetActive(false);
        m_HonorBtn.Interactable = true;
        switch (aFriendTabType)
        {
            case FriendTabType.NormalFriend:
                Show(m_HonorBtn);
                Show(m_DeleteBtn);
                // Has to follow Show, which enables the button; the other way round, a friend who
                // may not be sent a gift yet would get a live button.
                m_HonorBtn.Interactable = SocialTimes.MayGiftAgain(aRow.GiftTime);
                break;
            case FriendTabType.RecommandFriend:
                Show(m_RequestBtn);
                // A search can turn up players who are already asked or already friends, so only
                // its rows are checked. With a request pending, the request button gives way to
                // the disabled "complete" one; for a friend it stays in view but disabled. Any
                // other row keeps it enabled.
                if (aRow.IsSearch && zelGlobalData.GetFriendRequestByUserIdx(player.user_idx) is not null)
                {
                    m_RequestBtn.Node.SetActive(false);
                    Show(m_RequestComplete, enabled: false);
                }
                else if (aRow.IsSearch && zelGlobalData.GetFriendNormalByUserIdx(player.user_idx) is not null)
                    m_RequestBtn.Interactable = false;
                break;
            case FriendTabType.RequestFriend:
                Show(m_RequestCancelBtn);
                break;
            case FriendTabType.ResponseFried:
                Show(m_AcceptBtn);
                Show(m_RefusalBtn);
                break;
        }
        zelGlobalData.SetCharIcon(m_CharacterIcon, player.character_type);
        (m_UserIdx, m_CharType, m_UserNickName, m_UserLevel) = (
            player.user_idx,
            player.character_type,
            aRow.Nickname,
            player.level
        );
        m_LevelLabel.Text = $"{player.level}";
        m_Nickname.Text = aRow.Nickname;
        m_ClanName.Text = string.IsNullOrEmpty(player.clan_name) ? Str(Text.NoClan) : player.clan_name;
        SetLastLoginTime(player.last_login_time);
    }

    /// <summary>
    /// SetData hides just the buttons listed here. A new action button left out of the list would
    /// stay visible on tabs that don't offer it.
    /// </summary>
    private IEnumerable<Button> Actions =>
        [m_HonorBtn, m_DeleteBtn, m_RequestBtn, m_RequestComplete, m_RequestCancelBtn, m_AcceptBtn, m_RefusalBtn];

    /// <summary>
    /// Sets both states, so that a button disabled for the player before, such as the request
    /// button of a friend found by search, works again for the next one.
    /// </summary>
    private static void Show(Button aButton, bool enabled = true)
    {
        aButton.Node.SetActive(true);
        aButton.Interactable = enabled;
    }

    public void SetLastLoginTime(string? aLastTime) => m_LastTime.Text = SocialTimes.SeenAgo(aLastTime);

    /// <summary>
    /// Opens nothing by itself: OnProfile does so once the answer with the player's looks is there.
    /// </summary>
    private void OnClick_Detail() =>
        Net.Send_TargetCustomInfo(
            m_UserIdx,
            m_CharType,
            Reply.Locked<TargetCustomInfo>(OnProfile).Explain(FriendRefusals.Profile).LogsAs(LogKind.Developer)
        );

    internal void OnClick_Honor() =>
        Net.Send_FriendPointSend(
            m_UserIdx,
            Reply
                .Locked<FriendPointSend>(_ => OnGifted())
                .Explain(FriendRefusals.Gift)
                .LogsAs(LogKind.Developer)
                // The answer lifts the lock even where its handler sent the event check, which locked again.
                .LiftsLockWhoeverPutItUp()
        );

    /// <summary>
    /// Nothing is sent until the player says yes, and the id is read at that moment rather than
    /// when the question opens.
    /// </summary>
    private void OnClick_Delete() =>
        Popups.Ask(
            Str(Text.FriendDeleteTitle),
            Str(Text.FriendDeleteQuestion),
            yes: () =>
                Net.Send_FriendDelete(
                    m_UserIdx,
                    Reply
                        .Locked<FriendDelete>(_ => OnDeleted())
                        .Explain(FriendRefusals.Delete)
                        .LogsAs(LogKind.Developer)
                )
        );

    private void OnClick_Request() =>
        Net.Send_FriendRequestApply(
            m_UserIdx,
            Reply.Locked<FriendRequestApply>(_ => OnApplied()).Explain(FriendRefusals.Apply).LogsAs(LogKind.Developer)
        );

    private void OnClick_RequestCancel() =>
        Popups.Ask(
            Str(Text.FriendCancelTitle),
            Str(Text.FriendCancelQuestion),
            yes: () => Net.Send_FriendRequestCancel(m_UserIdx, Reply.Locked<FriendRequestCancel>(_ => OnCancelled()))
        );

    private void OnClick_Accept() =>
        Net.Send_FriendRequestAccept(
            m_UserIdx,
            Reply
                .Locked<FriendRequestAccept>(_ => OnAccepted())
                .Explain(FriendRefusals.Accept)
                .LogsAs(LogKind.Developer)
        );

    private void OnClick_Refusal() =>
        Net.Send_FriendRequestRefuse(
            m_UserIdx,
            Reply.Locked<FriendRequestRefuse>(_ => OnRefused()).Explain(FriendRefusals.Refuse).LogsAs(LogKind.Developer)
        );

    /// <summary>The row goes to the requests sent.</summary>
    private void OnApplied()
    {
        zelGlobalData.SetMissionDoingValueByViewType(MissionType.SocialPoint_Present, 0, 1);
        // Booked before the window loads its tab again, because SetData asks zelGlobalData whether
        // a request to this player is pending. The other handlers keep the same order.
        zelGlobalData.BookFriendRequest(m_UserIdx, m_UserNickName);
        Window?.LoadFriendByTabType();
    }

    private void OnCancelled()
    {
        zelGlobalData.BookFriendRequestCancelled(m_UserIdx);
        Window?.LoadFriendByTabType();
    }

    private void OnAccepted()
    {
        zelGlobalData.BookFriendAccepted(m_UserIdx);
        // Answering a received request changes what is still waiting, so the new mark is refreshed
        // here and in OnRefused, but not after applying, cancelling or deleting.
        Window?.SetNewIcon();
        Window?.LoadFriendByTabType();
    }

    private void OnRefused()
    {
        zelGlobalData.BookFriendRefused(m_UserIdx);
        Window?.SetNewIcon();
        Window?.LoadFriendByTabType();
    }

    private void OnDeleted()
    {
        zelGlobalData.BookFriendDeleted(m_UserIdx);
        Window?.LoadFriendByTabType();
    }

    /// <summary>
    /// Leaves the tab as it is and greys this row's button directly. The next SetData decides
    /// afresh from the row's gift time.
    /// </summary>
    private void OnGifted()
    {
        m_HonorBtn.Interactable = false;
        zelGlobalData.BookFriendGift(m_UserIdx);
        zelGlobalData.CheckEventMissionClear(null, true);
    }

    /// <summary>Opens the player's profile with her looks, which the profile's model needs first.</summary>
    private void OnProfile(TargetCustomInfo aReply)
    {
        zelGlobalData.StoreProfileLooks(aReply, m_UserIdx, m_CharType, m_UserNickName, m_UserLevel, GameState.Friend);
        // Set before the state changes, since entering OtherUserMain shows this window. If there
        // is no window to be had, the state changes all the same.
        if (Windows.Get<zelGUILogic_OtherUserMain>() is { } profile)
        {
            profile.m_UserType = zelGUILogic_OtherUserMain.UserType.TargetMember;
            profile.m_DroneTabType = zelGUILogic_OtherUserMain.DroneTabType.One;
        }
        zelMainSystem.SetGameState(GameState.OtherUserMain, aShowLoading: true);
    }
}
