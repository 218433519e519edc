namespace Ironlark.Journeys;

/// <summary>The modes played against another player's build: the duel, the drone arena and the clan battle.</summary>
public class VersusModeTests
{
    [Fact]
    public void ADuelAgainstAnotherPlayersPilotIsWonAndBooked() =>
        Journey.Play(game =>
        {
            StartDuel(game);
            var battle = zelGameSystem.Instance;
            Assert.Equal(2, battle.m_PCList.Count);
            var rival = battle.m_PCList.Single(pilot => pilot.m_GameTeamType == GameTeamType.Blue);
            // The server picks among the pilots nearest to her score: Bea or one of the generated players.
            Assert.Equal(zelGlobalData.ms_PVPVS1OtherInfo!.nickname, rival.m_NickName);
            game.WaitUntil(() => battle.m_GameState == zelGameSystem.GameState.PlayIng);
            game.Wait(3);
            game.Snapshot("Modes/Duel");
            rival.m_CurHP = 0;
            rival.CheckDie(false, null, "");
            game.WaitForState(GameState.PVPRealVS_IngameResult);
            Assert.Equal(InGameWinType.Win, zelGlobalData.ms_Vs1Result.m_Vs1IsWin);
            Assert.Equal(
                (1, zelTableCommon.Instance.m_PVPVS1WinScore),
                (zelGlobalData.ms_Vs1Info.win, zelGlobalData.ms_Vs1Info.score)
            );
        });

    [Fact]
    public void ADuelIsPausedFromItsHudAndGivenUpThroughTheMenu() =>
        Journey.Play(game =>
        {
            StartDuel(game);
            game.WaitUntil(() => zelGameSystem.Instance.m_GameState == zelGameSystem.GameState.PlayIng);
            game.Wait(2);
            // The duel plays itself: its HUD is the fighters, the clock and the menu button.
            Assert.False(game.IsShown("Attack_Active") || game.IsShown("Menu_Btn") || game.IsShown("P1_Drone1"));
            game.Screenshot("Modes/DuelHud");
            game.Key(Key.P);
            game.WaitFor("FrmIngamePauseMenu");
            Assert.Equal(0f, Time.Scale);
            game.Tap("Continue_Btn");
            game.WaitForGone("FrmIngamePauseMenu");
            Assert.Equal(1f, Time.Scale);

            game.Tap("PVP_Menu_Btn");
            game.WaitFor("FrmIngamePauseMenu");
            game.Tap("EXIT_Btn");
            game.WaitFor("FrmIngameDie");
            Assert.Equal("The match is lost.", game.TextOf("Step2/1_Label"));
            game.Tap("Okay_Btn");
            game.WaitForState(GameState.PVPRealVS_Main, 60);
            Assert.Equal(1f, Time.Scale);
            game.Screenshot("Modes/DuelGivenUp");
        });

    private static void StartDuel(Game game)
    {
        game.ReachLobby();
        game.EnlistRival("Bea");
        game.StartThrough<HttpResponse.Vs1Start>(
            reply => HttpNetwork.Instance.Send_Vs1Start(zelGlobalData.ms_LastSelect_CharacterID, reply),
            reply =>
            {
                zelGlobalData.StoreVs1Start(reply);
                zelMainSystem.Instance.GameStart_PVPVS1InGame().Run();
            }
        );
        game.WaitForState(GameState.PVPRealVS_Ingame);
    }

    private static readonly int[] OwnDrones = [50001, 50101, 50201];
    private static readonly int[] RivalDrones = [50301, 50401, 50501];

