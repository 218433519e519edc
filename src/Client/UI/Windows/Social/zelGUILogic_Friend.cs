/*
 * Drives the friends window: one list view draws whichever tab is chosen from the lists kept in
 * zelGlobalData, while this class holds the tab, the sort directions and the paging flags. DoShow
 * goes through DoBuild, which resets that state and starts a chain of requests for the counts and
 * then the first page of each list. Each reply passes to its Keep method, which stores it, and
 * OnOpened draws once the chain is done. From then on a tab or sort click redraws from the stored
 * lists through LoadFriendByTabType. Bind has to run first, since it fills the view fields that
 * DoBuild touches.
 */
using System.Globalization;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// Friends, suggested players with a search by nickname, and the requests sent and received. Every opening loads
/// all four lists in one chain; dragging past the end of a list loads its next page.
/// </summary>
public sealed partial class zelGUILogic_Friend : WindowLogic
{
    /// <summary>
    /// The values 0 to 3 double as indexes: Bind casts a tab button's index to this type, and
    /// OnClick_Tab casts it back to pick the mark in m_TabActive. Reordering them would light the
    /// wrong mark. None has no tab, and LoadFriendByTabType draws nothing for it.
    /// </summary>
    public enum FriendTabType
    {
        NormalFriend = 0,
        RecommandFriend = 1,
        RequestFriend = 2,
        ResponseFried = 3,
        None = 4,
    }

    /// <summary>
    /// Sort keys of the friends tab. Bind adds 1 to the button's index, so button 0 gives NickName
    /// and button 2 gives LastLoginTime; None matches no comparison and leaves the order as it is.
    /// </summary>
    public enum FriendArrayType
    {
        None = 0,
        NickName = 1,
        Level = 2,
        LastLoginTime = 3,
    }

    public const string m_FriendListItem = "PF_Friend_ListItem";
    public const int MaxFriends = 50;
    public const int MaxRequests = 30;

    // The suggestions stop paging once this many have come since the list was emptied.
    private const int RecommendPageLimit = 20;

    private List<Node> m_TabActive;
    private List<Node> m_TabNewIcon;
    private List<Button> m_ArrayTab;
    private List<Node> m_ArrayArrow;
    private ScrollView m_Panel;
    private ListView<Row> view;
    private Label m_FriendNum;
    private Label m_FriendAcceptNum;
    private Node m_AllSendBtn;
    private Button m_AllSend;
    private Node m_Search;
    private TextInput m_FriendSearchInput;

    public FriendTabType m_FriendTabType = FriendTabType.None;
    public int m_RecommandCount;
    /// <summary>
    /// Each is true from DoBuild until the first page of its list has been stored.
    /// </summary>
    public bool m_IsNormalFirst,
        m_IsRecommandFirst,
        m_IsRequestFirst,
        m_IsResponseFirst;
    /// <summary>
    /// Makes the suggestions tab show the search result instead of the suggestions. A tab click and
    /// a rebuild both clear it.
    /// </summary>
    public bool m_IsSearchFriend;
    /// <summary>
    /// Set once a list has no further page, which a reply tells by a cont equal to Paging.Last; the
    /// suggestions also end on their count.
    /// </summary>
    public bool m_IsNormalEnd,
        m_IsRecommandEnd,
        m_IsRequestEnd,
        m_IsResponseEnd;
    public FriendArrayType m_FriendArrayType;
    /// <summary>
    /// One direction for each key, true for descending. They are separate, so a key keeps its
    /// direction while the list is sorted by another.
    /// </summary>
    public bool m_IsNickName,
        m_IsLevel,
        m_IsLastTime;

    /// <summary>One shown row: the player's record and whether it is the search result.</summary>
    public sealed record Row(FriendRow Player, bool IsSearch, string Nickname, string GiftTime);

