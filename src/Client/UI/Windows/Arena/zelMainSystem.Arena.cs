/*
 * Opens the arena screens, one routine for each game state named in an Opens attribute. The main
 * and list screens prepare a window, hide the others and keep the menu. The ready and drone-detail
 * screens need a lobby set behind them, so they wait for it to load before they show the window
 * and hide the rest. The result screens also move the game system to PlayResult.
 */
namespace Ironlark.Client;

// The ways into the drone arena and the clan arena.
public sealed partial class zelMainSystem
{
    [Opens(GameState.PVPDrone_Main)]
    private static Routine OpenArenaMain(StateChange change)
    {
        var window = change.Prepare<zelGUILogic_ArenaMain>();
        change.HideTheRest();
        window.DoShow();
        change.KeepMenu();
        change.HideTip();
        yield break;
    }

    [Opens(GameState.PVPDrone_Ready)]
    private static Routine OpenArenaBattle(StateChange change)
    {
        StateChange.Projector(shadows => shadows.m_PvpDrone_ReadyPos);
        var window = change.Load<zelGUILogic_ArenaBattle>();
        // The routine rests here until the set is loaded. The window shows only after that, and
        // the earlier screens are not hidden before then either.
        yield return change.LoadSet(LobbyCommonRes.PVPDrone);
        window.DoShow();
        // This comes before HideTheRest, so that the window just shown is not counted among the
        // rest.
        change.Exempt(window);
        change.HideTheRest();
        change.MenuState();
        change.MenuShown();
    }

    [Opens(GameState.PVPDrone_IngameResult)]
    private static Routine OpenArenaResult(StateChange change)
    {
        var result = change.Prepare<zelGUILogic_ArenaResult>();
        result.DoShow();
        // The game system keeps a GameState of its own, apart from the one in the Opens attribute,
        // so it has to be moved separately.
        zelGameSystem.Instance.SetGameState(zelGameSystem.GameState.PlayResult);
        change.HideTheRest();
        yield break;
    }

    [Opens(GameState.PVPDrone_Info)]
    private static Routine OpenArenaDroneDetail(StateChange change)
    {
        StateChange.Projector(shadows => shadows.m_PvpDrone_InfoPos);
        StateChange.Mark(zelLobbyMain.Instance.m_OtherUserMainActor);
        var window = change.Load<zelGUILogic_ArenaDroneDetail>();
        yield return change.LoadSet(LobbyCommonRes.PVPDroneInfo);
        window.DoShow();
        change.Exempt(window);
        change.HideTheRest();
        change.MenuState();
        change.MenuShown();
        // The angle is kept on the lobby, which outlives this screen, so it is put back to 0 for
        // each pilot viewed.
        zelLobbyMain.Instance.m_OtherUserMainRotateY = 0;
    }

    [Opens(GameState.ClanPVPDrone_Main)]
    private static Routine OpenArenaClanMain(StateChange change)
    {
        var window = change.Prepare<zelGUILogic_ArenaClanMain>();
        change.HideTheRest();
        window.DoShow();
        change.KeepMenu();
        change.HideTip();
        yield break;
    }

    [Opens(GameState.ClanPVPDrone_List)]
    private static Routine OpenArenaClanList(StateChange change)
    {
        var window = change.Prepare<zelGUILogic_ArenaClanList>();
        change.HideTheRest();
        window.DoShow();
        change.KeepMenu();
        change.HideTip();
        yield break;
    }

    [Opens(GameState.ClanPVPDrone_Ready)]
    private static Routine OpenArenaClanBattle(StateChange change)
    {
        StateChange.Projector(shadows => shadows.m_PvpDrone_ReadyPos);
        var window = change.Load<zelGUILogic_ArenaClanBattle>();
        // The projector position is the one OpenArenaBattle uses; only the set and the window
        // differ.
        yield return change.LoadSet(LobbyCommonRes.ClanPvp);
        window.DoShow();
        change.Exempt(window);
        change.HideTheRest();
        change.MenuState();
        change.MenuShown();
    }

    [Opens(GameState.ClanPVPDrone_IngameResult)]
    private static Routine OpenArenaClanResult(StateChange change)
    {
        var result = change.Prepare<zelGUILogic_ArenaClanResult>();
        result.DoShow();
        zelGameSystem.Instance.SetGameState(zelGameSystem.GameState.PlayResult);
        change.HideTheRest();
        yield break;
    }
}