    [Fact]
    public void ADroneArenaMatchIsFoughtByBothLineUpsToItsEnd() =>
        Journey.Play(game =>
        {
            // The battle's set-up leaves the defence's last three positions out and names empty skill slots.
            game.AllowError(ExpectedErrors.DefencePositionOutOfRange);
            game.AllowError(ExpectedErrors.DroneSkillSlotEmpty);
            var lent = StartArena(game);
            var battle = zelGameSystem.Instance;
            game.WaitUntil(() => battle.m_GameState == zelGameSystem.GameState.PlayIng);
            Assert.Equal(6, battle.m_DroneList.Count);
            Assert.Equal(3, battle.m_DroneList.Count(drone => drone.m_GameTeamType == GameTeamType.Blue));
            game.Wait(10);
            game.Snapshot("Modes/Arena");
            Assert.True(battle.m_DroneList.Any(drone => drone.m_CurHP < drone.GetMaxHP()), "the drones fight");
            foreach (var drone in battle.m_DroneList.Where(drone => drone.m_GameTeamType == GameTeamType.Blue))
            {
                drone.m_CurHP = 0;
                drone.CheckDie(false, null, "");
            }
            game.WaitForState(GameState.PVPDrone_IngameResult);
            Assert.Equal(InGameWinType.Win, zelGlobalData.ms_PvpIsWin);
            Assert.True(zelGlobalData.ms_PvpEnd.point > 0);
            zelGlobalData.ms_DroneList.RemoveAll(lent.Contains);
        });

    [Fact]
    public void ADroneArenaMatchChatsPausesAtItsOwnSpeedAndIsGivenUpThroughTheMenu() =>
        Journey.Play(game =>
        {
            // The battle's set-up leaves the defence's last three positions out and names empty skill slots.
            game.AllowError(ExpectedErrors.DefencePositionOutOfRange);
            game.AllowError(ExpectedErrors.DroneSkillSlotEmpty);
            var lent = StartArena(game);
            game.WaitUntil(() => zelGameSystem.Instance.m_GameState == zelGameSystem.GameState.PlayIng);
            game.Tap("PVP_Drone_Speed_Btn");
            Assert.Equal(2f, Time.Scale);
            game.Wait(1);
            Assert.Matches(@"^0\d:\d\d$", game.TextOf("Timer_Label"));
            Assert.False(game.IsShown("Attack_Active") || game.IsShown("Menu_Btn") || game.IsShown("P1_HP"));
            game.Screenshot("Modes/ArenaHud");

            game.Tap("PVP_Drone_Chat_Btn");
            game.WaitFor("FrmChat/Send_Btn");
            game.Screenshot("Modes/ArenaChat");
            game.Tap("FrmChat/Close_Btn");
            game.WaitForGone("FrmChat");

            // Going on after a pause keeps the speed that the player chose for the arena. The menu's help line is
            // one of the arena's own tips.
            game.Key(Key.P);
            game.WaitFor("FrmIngamePauseMenu");
            Assert.Equal(0f, Time.Scale);
            Assert.Contains(
                game.TextOf("FrmIngamePauseMenu/StageTimeInfo_Label"),
                (string[])
                    ["A defender in the line buys your attackers time.", "Higher grades unlock more drone skills."]
            );
            game.Screenshot("Modes/ArenaPause");
            game.Tap("Continue_Btn");
            game.WaitForGone("FrmIngamePauseMenu");
            Assert.Equal(2f, Time.Scale);
            game.Tap("PVP_Drone_Speed_Btn");

            game.Tap("PVP_Drone_Menu_Btn");
            game.WaitFor("FrmIngamePauseMenu");
            game.Tap("EXIT_Btn");
            game.WaitFor("FrmIngameDie");
            game.Tap("Okay_Btn");
            game.WaitForState(GameState.PVPDrone_Main, 60);
            Assert.Equal(InGameWinType.Lose, zelGlobalData.ms_PvpIsWin);
            game.Screenshot("Modes/ArenaGivenUp");
            zelGlobalData.ms_DroneList.RemoveAll(lent.Contains);
        });

