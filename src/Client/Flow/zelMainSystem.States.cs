using static Ironlark.Client.GameState;

namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>
    /// Set while a change of state runs. It is a flag, not a count: when two changes overlap, the end of the earlier
    /// one clears it while the later one still builds.
    /// </summary>
    public bool m_GameStateLock;

    /// <summary>Starts a change of state; with <paramref name="aShowLoading"/> the input lock covers it.</summary>
    public static void SetGameState(GameState aGameState, bool aShowLoading = false) =>
        Instance.SetGameState(aGameState, "", aShowLoading).Run();

    /// <summary>
    /// Closes the old screen, except the window named, and opens that of the new state. The change begins at once:
    /// there is no wait to ask for before it. The cover that <paramref name="aShowLoading"/> puts up stays for the new
    /// screen, or the reply it waits for, to take away; failing that it closes itself after its time-out.
    /// </summary>
    public Routine SetGameState(GameState aGameState, string aIgnoreWindow, bool aShowLoading)
    {
        if (aGameState == m_GameState)
            yield break;
        // Every state has its screen; a test holds this for each one.
        var openScreen =
            OpensAttribute.StepsOf(aGameState)
            ?? throw new InvalidOperationException($"The state {aGameState} opens no screen.");

        m_GameStateLock = true;
        var change = new StateChange(aGameState);
        var cover = change.Load<zelGUILogic_Loading>();
        if (aShowLoading)
        {
            // The cover is the input lock: a reply that asked for the change sees that the lock went up again and
            // leaves it up.
            LocksShown++;
            cover.DoShow();
            change.Keep(LoadingWindow);
        }
        LeaveFor(aGameState, change);
        change.Keep(aIgnoreWindow);
        yield return Wait.For(openScreen(change));
        if (aGameState.EndsWithTopMenu)
        {
            change.PrepareMenu();
            change.MenuShown();
            change.LayPopupsUnderMenu();
        }
        m_GameStateLock = false;
        yield return Wait.Frame;
    }

    private void LeaveFor(GameState aNext, StateChange aChange)
    {
        RecordWayBack(aNext);
        if (aNext > Title)
        {
            aChange.Menu = Windows.Get<zelGUILogic_TopMenu>();
            aChange.Menu?.SetTicket();
        }
        // A LAN test client's raid connection is its line to the relay, which reports the match's end: it stays
        // open through the match, where a real raid's would be closed.
        if (!aNext.KeepsRaidConnection && ms_StartType != StartType.ToolReal && TCPObject.IsAliveRaid())
            TCPObject.Instance.m_TCPGame.DisConnect();
        zelLobbyMain.InstanceOrNull?.DeActiveLobbyModel();
        m_GameState = aNext;
    }

    [Opens(
        None,
        ReCI,
        Loading,
        Mail,
        GameState.Chat,
        DroneLab,
        Friend,
        ClanRaid_Ingame,
        Single_Dead,
        RaidReal_Ingame,
        AUnitReal_Main,
        AUnitReal_Ready,
        AUnitReal_Ingame,
        AUnitReal_IngameResult,
        Navy_Result,
        Dungeon_Drone_IngameResult
    )]
    private static Routine LeaveWindowsAsTheyAre(StateChange change)
    {
        yield break;
    }

    [Opens(
        IntroMovie,
        ClanPVPDrone_Ingame,
        Single_Ingame,
        Outpost_Ingame,
        Training_Ingame,
        Scenario_Ingame,
        Supply_Ingame,
        PVPDrone_Ingame,
        PVPRealVS_Ingame,
        Navy_Ingame,
        Dungeon_Drone_Ingame
    )]
    private static Routine UncoverScene(StateChange change)
    {
        change.HideTheRest();
        yield break;
    }

    [Opens(Scenario_IngameResult)]
    private static Routine ReportScenarioResultState(StateChange change)
    {
        Log.Error("Scenario_IngameResult  >>  not Setting!! ");
        yield break;
    }
}
