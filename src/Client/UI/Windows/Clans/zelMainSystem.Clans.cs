/*
 * Opens the clan windows in two ways. Most methods return a Routine from Open, with a callback
 * that hands the arguments to the window's DoShow; callers start it with Run, as the list rows do.
 * The clan page is different: it is a game state of its own, reached through a StateChange that
 * loads the page, hides the other windows and sets up the menu.
 */
namespace Ironlark.Client;

// The ways into the clan windows: the list for a player without a clan, the clan page for a member.
public sealed partial class zelMainSystem
{
    public Routine ShowClanList() => Open<zelGUILogic_ClanList>(list => list.DoShow());

    public Routine ShowClanJoinPopup(int aClanIdx, zelGUI_ClanList_ListItem.ClanState aClanState) =>
        Open<zelGUILogic_ClanJoinPopup>(popup => popup.DoShow(aClanIdx, aClanState));

    public Routine ShowClanDonate() => Open<zelGUILogic_ClanDonate>(donate => donate.DoShow());

    public Routine ShowClanDonateRewardPopup(int aClearNum, int aRewardState, int aDonatePoint) =>
        Open<zelGUILogic_ClanDonateRewardPopup>(popup => popup.DoShow(aClearNum, aRewardState, aDonatePoint));

    public Routine ShowClanMarkManage(int aSkinId, int aSymbolId, int aClanHavePoint, int aWhereUI) =>
        Open<zelGUILogic_ClanMarkManage>(editor => editor.DoShow(aSkinId, aSymbolId, aClanHavePoint, aWhereUI));

    public Routine ShowClanMarkSkinPopup(int aSkinID) =>
        Open<zelGUILogic_ClanMarkSkinPopup>(popup => popup.DoShow(aSkinID));

    public Routine ShowClanMarkSymbolPopup(int aSymbolID) =>
        Open<zelGUILogic_ClanMarkSymbolPopup>(popup => popup.DoShow(aSymbolID));

    public Routine ShowClanManageBoss(int aClanLevel) =>
        Open<zelGUILogic_ClanManageBoss>(boss => boss.DoShow(aClanLevel));

    public Routine ShowClanManagement(int aClanLevel) =>
        Open<zelGUILogic_ClanManagement>(page => page.DoShow(aClanLevel));

    /// <summary>
    /// The member row passes the position it shows, which is 0 when it was filled with no record.
    /// </summary>
    public Routine ShowClanPositionPopup(ulong aUserID, ClanPositionType aPositionType) =>
        Open<zelGUILogic_ClanPositionPopup>(popup => popup.DoShow(aUserID, aPositionType));

    public Routine ShowClanMainRanking() => Open<zelGUILogic_ClanMainRanking>(ranking => ranking.DoShow());

    public Routine ShowClanTipPopup(int aClanidx, int aMaxMember, string aClanName) =>
        Open<zelGUILogic_ClanTipPopup>(popup => popup.DoShow(aClanidx, aMaxMember, aClanName));

    /// <summary>
    /// The order matters: the page is loaded and shown, then exempted, and only then is the rest
    /// hidden, or the page would be hidden with it. The closing yield break makes this an iterator,
    /// so nothing runs until the routine is advanced, and then all steps run without a pause.
    /// </summary>
    [Opens(GameState.ClanMain)]
    private static Routine OpenClanMain(StateChange change)
    {
        StateChange.Mark(zelLobbyMain.InstanceOrNull?.m_OtherUserMainActor);
        var page = change.Load<zelGUILogic_ClanMain>();
        page.DoShow();
        change.Exempt(page);
        change.HideTheRest();
        change.PrepareMenu();
        change.MenuState();
        yield break;
    }
}