    /// <summary>Starts a drone arena match against Bea's line-up with lent drones, which the caller hands back.</summary>
    private static List<HttpResponse.DroneList.Result> StartArena(Game game)
    {
        game.ReachLobby();
        ulong rival = game.ReadyArenaMatch(zelGlobalData.ms_UserIdx, OwnDrones[0]);
        var lent = LendDrones();
        zelGlobalData.ms_DronePvpEnemyUserIdx = rival;
        zelGlobalData.ms_DronePvpBlueNick = "Bea";
        zelGlobalData.ms_DronePvpEnemyList =
        [
            .. RivalDrones.Select(
                (id, i) =>
                    new zelGlobalData.DronePvpEnemy
                    {
                        m_Position = 4 + i,
                        m_Drone_id = id,
                        m_Level = 1,
                        m_RankLevel = 1,
                        m_Part1 = 1,
                        m_Part2 = 1,
                        m_Part3 = 1,
                        m_Skill1 = 1,
                    }
            ),
        ];
        game.StartThrough<HttpResponse.PvpStart>(
            reply =>
                HttpNetwork.Instance.Send_PvpStart(
                    zelGlobalData.ms_LastSelect_CharacterID,
                    rival,
                    (int)PCType.Ghost,
                    reply
                ),
            _ =>
            {
                zelGlobalData.BookArenaStart();
                zelMainSystem.Instance.GameStart_PVPDroneInGame().Run();
            }
        );
        game.WaitForState(GameState.PVPDrone_Ingame);
        return lent;
    }

    [Fact]
    public void AClanBattleAgainstAMemberOfAnotherClanIsFoughtToItsEndAndBooked() =>
        Journey.Play(
            Afternoon,
            game =>
            {
                // The battle's set-up names the drones' empty skill slots.
                game.AllowError(ExpectedErrors.DroneSkillSlotEmpty);
                var (rival, own, rivalClan) = JoinRivalClans(game);

                // An end for a battle that the server never started is refused and explained; its line is the
                // developers', unwritten while their log is off.
                zelMainSystem.Instance.ShowInGameResult_ClanPvp(InGameWinType.Win).Run();
                game.WaitForText("The server has no record of this match.");
                Assert.DoesNotContain(game.LogLines, line => line.Contains("ClanBattleEnd recv Error: 2151"));
                game.Tap("FrmPopup/Okay_Btn");
                game.Settle();

                int points = zelGlobalData.ms_Userinfo.clan_point;
                var lent = StartClanBattle(game, rival, own, rivalClan);
                var battle = zelGameSystem.Instance;
                Assert.Equal(6, battle.m_DroneList.Count);
                foreach (var drone in battle.m_DroneList.Where(drone => drone.m_GameTeamType == GameTeamType.Blue))
                {
                    drone.m_CurHP = 0;
                    drone.CheckDie(false, null, "");
                }
                game.WaitForState(GameState.ClanPVPDrone_IngameResult, 60);
                Assert.Equal(InGameWinType.Win, zelGlobalData.ms_ClanPvpIsWin);
                // The fresh sign-in at the end compares these points with the server's.
                Assert.Equal(points + 50, zelGlobalData.ms_Userinfo.clan_point);
                zelGlobalData.ms_DroneList.RemoveAll(lent.Contains);
            }
        );

    [Fact]
    public void AClanBattleGivenUpIsReportedAndBookedAsALoss() =>
        Journey.Play(
            Afternoon,
            game =>
            {
                // The battle's set-up names the drones' empty skill slots.
                game.AllowError(ExpectedErrors.DroneSkillSlotEmpty);
                var (rival, own, rivalClan) = JoinRivalClans(game);
                int points = zelGlobalData.ms_Userinfo.clan_point;
                var lent = StartClanBattle(game, rival, own, rivalClan);

                game.WaitFor("PVP_Drone_Chat_Btn", 30);
                game.Wait(2);
                Assert.True(game.IsShown("P2_Drone1"));
                game.Screenshot("Modes/ClanBattleHud");
                game.Tap("PVP_Drone_Menu_Btn");
                game.WaitFor("FrmIngamePauseMenu");
                Assert.Equal(0f, Time.Scale);
                game.Tap("EXIT_Btn");
                game.WaitFor("FrmIngameDie");
                game.WaitForText("The match is lost.");
                game.Screenshot("Modes/ClanBattleGiveUp");
                game.Tap("Okay_Btn");
                game.WaitForState(GameState.ClanPVPDrone_List, 60);
                Assert.Equal(InGameWinType.Lose, zelGlobalData.ms_ClanPvpIsWin);
                Assert.Equal(points + 10, zelGlobalData.ms_Userinfo.clan_point);
                zelGlobalData.ms_DroneList.RemoveAll(lent.Contains);
            }
        );