    protected override void Bind(WindowBinder window)
    {
        window.Buttons("Tab0{0}_Btn", index => OnClick_Tab((FriendTabType)index));
        m_TabActive = window.Series("Tab0{0}_Active");
        m_TabNewIcon = window.Series("Tab0{0}_NewIcon");
        m_ArrayTab = window.Buttons("Array0{0}_Btn", index => OnClick_Array((FriendArrayType)(index + 1)));
        m_ArrayArrow = window.Series("Array0{0}_Arrow");
        m_Panel = window.Find<ScrollView>("Page01_Panel");
        m_Panel.DragFinished = OnDragFinishedEvent;
        // The lambda reads m_FriendTabType when a row is drawn, not when it is bound, so the tab
        // must be set before view.Show is called.
        view = window.List<zelGUI_Friend_ListItem, Row>(
            "Page01_Panel",
            m_FriendListItem,
            (row, shown) => row.SetData(m_FriendTabType, shown),
            gap: 10
        );
        m_FriendNum = window.Label("FriendCount_Label");
        m_FriendAcceptNum = window.Label("AcceptCount_Label");
        window.Button("Refresh_Btn", OnClick_Refresh);
        m_AllSend = window.Button("All_Btn", OnClick_AllSend);
        m_AllSendBtn = m_AllSend.Node;
        m_Search = window.Find("Search");
        m_FriendSearchInput = window.Find<TextInput>("Search_Input");
        window.Button("Search_Btn", OnClick_Search);
        window.Button("Close_Btn", OnClick_Close);
        m_Window.OnHide += _ => zelGlobalData.OnCheckNew_FriendFinish();
    }

    public void DoShow()
    {
        // Building first empties the list and resets the tab, so the window does not come up with
        // the rows of its last opening.
        DoBuild();
        m_Window.DoShow();
    }

    /// <summary>Starts over: the friends tab, newest login first, and every list loaded anew.</summary>
    public void DoBuild()
    {
        // Marks are switched off together and then one is lit, because nothing else here turns off
        // the mark of the tab that was open before.
        m_TabActive.ForEach(mark => mark.SetActive(false));
        m_TabNewIcon.ForEach(mark => mark.SetActive(false));
        m_FriendTabType = FriendTabType.NormalFriend;
        m_TabActive[0].SetActive(true);
        m_FriendNum.Node.SetActive(true);
        m_FriendAcceptNum.Node.SetActive(false);
        m_Search.SetActive(false);
        m_AllSendBtn.SetActive(true);
        m_FriendSearchInput.Value = "";
        (m_IsNormalFirst, m_IsRecommandFirst, m_IsRequestFirst, m_IsResponseFirst) = (true, true, true, true);
        (m_IsNormalEnd, m_IsRecommandEnd, m_IsRequestEnd, m_IsResponseEnd) = (false, false, false, false);
        m_IsSearchFriend = false;
        m_ArrayTab.ForEach(button => button.Interactable = true);
        m_ArrayArrow.ForEach(arrow => arrow.SetActive(true));
        m_FriendArrayType = FriendArrayType.LastLoginTime;
        (m_IsNickName, m_IsLevel, m_IsLastTime) = (true, true, true);
        zelGlobalData.ForgetFriendLists();
        // KeepRecommended adds to this count, so a rest from an earlier opening would end the
        // paging too soon: 15 left over plus a page of 10 already passes the limit of 20.
        m_RecommandCount = 0;
        view.Show([]);
        RequestChain.Of(Opening()).Locked().Start(OnOpened);
    }

    private IEnumerable<ChainStep> Opening()
    {
        var net = HttpNetwork.Instance;
        // The counts use the plain Ask and so keep its own rule for accepting a reply; the four
        // lists go through Page, which replaces that rule with ChainStep.IsSuccess.
        yield return ChainStep.Ask<FriendListCount>(net.Send_FriendListCount, KeepCounts);
        yield return Page<FriendListNormal>(reply => net.Send_FriendListNormal(Paging.First, reply), KeepFriends);
        yield return Page<FriendListRecommend>(
            reply => net.Send_FriendListRecommend(Paging.First, reply),
            KeepRecommended
        );
        yield return Page<FriendListRequest>(reply => net.Send_FriendListRequest(Paging.First, reply), KeepSent);
        yield return Page<FriendListResponse>(reply => net.Send_FriendListResponse(Paging.First, reply), KeepReceived);
    }

    // A page that lists nobody may leave its list out: it adds no one, and the opening goes on.
    private static ChainStep Page<T>(Action<HttpNetwork.OnResponseEvent> aSend, Action<T> aKeep)
        where T : Response => ChainStep.Ask(aSend, aKeep) with { Accepts = ChainStep.IsSuccess };

