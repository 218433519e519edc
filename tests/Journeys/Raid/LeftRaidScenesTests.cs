using System.Runtime.CompilerServices;

namespace Ironlark.Journeys;

/// <summary>
/// The raid's screens that the player has left go from memory whole: the sockets, which last the session, keep none
/// of the callbacks that the raid page, its briefing, the room or the battle's chat gave them.
/// </summary>
public class LeftRaidScenesTests
{
    [Fact]
    public void TheRaidLobbyAndTheBattleGoOnceThePlayerIsBackInTheRoom() =>
        Journey.Play(game =>
        {
            game.ReachLobby(nickname: "Ada", prepare: api => game.OpenRaids(api.UserIndex));
            game.ReachRaidPage();
            var lobby = EnterARoom(game);

            var battle = ChatAndFall(game);
            game.WaitForState(GameState.RaidReal_UserRoom, 30);
            game.WaitFor("FrmRaidUserRoom");
            game.Settle();

            Assert.Empty(lobby.And(battle).Kept());
        });

    /// <summary>
    /// Asks for a quick start, which is turned down, makes a room from the raid's briefing and sets its drones; the
    /// raid page, its popups, the room and the lobby are watched.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Left EnterARoom(Game game)
    {
        // A quick start with no room open to join is turned down.
        game.Tap("FrmRaidMain/SpeedPlay_Btn");
        game.GoOnPastRaidChecks(next: "FrmRaidMainPopup");
        game.WaitFor("FrmRaidMainPopup/Raid_Btn");
        game.Tap("FrmRaidMainPopup/Raid_Btn");
        game.Tap("FrmRaidMainPopup/Okay_Btn");
        game.WaitFor("FrmPopup/Okay_Btn");
        game.Tap("FrmPopup/Okay_Btn");
        game.WaitForGone("FrmPopup");
        if (game.IsShown("FrmRaidMainPopup"))
            game.Tap("FrmRaidMainPopup/Cancel_Btn");
        game.WaitForGone("FrmRaidMainPopup");

        game.Tap("FrmRaidMain/Enter_Btn");
        game.WaitFor("FrmRaidPopup");
        game.Settle();
        game.Tap("FrmRaidPopup/Creat_Btn");
        game.GoOnPastRaidChecks();
        game.WaitForState(GameState.RaidReal_UserRoom);
        game.WaitFor("FrmRaidUserRoom");
        game.Settle();
        // The drones of the room are set anew.
        game.Tap("FrmRaidUserRoom/RaidDroneOption_Btn");
        game.WaitFor("FrmFormationDronePopup/Okay_Btn");
        game.Settle();
        game.Tap("FrmFormationDronePopup/Okay_Btn");
        game.WaitForGone("FrmFormationDronePopup");
        game.Settle();
        return Left.Watch(TheRaidLobby);
    }

    /// <summary>
    /// Starts the raid, opens the chat from the raid's HUD and leaves it up while the pilot falls, so that the battle's scene goes with
    /// the chat shown; the battle, its HUD and the chat are watched.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Left ChatAndFall(Game game)
    {
        game.Tap("FrmRaidUserRoom/RaidReady_Btn");
        RaidTests.FindBoss(game);
        game.WaitForGone("FrmRaidIngameLoading", 60);
        game.Tap("FrmRaidIngame/Chat_Btn");
        game.WaitFor("FrmChat/Send_Btn");
        game.Settle();
        var battle = Left.Watch(TheBattle);
        var pilot = zelGameSystem.Instance.m_CenterPC!;
        ClientGameTCPNetwork.Instance!.Send_LBHP(pilot.m_ClientID, 0, false, 0, "");
        pilot.AddOrder_HP(0, false, 0, "");
        game.WaitFor("FrmRaidResult_Fail_Popup", 30);
        return battle;
    }

    private static IEnumerable<(string, object)> TheRaidLobby()
    {
        yield return ("the lobby's main", zelLobbyMain.Instance);
        yield return ("the raid page", Ironlark.Client.Windows.Bound<zelGUILogic_RaidMain>()!);
        yield return ("the quick start", Ironlark.Client.Windows.Get<zelGUILogic_RaidMainPopup>()!);
        yield return ("the raid's briefing", Ironlark.Client.Windows.Bound<zelGUILogic_RaidPopup>()!);
        yield return ("the room's drones", Ironlark.Client.Windows.Get<zelGUILogic_FormationDronePopup>()!);
        var room = Ironlark.Client.Windows.Shown<zelGUILogic_RaidUserRoom>()!;
        yield return ("the room", room);
        foreach (var node in room.m_Window.Node.SelfAndDescendants())
            yield return ($"the room's node {node.Path}", node);
    }

    private static IEnumerable<(string, object)> TheBattle()
    {
        yield return ("the battle", zelGameSystem.Instance);
        yield return ("the raid's HUD", Ironlark.Client.Windows.Shown<zelGUILogic_RaidIngame>()!);
        yield return ("the battle's chat", Ironlark.Client.Windows.Shown<zelGUILogic_Chat>()!);
    }
}
