/*
 * Runs one tab of the event window's or the package window's column. A setter stores what the tab
 * stands for and two delegates, one that clears the column's selection and one that loads the
 * tab's content; Fill then draws the texts, and a later click goes through the same two delegates.
 * The tab whose ID equals the first ID handed in loads its content while it is being filled. A
 * clicked Accumulate event first waits for the chat connection, through a callback slot on
 * TCPObject that all tabs share. Bind has to come before any setter, since the setters write to
 * the nodes it finds.
 */
namespace Ironlark.Client;

/// <summary>One tab in the column of the event window or of the package window.</summary>
[BindsIn("PF_Tab_ListItem")]
public sealed class zelGUI_Tab_ListItem : ListRow
{
    public enum TabStateType
    {
        None = 0,
        Package = 1,
        Event = 2,
        ShopPackage = 3,
    }

    /// <summary>
    /// Stays None until a setter has run, and OnClick_Tab ignores the tab for as long.
    /// </summary>
    public TabStateType m_TabStateType;

    // Each is there twice: in the tab's normal look and in its selected one.
    private Label[] _titles;
    /// <summary>
    /// Matched with _titles by index in Fill, so both arrays must keep the same order of looks.
    /// </summary>
    private Label[] _timesLeft;
    private Node m_Active;
    private Node m_NewIcon;
    private HttpResponse.EventMissionList.Result? m_EventMission;
    private EventMissionCompleteType m_EventMissionCompleteType;
    /// <summary>
    /// Each setter assigns both delegates together with the kind, so they are non-null whenever the
    /// kind is not None.
    /// </summary>
    private Action? _deselectAll;
    private Action? _showContent;
    /// <summary>
    /// Key into zelTableShopPaid and into the monthly limits; ShowTimeLeft needs it to look the
    /// package up again.
    /// </summary>
    private int _packageID;

    private static zelGUILogic_Event EventMission => Windows.Get<zelGUILogic_Event>()!;
    private static zelGUILogic_PackageSeminal Package => Windows.Get<zelGUILogic_PackageSeminal>()!;

    protected override void Bind(WindowBinder row)
    {
        _titles = [row.Label("Package_Title"), row.Label("Select_Title")];
        _timesLeft = [row.Label("Package_Day"), row.Label("Select_Day")];
        m_Active = row.Find("TabActive");
        m_NewIcon = row.Find("NewIcon");
        row.OnClick(LayoutName.FromData(Node.Name), OnClick_Tab);
        Node.SetActive(true);
        // Only the chat's coming up empties the slot: a chat that stays down would keep the tab, its window and scene.
        WhenDestroyed(() =>
        {
            // Delegates compare by target and method, so a handler that another tab has since put
            // in the slot is left alone.
            if (
                TCPObject.InstanceOrNull is { } sockets
                && sockets.m_OnChattingConnectCompleteEvent == OnChattingConnectCompleteEvent
            )
                sockets.m_OnChattingConnectCompleteEvent = null;
        });
    }

    public void SetSelected(bool aActive) => m_Active.SetActive(aActive);

    public void SetEventTab(
        HttpResponse.EventMissionList.Result aEventMission,
        int aFirstID,
        EventMissionCompleteType aEventMissionCompleteType
    )
    {
        m_TabStateType = TabStateType.Event;
        (m_EventMission, m_EventMissionCompleteType) = (aEventMission, aEventMissionCompleteType);
        // Both delegates must be in place before Fill, which may call the loader at once.
        _deselectAll = EventMission.SetOffSelectTab;
        _showContent = () => EventMission.LoadEventMissionInfo(aEventMission);
        var row = zelTableMissionEvent.Instance.GetMissionEventByGroupID(aEventMission.group_id);
        Fill(row?.GetSet_View_name() ?? "", "", aFirstID == aEventMission.group_id);
        // Gets past the check's own guard because m_EventMission was stored above with this same
        // group.
        CheckEventTabNewIcon(aEventMission.group_id);
    }

    public void SetPackageTab(HttpResponse.ShopPackageList.Result aPackagelist, int aPackageID, int aFirstID) =>
        SetPackage(TabStateType.Package, aPackageID, aFirstID, () => Package.LoadPackageInfo(aPackagelist));

    public void SetShopPackageTab(int aPackageID, int aFirstID) =>
        SetPackage(TabStateType.ShopPackage, aPackageID, aFirstID, () => Package.LoadShopPackageInfo(aPackageID));

    /// <summary>Works the new mark out again, if this is the tab of that event.</summary>
    public void CheckEventTabNewIcon(int aGroupID)
    {
        // On a tab that holds no event the right side is null, which differs from any number, so
        // the tab is left as it is.
        if (aGroupID != m_EventMission?.group_id)
            return;
        DebugLog.Write($"m_EventMissionCompleteType   >>  {m_EventMissionCompleteType}");
        bool hasReward = zelTableMissionEvent
            .Instance.GetMissionListBGroupID(aGroupID)
            .Exists(row => HasReward(row.m_Mission_id));
        if (hasReward)
            DebugLog.Write("MissionEvent True NewIcon >>  ");
        m_NewIcon.SetActive(hasReward);
    }

