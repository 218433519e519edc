namespace Ironlark.Journeys;

/// <summary>A drone arena match from the list to the result and back: readied, prepared, fought, won and booked.</summary>
public class ArenaBattleTests
{
    private const int Pip = 50003;
    private const int Glint = 50102;

    /// <summary>What a win is worth, by the rival's score less the player's, as the point table's three bands say.</summary>
    private static (int Score, int Honour) WinBy(int gap) =>
        gap switch
        {
            <= -101 => (10, 10),
            <= 100 => (20, 15),
            _ => (30, 20),
        };

    private static void PlaceAttacker(Game game, int drone)
    {
        game.Tap("FrmArenaBattle/Formation_Btn");
        game.WaitFor("FrmFormationDronePopup");
        game.Settle();
        ArenaMainTests.TapDroneRow(game, drone);
        game.Tap("FrmFormationDronePopup/Okay_Btn");
        game.WaitFor("FrmPopupYesNo");
        game.Tap("FrmPopupYesNo/Okay_Btn");
        game.WaitForGone("FrmFormationDronePopup");
        game.Settle();
    }

    /// <summary>Presses the battle button, and says yes to the question about the drones left out.</summary>
    private static void StartPastTheEmptyPositions(Game game)
    {
        game.Tap("FrmArenaBattle/Battle_Btn");
        game.WaitFor("FrmPopupYesNo");
        Assert.Equal("A drone slot is empty. Go ahead anyway?", game.TextOf("FrmPopupYesNo/Main_Label"));
        game.Screenshot("Arena/Battle-EmptyPositions");
        game.Tap("FrmPopupYesNo/Okay_Btn");
    }

    /// <summary>A defence drone that the server places past the three positions is left out, and the rest shown.</summary>
    [Fact]
    public void ADefenceDronePastTheThreePositionsIsLeftOutOfThePreparation() =>
        Journey.Play(game =>
        {
            var defence = ArenaMainTests.WithADroneOnASeventhPosition(game, Glint, aFirst: true);
            game.Tap(game.FindAll("PF_Arena_User_ListItem/Battle_Btn")[0]);
            game.WaitForState(GameState.PVPDrone_Ready);
            game.WaitFor("FrmArenaBattle");
            game.Settle();
            int shown = Enumerable.Range(1, 3).Count(n => game.IsShown($"User2_Drone{n}Slot"));
            Assert.Equal(defence.drone_list.Count(drone => drone.drone_id != 0) - 1, shown);
        });

