using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    /// <summary>
    /// The states in which no banner may cover the screen: the loadings, plays and results of the modes below, a
    /// death, and the raid room. The fleet battle and the drone dungeon are not among them.
    /// </summary>
    private static bool NoInviteBanner(GameState aState) =>
        aState
            is GameState.LoadingGame
                or GameState.ClanPVPDrone_Ingame
                or GameState.ClanPVPDrone_IngameResult
                or GameState.ClanRaid_Ingame
                or GameState.ClanRaid_IngameResult
                or GameState.Single_Ingame
                or GameState.Single_IngameResult
                or GameState.Single_Dead
                or GameState.Outpost_Ingame
                or GameState.Outpost_IngameResult
                or GameState.Training_Ingame
                or GameState.Training_IngameResult
                or GameState.Scenario_Ingame
                or GameState.Scenario_IngameResult
                or GameState.Supply_Ingame
                or GameState.Supply_IngameResult
                or GameState.PVPDrone_Ingame
                or GameState.PVPDrone_IngameResult
                or GameState.RaidReal_UserRoom
                or GameState.RaidReal_LoadingGame
                or GameState.RaidReal_Ingame
                or GameState.RaidReal_IngameResult
                or GameState.PVPRealVS_Match
                or GameState.PVPRealVS_Ingame
                or GameState.PVPRealVS_IngameResult
                or GameState.AUnitReal_Ingame
                or GameState.AUnitReal_IngameResult;

    [Opens(GameState.RaidReal_Main)]
    private static Routine OpenRaidMain(StateChange change)
    {
        change.KeepMenu();
        yield return change.Open<zelGUILogic_RaidMain>(page => page.DoShow());
        change.HideTip();
    }

    [Opens(GameState.RaidReal_Popup)]
    private static Routine OpenRaidPopup(StateChange change)
    {
        StateChange.Projector(shadows => shadows.m_RaidPos);
        var popup = change.Load<zelGUILogic_RaidPopup>();
        yield return change.LoadSet(LobbyCommonRes.RaidReady);
        popup.DoShow();
        change.Exempt(popup);
        change.HideTheRest();
        change.PrepareMenu();
        change.MenuState();
    }

    [Opens(GameState.RaidReal_UserRoom)]
    private static Routine OpenRaidUserRoom(StateChange change)
    {
        var room = change.Load<zelGUILogic_RaidUserRoom>();
        yield return change.LoadSet(LobbyCommonRes.Raid);
        var lobby = zelLobbyMain.Instance;
        lobby.StartRoutine(lobby.MakePC_RaidPlayer());
        room.DoShow();
        change.Exempt(room);
        change.HideTheRest();
        // The room has no leave button of its own: the top menu shows after it, with the raid's title and the way
        // back, which leaves the room as the back key does, also when the room opens again after a fight.
        change.PrepareMenu();
        change.MenuState();
        change.MenuShown();
        change.HideTip();
    }

    public Routine ShowRaidMainPopup() => Open<zelGUILogic_RaidMainPopup>(popup => popup.DoShow());

    public Routine ShowRaidInvite_Popup() => Open<zelGUILogic_RaidInvite_Popup>(popup => popup.DoShow());

    public Routine ShowRaidFreindInvite_Popup() => Open<zelGUILogic_RaidFreindInvite_Popup>(popup => popup.DoShow());

    public Routine ShowRaidRoomOut_Popup() => Open<zelGUILogic_RaidRoomOut_Popup>(popup => popup.DoShow());

    public Routine ShowRaidReadyAlarm() => Open<zelGUILogic_RaidReadyAlarm>(popup => popup.DoShow());

    /// <summary>
    /// An invitation's banner, unless the screen is one that no banner may cover; it stays stored then. The screen is
    /// judged when the routine starts, not when it is asked for.
    /// </summary>
    public Routine ShowRaidInviteTopPopup()
    {
        if (NoInviteBanner(m_GameState))
            yield break;
        yield return Wait.For(Open<zelGUILogic_RaidInviteTopPopup>(banner => banner.DoShow()));
    }

    /// <summary>The back key in the room: a ready member must cancel before she leaves.</summary>
    private void LeaveRaidRoomByBackKey()
    {
        if (!TCPObject.IsAliveRaid())
            return;
        if (ms_Raid_State == RaidState.Room_Ready)
        {
            Popups.Ok(Localized.Str(Text.Notice), Localized.Str(Text.RaidCancelReadyFirst));
            return;
        }
        // The room's own handler, which the room takes back when it is destroyed before the reply.
        var room = Windows.Get<zelGUILogic_RaidUserRoom>();
        TCPObject.GetTCPRaid().Send_R_ROOM_LEAVE_REQ(room is null ? null : room.OnRecvEvent_R_ROOM_LEAVE_RES);
    }
}