    private static void KeepCounts(FriendListCount aReply) => zelGlobalData.StoreFriendCounts(aReply);

    private void KeepFriends(FriendListNormal aReply)
    {
        zelGlobalData.StoreFriends(aReply);
        m_IsNormalFirst = false;
        m_IsNormalEnd = aReply.cont == Paging.Last;
    }

    private void KeepRecommended(FriendListRecommend aReply)
    {
        // Page lets a reply through without its list, so a missing one has to count as zero here.
        m_RecommandCount += aReply.result?.Count ?? 0;
        zelGlobalData.StoreFriendRecommendations(aReply);
        // The end is judged from the second page on, which is why the first flag is cleared only
        // after this test. With pages of 10 the count is 10 after the first page and the flag
        // stays false; the second brings it to 20 and ends the paging, even if cont promises more.
        if (!m_IsRecommandFirst)
            m_IsRecommandEnd = m_RecommandCount >= RecommendPageLimit || aReply.cont == Paging.Last;
        m_IsRecommandFirst = false;
    }

    private void KeepSent(FriendListRequest aReply)
    {
        zelGlobalData.StoreFriendRequests(aReply);
        m_IsRequestFirst = false;
        m_IsRequestEnd = aReply.cont == Paging.Last;
    }

    private void KeepReceived(FriendListResponse aReply)
    {
        zelGlobalData.StoreFriendResponses(aReply);
        m_IsResponseFirst = false;
        m_IsResponseEnd = aReply.cont == Paging.Last;
    }

    private void OnOpened()
    {
        // Reached after the last step of the chain, when the counts that SetNewIcon reads and the
        // lists that the tab shows have been stored.
        zelGlobalData.FinishFriendCheckByClick();
        SetNewIcon();
        LoadFriendByTabType();
    }

    /// <summary>Only the received requests have a mark: there are some.</summary>
    public void SetNewIcon() =>
        m_TabNewIcon[(int)FriendTabType.ResponseFried].SetActive(zelGlobalData.ms_FriendResponseCount > 0);

    /// <summary>Shows the current tab from the player state, from the top.</summary>
    public void LoadFriendByTabType()
    {
        var tab = m_FriendTabType;
        if (tab == FriendTabType.None)
            return;
        // Only the friends can be sorted, so this one flag also decides whether the sort buttons
        // and arrows are shown.
        bool friends = tab == FriendTabType.NormalFriend;
        m_FriendNum.Node.SetActive(friends);
        m_FriendAcceptNum.Node.SetActive(tab is FriendTabType.RequestFriend or FriendTabType.ResponseFried);
        m_Search.SetActive(tab == FriendTabType.RecommandFriend);
        m_AllSendBtn.SetActive(friends);
        foreach (var button in m_ArrayTab)
        {
            button.Interactable = friends;
            button.Node.SetActive(friends);
        }
        m_ArrayArrow.ForEach(arrow => arrow.SetActive(friends));
        if (friends)
        {
            m_FriendNum.Text = Str(Text.FriendCount, zelGlobalData.ms_FriendNormalCount, MaxFriends);
            // Sorting has to come before view.Show, because Rows takes the stored list in the
            // order it finds.
            ArrayFriendList(m_FriendArrayType);
        }
        else if (tab == FriendTabType.RequestFriend)
            m_FriendAcceptNum.Text = $"{zelGlobalData.ms_FriendRequestCount} / {MaxRequests}";
        else if (tab == FriendTabType.ResponseFried)
            m_FriendAcceptNum.Text = $"{zelGlobalData.ms_FriendResponseCount} / {MaxRequests}";
        view.Show(Rows());
    }

    /// <summary>
    /// The search arm must stand before the plain suggestions arm, as the first match wins. A
    /// search row takes its nickname from the input box, so the box must still hold the searched
    /// name when the rows are built. A friend without a gift time gets an empty text.
    /// </summary>
    private IEnumerable<Row> Rows() =>
        m_FriendTabType switch
        {
            FriendTabType.NormalFriend => zelGlobalData.ms_FriendNormalList.Select(friend => new Row(
                friend,
                false,
                friend.nickname,
                friend.gift_time ?? ""
            )),
            FriendTabType.RecommandFriend when m_IsSearchFriend => zelGlobalData.ms_FriendSearchList.Select(
                found => new Row(AsRow(found), true, m_FriendSearchInput.Value, "")
            ),
            FriendTabType.RecommandFriend => zelGlobalData.ms_FriendRecommendList.Select(player => new Row(
                player,
                false,
                player.nickname,
                ""
            )),
            FriendTabType.RequestFriend => zelGlobalData.ms_FriendRequestList.Select(player => new Row(
                player,
                false,
                player.nickname,
                ""
            )),
            FriendTabType.ResponseFried => zelGlobalData.ms_FriendResponseList.Select(player => new Row(
                player,
                false,
                player.nickname,
                ""
            )),
            _ => [],
        };