    [Fact]
    public void AnOpponentIsReadiedFoughtAndBeatenAndHerButtonIsSpentAfterwards() =>
        Journey.Play(game =>
        {
            // The battle's set-up leaves the defence's last three positions out and names empty skill slots.
            game.AllowError(ExpectedErrors.DefencePositionOutOfRange);
            game.AllowError(ExpectedErrors.DroneSkillSlotEmpty);
            ArenaMainTests.ReachArena(game);
            ArenaMainTests.SetDefence(game, Glint);
            var rival = zelGlobalData.ms_DronePVPUserInfoList[0];
            int tickets = zelGlobalData.GetTicketByType(TicketType.Pvp)!.amount;
            game.Tap(game.FindAll("PF_Arena_User_ListItem/Battle_Btn")[0]);
            game.WaitForState(GameState.PVPDrone_Ready);
            game.WaitFor("FrmArenaBattle");
            game.Settle();
            Assert.Equal(rival.m_Nickname, game.TextOf("User2_Name_Label"));
            Assert.True(game.IsShown("User2_Drone1Slot"));
            Assert.False(game.IsShown("User1_Drone1Slot"));

            // With every attack position empty the same question comes first, and its yes asks for a drone.
            StartPastTheEmptyPositions(game);
            game.WaitForText("Place at least one drone in your attack formation.");
            Assert.Equal("Place at least one drone in your attack formation.", Localized.Str(11140));
            Assert.Equal(GameState.PVPDrone_Ready, zelMainSystem.Instance.m_GameState);
            Assert.Equal(tickets, zelGlobalData.GetTicketByType(TicketType.Pvp)!.amount);
            game.Settle();

            PlaceAttacker(game, Pip);
            Assert.True(game.IsShown("User1_Drone1Slot"));
            // Both lines hover in the open, clear of the two cards.
            var lobby = zelLobbyMain.Instance;
            int defenders = zelGlobalData
                .GetDronePvpInfoEnemyByUserIdx(rival.m_UserIdx)!
                .drone_list.Count(d => d.drone_id != 0);
            ModelSight.AssertClearOf(
                game,
                () => [.. lobby.m_PVPDrone_L.Concat(lobby.m_PVPDrone_R).Select(drone => drone?.Node)],
                1 + defenders,
                pilots: false,
                "User1_Card",
                "User2_Card"
            );
            game.Screenshot("Arena/Battle");

            // Glint stays in the hangar, so the empty positions are asked about, naming the drones left out.
            StartPastTheEmptyPositions(game);
            game.WaitForState(GameState.PVPDrone_Ingame, 60);
            Assert.Equal(tickets - 1, zelGlobalData.GetTicketByType(TicketType.Pvp)!.amount);
            var battle = zelGameSystem.Instance;
            game.WaitUntil(() => battle.m_GameState == zelGameSystem.GameState.PlayIng);
            foreach (var drone in battle.m_DroneList.Where(drone => drone.m_GameTeamType == GameTeamType.Blue))
            {
                drone.m_CurHP = 0;
                drone.CheckDie(false, null, "");
            }
            game.WaitForState(GameState.PVPDrone_IngameResult, 60);
            game.WaitFor("FrmArenaResult");
            game.Settle();
            var (score, honour) = WinBy(rival.m_Score - 1000);
            Assert.True(game.IsShown("Victory_Title"));
            // The result stands in the middle, with nothing left empty beside it.
            Assert.Equal(0, game.Find("FrmArenaResult/Result_Column").Position.X, 1);
            Assert.True(game.Reads("Points this battle"));
            Assert.Equal($"{score}", game.TextOf("Result_AllGetPointNum_Label"));
            Assert.Equal($"{honour}", game.TextOf("Result_GetHonorPointNum_Label"));
            Assert.Equal($"{1000 + score:n0}", game.TextOf("Result_WeekPointNum_Label"));
            Assert.Equal($"(▲ {score})", game.TextOf("Result_WeekPointPer_Label"));
            Assert.Equal(
                $"{zelGlobalData.ms_PvpEnd.rank_league_percent}%",
                game.TextOf("FrmArenaResult/LeagueRankingPer_Label")
            );
            game.Screenshot("Arena/Result");

            game.Tap("OK_Btn");
            game.WaitForState(GameState.PVPDrone_Main, 60);
            game.WaitFor("FrmArenaMain");
            game.Settle();
            int row = zelGlobalData.ms_DronePVPUserInfoList.FindIndex(player => player.m_UserIdx == rival.m_UserIdx);
            Assert.False(game.FindAll("PF_Arena_User_ListItem/Battle_Btn")[row].Get<Button>()!.Interactable);
            Assert.Equal($"{1000 + score:n0}", game.TextOf("ArenaPoint_Label"));
        });

    [Fact]
    public void HerFormationIsCountedAndStartsWhenTheOpponentsBuildsAreRefused() =>
        Journey.Play(game =>
        {
            // The battle's set-up leaves the defence's last three positions out and names empty skill slots.
            game.AllowError(ExpectedErrors.DefencePositionOutOfRange);
            game.AllowError(ExpectedErrors.DroneSkillSlotEmpty);
            ArenaMainTests.ReachArena(game, attacker: Pip);
            ArenaMainTests.SetDefence(game, Glint);
            int tickets = zelGlobalData.GetTicketByType(TicketType.Pvp)!.amount;
            game.Network.Answer("/pvp/info/drone", """{"result_code":23}""");
            game.AllowError("PvpInfoDrone recv Error: NONE_USERINFO");
            game.Tap(game.FindAll("PF_Arena_User_ListItem/Battle_Btn")[0]);
            game.WaitForState(GameState.PVPDrone_Ready);
            game.WaitFor("FrmPopup");
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();

            // Neither side is built without the opponent's drones, yet her formation is counted for the start.
            Assert.False(game.IsShown("User1_Drone1Slot"), "her side waits for the opponent's drones");
            Assert.False(game.IsShown("User2_Drone1Slot"), "the opponent's drones are unknown");
            game.Screenshot("Arena/BattleBuildsRefused");

            // Glint stays in the hangar, so the empty positions are asked about, and the match starts.
            game.Tap("FrmArenaBattle/Battle_Btn");
            game.WaitFor("FrmPopupYesNo");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForState(GameState.PVPDrone_Ingame, 60);
            Assert.Equal(1, game.Network.CountOf("/pvp/start"));
            Assert.Equal(tickets - 1, zelGlobalData.GetTicketByType(TicketType.Pvp)!.amount);
        });