    /// <summary>
    /// Accumulate is answered without regard to the mission, but a group with no missions still
    /// gets no mark, as Exists then never asks.
    /// </summary>
    private bool HasReward(int aMissionID) =>
        m_EventMissionCompleteType switch
        {
            EventMissionCompleteType.Accumulate => zelGlobalData.SetAccumulateNewMark(),
            EventMissionCompleteType.Link or EventMissionCompleteType.EventDaily =>
                zelGlobalData.GetEventMissionUnrewared(aMissionID),
            EventMissionCompleteType.Change => zelGlobalData.GetEventMissionUnrewared_ChangeEvent(aMissionID),
            _ => false,
        };

    private void SetPackage(TabStateType aKind, int aPackageID, int aFirstID, Action aShowContent)
    {
        (m_TabStateType, _packageID) = (aKind, aPackageID);
        (_deselectAll, _showContent) = (Package.SetOffSelectTab, aShowContent);
        // Package tabs carry no new mark.
        m_NewIcon.SetActive(false);
        var shop = zelTableShopPaid.Instance.GetShopPaidDataByShopID(aPackageID);
        if (shop is null)
            Log.Error("ShopPaid is Null! : " + aPackageID);
        // TimeLeftOf reads _packageID and the kind, so both are stored at the top. A shop ID
        // without a row gives an empty title and no time.
        Fill(shop?.GetShop_name() ?? "", TimeLeftOf(shop), aPackageID == aFirstID);
    }

    /// <summary>Shows anew how long the tab's monthly package runs, once it has been bought.</summary>
    public void ShowTimeLeft()
    {
        if (m_TabStateType is not (TabStateType.Package or TabStateType.ShopPackage))
            return;
        string left = TimeLeftOf(zelTableShopPaid.Instance.GetShopPaidDataByShopID(_packageID));
        foreach (var timeLeft in _timesLeft)
        {
            timeLeft.Text = left;
            timeLeft.Node.SetActive(left != "");
        }
    }

    /// <summary>The time left of a monthly package that runs; nothing for any other.</summary>
    private string TimeLeftOf(zelTableShopPaid.ShopPaid? aShop) =>
        aShop?.m_Item_type == UserAssetType.Package_Monthly && !zelGlobalData.GetShopPackageMontlyLimit(_packageID)
            ? TimeLeft(_packageID, m_TabStateType == TabStateType.Package)
            : "";

    /// <summary>
    /// Under one day the hours are shown: 0 days and 5 hours gives the hours text with 5. With 3
    /// days left a Package tab shows 4, as today counts, and a ShopPackage tab shows 3.
    /// </summary>
    private static string TimeLeft(int aPackageID, bool aCountsToday)
    {
        zelGlobalData.GetShopPackageMontlyRemainDay(aPackageID, out int days, out int hours);
        return days < 1 ? Str(Text.HoursLeft, hours) : Str(Text.DaysLeft, aCountsToday ? days + 1 : days);
    }

    private void Fill(string aTitle, string aTimeLeft, bool aSelected)
    {
        foreach (var (title, timeLeft) in _titles.Zip(_timesLeft))
        {
            (title.Text, timeLeft.Text) = (aTitle, aTimeLeft);
            timeLeft.Node.SetActive(aTimeLeft != "");
        }
        SetSelected(aSelected);
        // Loads straight away, without the wait for the chat that a click on an Accumulate event
        // goes through.
        if (aSelected)
            _showContent!();
    }

    private void OnClick_Tab()
    {
        // A tab that was never given an event or a package has nothing to select or show.
        if (m_TabStateType == TabStateType.None)
            return;
        // The column is cleared first, so that clearing cannot take away the mark set next.
        _deselectAll!();
        SetSelected(true);
        if (m_EventMissionCompleteType == EventMissionCompleteType.Accumulate)
            ShowOnceChatIsUp();
        else
            _showContent!();
    }

    // It is the chat server that counts the time spent in the game.
    private void ShowOnceChatIsUp()
    {
        var sockets = TCPObject.Instance;
        if (sockets.m_TCPChatting.ConnectCheck(false))
            OnChattingConnectCompleteEvent();
        else
        {
            // Filled before connecting, so the handler is there when the connection completes. The
            // assignment replaces a handler left by another tab: the one clicked last is shown.
            sockets.m_OnChattingConnectCompleteEvent = OnChattingConnectCompleteEvent;
            sockets.ConnectToAnyChatServer();
        }
    }

    private void OnChattingConnectCompleteEvent()
    {
        // Emptied before the content loads, so a later reconnection does not open this tab again.
        TCPObject.Instance.m_OnChattingConnectCompleteEvent = null;
        _showContent!();
    }
}