    /// <summary>
    /// Brings a search result into the record type the other rows use. The nickname is not set on
    /// it, so a search row has to be labelled from Row.Nickname.
    /// </summary>
    private static FriendRow AsRow(FriendSearch.Result aFound) =>
        new FriendPageReply.Result
        {
            user_idx = aFound.user_idx,
            character_type = aFound.character_type,
            level = aFound.level,
            clan_name = aFound.clan_name,
            last_login_time = aFound.last_login_time,
        };

    /// <summary>Sorts the friends in place by a key, in the direction that key now has.</summary>
    public void ArrayFriendList(FriendArrayType aFriendArrayType)
    {
        // Names and login times are compared as text by the rules of the current culture, levels
        // as numbers. The lambdas read the direction flags while sorting, so a flag must be turned
        // before this is called.
        var culture = CultureInfo.CurrentCulture.CompareInfo;
        Comparison<FriendListNormal.Result>? compare = aFriendArrayType switch
        {
            FriendArrayType.NickName => (a, b) => Directed(culture.Compare(a.nickname, b.nickname), m_IsNickName),
            FriendArrayType.Level => (a, b) => Directed(a.level.CompareTo(b.level), m_IsLevel),
            FriendArrayType.LastLoginTime => (a, b) =>
                Directed(culture.Compare(a.last_login_time, b.last_login_time), m_IsLastTime),
            _ => null,
        };
        if (compare != null)
            zelGlobalData.SortFriends(compare);
    }

    /// <summary>
    /// Negating the result swaps the order: levels 30 and 50 compare as negative, which descending
    /// turns positive, so 50 comes first.
    /// </summary>
    private static int Directed(int aAscending, bool aDescending) => aDescending ? -aAscending : aAscending;

    private void OnClick_Tab(FriendTabType aTab)
    {
        m_TabActive.ForEach(mark => mark.SetActive(false));
        // Leaving the text, the flag or the stored result behind would bring the old search back
        // on the suggestions tab. Clicking the tab that is already open clears them too, which
        // returns from a search to the suggestions.
        m_FriendSearchInput.Value = "";
        m_IsSearchFriend = false;
        zelGlobalData.ForgetFriendSearch();
        m_FriendTabType = aTab;
        m_TabActive[(int)aTab].SetActive(true);
        LoadFriendByTabType();
    }

    /// <summary>The direction turns before the sort, so the first click sorts ascending.</summary>
    private void OnClick_Array(FriendArrayType aKey)
    {
        if (m_FriendTabType != FriendTabType.NormalFriend)
            return;
        // Only the clicked key turns. All start as true, so a first click on Level gives false and
        // ascending, a second true and descending, while the other two stay as they were.
        switch (aKey)
        {
            case FriendArrayType.NickName:
                m_IsNickName = !m_IsNickName;
                break;
            case FriendArrayType.Level:
                m_IsLevel = !m_IsLevel;
                break;
            case FriendArrayType.LastLoginTime:
                m_IsLastTime = !m_IsLastTime;
                break;
        }
        // Remembered because LoadFriendByTabType sorts by it on each redraw, so coming back to the
        // friends tab keeps the last chosen key.
        m_FriendArrayType = aKey;
        ArrayFriendList(m_FriendArrayType);
        LoadFriendByTabType();
    }

    private void OnClick_Close()
    {
        // The lobby's menu mark is refreshed only while the lobby is the current state; in other
        // states the window just hides. Hiding also raises the OnHide handler added in Bind.
        if (Flow.m_GameState == GameState.Lobby)
            Windows.Get<zelGUILogic_Lobby>()!.CheckMenuNewMarkByFriend();
        DoHide();
    }
}