    /// <summary>Waits for the battle to play, as the start routine leaves it.</summary>
    private static zelGameSystem Fighting(Game game)
    {
        game.WaitForState(GameState.PVPDrone_Ingame, 60);
        var battle = zelGameSystem.Instance;
        game.WaitUntil(() => battle.m_GameState == zelGameSystem.GameState.PlayIng);
        return battle;
    }

    [Fact]
    public void ALostDefenceIsAvengedForATicketAndARevengeGivenUpCountsAsLostAndSpent() =>
        Journey.Play(game =>
        {
            // The battle's set-up leaves the defence's last three positions out and names empty skill slots.
            game.AllowError(ExpectedErrors.DefencePositionOutOfRange);
            game.AllowError(ExpectedErrors.DroneSkillSlotEmpty);
            ArenaMainTests.ReachArena(game);
            ArenaMainTests.SetDefence(game, Glint);
            game.Tap("Tab04_Btn");
            game.Settle();
            int lost = zelGlobalData.ms_DronePVPHistory.FindIndex(attack => attack.m_Defence == 0);
            var attacker = zelGlobalData.ms_DronePVPHistory[lost];
            int tickets = zelGlobalData.GetTicketByType(TicketType.Pvp)!.amount;
            game.Tap(game.FindAll("PF_Arena_History_ListItem")[lost].FindDeep("Battle_Btn")!);
            // Once the request's lock is up, it stays up until the battle window is: the reply leaves it to the state
            // change, whose cover it is, and no touch gets through in the frames between.
            game.WaitFor("FrmLoading");
            game.WaitUntil(() =>
            {
                Assert.True(game.IsShown("FrmLoading"), "The input lay open on the way to the battle window");
                return game.IsShown("FrmArenaBattle");
            });
            game.WaitForState(GameState.PVPDrone_Ready);
            game.Settle();
            Assert.Equal(attacker.m_Nickname, game.TextOf("User2_Name_Label"));
            PlaceAttacker(game, Pip);
            // Its button's own component is off, and its click starts the battle all the same.
            Assert.False(game.Find<Button>("FrmArenaBattle/Battle_Btn").Enabled);
            game.Tap("FrmArenaBattle/Battle_Btn");
            game.WaitFor("FrmPopupYesNo");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            var battle = Fighting(game);
            Assert.Equal(tickets - 1, zelGlobalData.GetTicketByType(TicketType.Pvp)!.amount);

            // The drone battles' HUD has no pause button; this is what the pause menu's exit opens.
            int score = zelGlobalData.ms_PvpInfo.score;
            Time.Scale = 0;
            zelMainSystem.Instance.DoShow_IngameDie(false, StageType.PVP_Drone).Run();
            game.WaitFor("FrmIngameDie");
            game.Screenshot("Arena/GiveUp");
            game.Tap("Okay_Btn");
            game.WaitForState(GameState.PVPDrone_Main, 60);
            game.WaitFor("FrmArenaMain");
            game.Settle();
            Assert.Equal(InGameWinType.Lose, zelGlobalData.ms_PvpIsWin);
            Assert.True(zelGlobalData.ms_PvpEnd.score < 0);
            Assert.Equal(score + zelGlobalData.ms_PvpEnd.score, zelGlobalData.ms_PvpInfo.score);
            // A revenge lost is spent: the row offers no second one and shows no mark of a revenge taken.
            Assert.Equal(
                2,
                zelGlobalData.ms_DronePVPHistory.Single(a => a.m_History_id == attacker.m_History_id).m_Revenge
            );
            Assert.Equal(tickets - 1, zelGlobalData.GetTicketByType(TicketType.Pvp)!.amount);
            game.Tap("Tab04_Btn");
            game.Screenshot("Arena/LogAfterRevenge");
        });