    // Clan attacks are made in the afternoon and evening only.
    private static readonly JourneyOptions Afternoon = new() { Start = new(2026, 6, 10, 14, 0, 0, TimeSpan.Zero) };

    /// <summary>
    /// The player joins a generated clan of level 3, which is paired with Skylarks, where Quinn is a member, before she
    /// signs in, and opens the clan arena's page, so that the client knows her clan and the day's opponents as a
    /// player's would when the battle leads back to the opponent list.
    /// </summary>
    private static (ulong Rival, int Own, int RivalClan) JoinRivalClans(Game game)
    {
        int own = game.ClanNamed("Nightjar");
        game.ReachLobby(prepare: api => game.JoinClan(api.UserIndex, own));
        zelMainSystem.SetGameState(GameState.ClanPVPDrone_Main, aShowLoading: true);
        game.WaitForState(GameState.ClanPVPDrone_Main);
        game.WaitFor("FrmArenaClanMain");
        game.Settle();
        return (game.GeneratedPlayer("Quinn").UserIdx, own, game.ClanNamed("Skylarks"));
    }

    /// <summary>Attacks the rival with lent drones against a defence of the test's own, and waits for the play.</summary>
    private static List<HttpResponse.DroneList.Result> StartClanBattle(Game game, ulong rival, int own, int rivalClan)
    {
        var lent = LendDrones();
        zelGlobalData.ms_ClanPvpAtkList =
        [
            .. lent.Select(
                (drone, i) => new HttpResponse.ClanBattleAtkInfo.Result { slot = i + 1, drone_id = drone.drone_id }
            ),
        ];
        zelGlobalData.ms_ClanPvpMatchDrone = new HttpResponse.ClanBattleReady.Result
        {
            drone_list =
            [
                .. RivalDrones.Select(id => new HttpResponse.ClanBattleReady.DroneList
                {
                    drone_id = id,
                    level = 1,
                    rank_level = 1,
                    part1 = 1,
                    part2 = 1,
                    part3 = 1,
                    skill1 = 1,
                }),
            ],
        };
        zelGlobalData.StoreArenaRivalName("Quinn");
        zelGlobalData.ms_ClanPvpMatchMember = new()
        {
            user_idx = rival,
            nickname = "Quinn",
            position = (int)ClanPositionType.Elite,
        };
        game.StartThrough<HttpResponse.ClanBattleStart>(
            reply => HttpNetwork.Instance.Send_ClanBattleStart(own, rival, rivalClan, reply),
            _ => zelMainSystem.Instance.GameStart_ClanPvpInGame().Run()
        );
        game.WaitForState(GameState.ClanPVPDrone_Ingame, 60);
        var battle = zelGameSystem.Instance;
        game.WaitUntil(() => battle.m_GameState == zelGameSystem.GameState.PlayIng);
        return lent;
    }

    // The player owns no drones yet; these are lent for the match and handed back before the books are compared.
    private static List<HttpResponse.DroneList.Result> LendDrones()
    {
        List<HttpResponse.DroneList.Result> lent =
        [
            .. OwnDrones.Select(id => new HttpResponse.DroneList.Result
            {
                drone_id = id,
                level = 1,
                rank_level = 1,
                part1 = 1,
                part2 = 1,
                part3 = 1,
                skill1 = 1,
            }),
        ];
        zelGlobalData.ms_DroneList.AddRange(lent);
        foreach (var (i, drone) in lent.Index())
            zelGlobalData.ms_DronePvp_PositionInfo[i] = new() { position = i + 1, drone_id = drone.drone_id };
        return lent;
    }
}
