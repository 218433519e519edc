using static Ironlark.Client.GameState;

namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    private int _runningStateChanges;

    /// <summary>Whether a change of state is still building its screen.</summary>
    public bool m_GameStateLock => _runningStateChanges > 0;

    /// <summary>Starts a change of state; with <paramref name="aShowLoading"/> the input lock covers it.</summary>
    public static void SetGameState(GameState aGameState, bool aShowLoading = false) =>
        Instance.SetGameState(aGameState, "", aShowLoading).Run();

    /// <summary>
    /// Closes the old screen, except the window named, and opens that of the new state. The change begins at once:
    /// there is no wait to ask for before it.
    /// </summary>
    public Routine SetGameState(GameState aGameState, string aIgnoreWindow, bool aShowLoading)
    {
        if (aGameState == m_GameState)
            yield break;
        // Every state has its screen; a test holds this for each one.
        var openScreen =
            OpensAttribute.StepsOf(aGameState)
            ?? throw new InvalidOperationException($"The state {aGameState} opens no screen.");

        var change = new StateChange(aGameState);
        // The cover is the input lock, put up from this very call on: a reply that asked for the change sees that the
        // lock went up again and leaves it for the change to lift.
        if (aShowLoading)
            LocksShown++;
        int locksBefore = LocksShown;
        _runningStateChanges++;
        try
        {
            yield return Wait.For(Open<zelGUILogic_Loading>(cover => Cover(cover, change, aShowLoading)));
            // Another change may have got there while the cover loaded.
            if (aGameState != m_GameState)
            {
                LeaveFor(aGameState);
                change.Keep(aIgnoreWindow);
                yield return Wait.For(openScreen(change));
                if (aGameState.EndsWithTopMenu)
                    yield return Wait.For(Open<zelGUILogic_TopMenu>(menu => menu.DoShow()));
            }
        }
        finally
        {
            _runningStateChanges--;
            // A screen that locked the input for a request of its own lifts the lock when the reply comes.
            if (aShowLoading && LocksShown == locksBefore)
                HideLock();
        }
        yield return Wait.Frame;
    }

    private static void Cover(zelGUILogic_Loading aCover, StateChange aChange, bool aShow)
    {
        if (!aShow)
            return;
        aCover.DoShow();
        aChange.Keep(LoadingWindow);
    }

    private void LeaveFor(GameState aNext)
    {
        RecordWayBack(aNext);
        if (aNext > Title)
            Windows.Bound<zelGUILogic_TopMenu>()?.SetTicket();
        // A LAN test client's raid connection is its line to the relay, which reports the match's end: it stays
        // open through the match, where a real raid's would be closed.
        if (!aNext.KeepsRaidConnection && ms_StartType != StartType.ToolReal && TCPObject.IsAliveRaid())
            TCPObject.Instance.m_TCPGame.DisConnect();
        zelLobbyMain.InstanceOrNull?.DeActiveLobbyModel();
        if (zelProjectorManager.InstanceOrNull is { } shadows && shadows.PoseFor(aNext) is { } pose)
            shadows.SetProjectorPos(pose);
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