    /// <summary>The canvas box of a drone as the battle's camera sees it, from the middles of its parts' boxes.</summary>
    private static Box InView(zelActor aDrone)
    {
        var camera = zelGameSystem.Instance.m_PlayCamera_Normal!.m_Camera;
        var points = aDrone
            .Node.GetAllInChildren<Renderer>()
            .Where(part => part is not ContactShadow)
            .Select(part => Canvas.FromScreen(camera.WorldToScreen(part.Bounds.Center).AsVector2()))
            .ToList();
        Assert.NotEmpty(points);
        return new(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    private const float CardStep = 80;

    /// <summary>Fails unless every drone of both teams stands on the screen, clear of the HUD's two columns of cards.</summary>
    private static void AssertBothTeamsInView(Game game, zelGameSystem aBattle, string aWhen)
    {
        var screen = new Box(-960, -540, 960, 540);
        // A side's first card, down to where its third would stand.
        var cards = new[] { "P1_Drone1", "P2_Drone1" }
            .Select(card => ModelSight.OfWidget(game, $"FrmIngame/{card}"))
            .Select(card => card.Union(card.Moved(new Vector2(0, -2 * CardStep))))
            .ToList();
        var teams = aBattle.m_DroneList.Where(drone => drone.IsAlive).Select(drone => drone.m_GameTeamType).ToHashSet();
        Assert.Equal([GameTeamType.Red, GameTeamType.Blue], teams.Order());
        foreach (var drone in aBattle.m_DroneList.Where(drone => drone.IsAlive && !drone.IsDie()))
        {
            var box = InView(drone);
            Assert.True(screen.Contains(box.Min) && screen.Contains(box.Max), $"{aWhen}: {drone.Node.Name} at {box}");
            foreach (var column in cards)
                Assert.False(
                    box.Overlaps(column),
                    $"{aWhen}: {drone.Node.Name} at {box} is behind the cards at {column}"
                );
        }
    }

    [Fact]
    public void TheBattleShowsItsPanelsAndBothTeamsInView() =>
        Journey.Play(game =>
        {
            // The battle's set-up leaves the defence's last three positions out and names empty skill slots.
            game.AllowError(ExpectedErrors.DefencePositionOutOfRange);
            game.AllowError(ExpectedErrors.DroneSkillSlotEmpty);
            ArenaMainTests.ReachArena(game, attacker: Pip);
            ArenaMainTests.SetDefence(game, Glint);
            var rival = zelGlobalData.ms_DronePVPUserInfoList[0];
            game.Tap(game.FindAll("PF_Arena_User_ListItem/Battle_Btn")[0]);
            game.WaitForState(GameState.PVPDrone_Ready);
            game.WaitFor("FrmArenaBattle");
            game.Settle();
            StartPastTheEmptyPositions(game);
            var battle = Fighting(game);

            // The drones come in under the arena's own panels, each side below its player's name and cards.
            game.WaitUntil(() => battle.m_PlayCamera_Normal!.m_DronePVP);
            game.Wait(1);
            foreach (
                string panel in new[] { "PVP_Drone", "P1_Drone1", "P2_Drone1", "PVP_Drone_Speed_Btn", "Timer_Label" }
            )
                Assert.True(game.IsShown($"FrmIngame/{panel}"), $"{panel} is shown as the drones come in");
            Assert.False(game.IsShown("FrmIngame/Attack_Btn"), "the pilots' controls stay hidden");
            Assert.Equal(
                (zelGlobalData.ms_Nickname, rival.m_Nickname),
                (game.TextOf("P1Drone_Nickname_Label"), game.TextOf("P2Drone_Nickname_Label"))
            );
            AssertBothTeamsInView(game, battle, "As they come in");
            game.Screenshot("Arena/Entrance");

            // Once they meet, the camera still holds them both, and the port stands around the pad.
            game.Wait(6);
            AssertBothTeamsInView(game, battle, "In the fight");
            game.Screenshot("Arena/Fighting");
        });
}
