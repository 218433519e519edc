/*
 * Plays stages from the edit-and-play harness and checks what it hands to the game for each kind
 * of match. A test waits for the harness to finish its patch and reach PlayOnly, starts a stage
 * with the Start button or by typing a stage number and tapping OK, then reads the match from
 * global data or from the local game host's user list. Single, duel and navy matches are followed
 * to their result windows with no play, duel or ship request sent, and a refused version file
 * leaves the harness at its patch.
 */
using Ironlark.Client;
using ToolState = Ironlark.Client.zelEditPlay.ToolState;

namespace Ironlark.Journeys;

/// <summary>The edit-and-play harness on a fresh data folder, opened as the desktop's developer option opens it.</summary>
public class PlayOnlyTests
{
    private static readonly JourneyOptions PlayOnly = new() { FirstScene = ToolScenes.PlayOnly };

    [Fact]
    public void Start_plays_the_scenes_stage_with_the_made_up_pilot_her_drones_and_drops_to_its_result() =>
        Journey.Play(
            PlayOnly,
            game =>
            {
                var harness = Scenes.Find<zelEditPlay>()!;
                // The start controls are usable only once the patch is over, so the tests that
                // play wait for this mode first.
                game.WaitUntil(() => harness.m_ToolState == ToolState.PlayOnly, 60);
                Assert.Contains("/local/local_google_1/info.xml", game.Network.Paths);
                game.WaitFor("Okay_Btn");
                game.Screenshot("Tools/PlayOnly");

                game.TapText("Start");
                game.WaitForState(GameState.Single_Ingame, 60);
                game.Wait(3);
                Assert.Equal(zelMainSystem.StartType.ToolPlayOnly, zelMainSystem.ms_StartType);
                // The drones and the starting drop are read from global data, where the harness
                // has put them for the battle to use.
                Assert.Equal([50001, 50002], zelGlobalData.ms_DroneList.Select(drone => drone.drone_id));
                Assert.Equal(50, zelGlobalData.ms_IngameStartDrop.Single().m_Amount);
                game.Screenshot("Tools/PlayOnlyBattle");

                game.DefeatTheEnemies();
                game.WaitFor("FrmIngameResult", 60);
                // The whole battle up to its result has run without a play request to the server.
                Assert.DoesNotContain(game.Network.Paths, path => path.Contains("/play/"));
                game.Screenshot("Tools/PlayOnlyResult");

                game.Tap("Next_Btn");
                // Looks the harness up afresh instead of using the earlier reference, as the
                // battle changed scenes. The pattern also fails on null, so the wait goes on while
                // no harness exists.
                game.WaitUntil(() => Scenes.Find<zelEditPlay>() is { m_ToolState: ToolState.PlayOnly });
                game.WaitFor("Okay_Btn");
            }
        );

    [Fact]
    public void OK_plays_a_typed_stage_whose_type_has_a_loader_and_ignores_the_rest() =>
        Journey.Play(
            PlayOnly,
            game =>
            {
                var harness = Scenes.Find<zelEditPlay>()!;
                game.WaitUntil(() => harness.m_ToolState == ToolState.PlayOnly, 60);

                // Not a whole number; a clan raid stage, which the harness has no loader for.
                foreach (string typed in (string[])["50001x", "61111"])
                {
                    game.Type("Input_Label", typed);
                    game.Tap("Okay_Btn");
                    game.Wait(1);
                    // The wait before this gives a wrongly accepted number time to change the mode
                    // or the game state.
                    Assert.Equal(ToolState.PlayOnly, harness.m_ToolState);
                    Assert.Equal(GameState.None, zelMainSystem.Instance.m_GameState);
                }
                // The number 61111 was parsed and stored before it was turned down, so it is the
                // missing loader that stops it, not the parsing.
                Assert.Equal(61111, zelGlobalData.ms_PlayStageIndex);

                game.Type("Input_Label", "50001");
                game.Tap("Okay_Btn");
                // The loading cover hides the buttons at once, but a second start while the match loads adds nobody.
                harness.DoPlayGame();
                game.WaitForState(GameState.LoadingGame, 30);
                var host = zelLocalRealGameServer.Instance;
                game.WaitUntil(() => host.m_UserList.Count == 2);
                // The made-up pilot is on Red and is the real player; the Blue opponent is not.
                // The order matters, as the next check takes the first user for the centre.
                Assert.Equal(
                    [(GameTeamType.Red, true), (GameTeamType.Blue, false)],
                    host.m_UserList.Select(user => (user.m_PlayerInfo!.m_GameTeamType, user.m_Real))
                );
                Assert.Equal(host.m_UserList[0].m_PlayerInfo!.m_ClientID, host.m_CenterClientID);
                game.WaitForState(GameState.PVPRealVS_Ingame, 30);
                // Counted again once the duel is running, to catch a user whom the second start
                // might have added late.
                Assert.Equal(2, host.m_UserList.Count);

                // The duel ends on its own result window, with nothing sent: the outcome scored by the table's rule
                // on the made-up pilot's first duel, and a button that takes the developer back to the harness.
                game.WaitFor("FrmArenaVSResult", 90);
                Assert.DoesNotContain(game.Network.Paths, path => path.Contains("/pvp/") || path.Contains("/vs1/"));
                // The duel is fought without input and may end either way, so the expected values
                // below are worked out from the outcome instead of being fixed.
                var outcome = zelGameSystem.Instance.m_InGameWin;
                Assert.NotEqual(InGameWinType.None, outcome);
                Assert.Equal(outcome, zelGlobalData.ms_Vs1Result.m_Vs1IsWin);
                // Anything but a win, a time-over included, is scored and recorded as a loss.
                bool won = outcome == InGameWinType.Win;
                var common = zelTableCommon.Instance;
                int score = won ? common.m_PVPVS1WinScore : common.m_PVPVS1LoseScore;
                int honour = won ? common.m_PVPVS1WinPoint : common.m_PVPVS1LosePoint;
                game.Settle();
                // With no streak points the total equals the basic score, and on a first duel the
                // week's total does too. Only the week's figure has digit grouping: a score of
                // 1200 would be expected as 1200 in the first and third places and as 1,200 in the
                // last under English formatting.
                Assert.Equal(
                    ($"{score}", "0", $"{score}", $"{honour}", $"{score:n0}"),
                    (
                        game.TextOf("Result_BasicPointNum_Label"),
                        game.TextOf("Result_SuccessivePointNum_Label"),
                        game.TextOf("Result_AllGetPointNum_Label"),
                        game.TextOf("Result_GetHonorPointNum_Label"),
                        game.TextOf("Result_WeekPointNum_Label")
                    )
                );
                // One duel fought, then wins and losses: 1, 1, 0 after a win and 1, 0, 1
                // otherwise.
                Assert.Equal(
                    Localized.Str(Text.DuelBattleRecord, 1, won ? 1 : 0, won ? 0 : 1),
                    game.TextOf("Battle_Record")
                );
                // A time-over has a title of its own here, although its score and record are those
                // of a loss.
                string title = outcome switch
                {
                    InGameWinType.Win => "Victory_Title",
                    InGameWinType.Lose => "Defect_Title",
                    _ => "TimeOver_Title",
                };
                Assert.True(game.IsShown(title));
                Assert.Equal("Continue", game.TextOf("OK_Btn_Label"));
                game.Screenshot("Tools/PlayOnlyDuelResult");

                game.Tap("OK_Btn");
                game.WaitUntil(() => Scenes.Find<zelEditPlay>() is { m_ToolState: ToolState.PlayOnly });
                game.WaitFor("Okay_Btn");
            }
        );

    [Fact]
    public void A_drone_match_starts_the_host_with_both_teams_drones() =>
        Journey.Play(
            PlayOnly,
            game =>
            {
                var harness = Scenes.Find<zelEditPlay>()!;
                game.WaitUntil(() => harness.m_ToolState == ToolState.PlayOnly, 60);
                game.Type("Input_Label", "40001");
                game.Tap("Okay_Btn");
                game.WaitForState(GameState.LoadingGame, 30);
                var host = zelLocalRealGameServer.Instance;
                game.WaitUntil(() => host.m_UserList.Count == 2);
                // Red's two drones and Blue's one differ in number, so teams given each other's
                // drones would show.
                Assert.Equal(
                    [(GameTeamType.Red, 2, true), (GameTeamType.Blue, 1, false)],
                    host.m_UserList.Select(user =>
                        (user.m_PlayerInfo!.m_GameTeamType, user.m_DroneList.Count, user.m_Real)
                    )
                );
                // Pairs each drone with the user holding it, to check that the drone's owner ID is
                // that user's client ID.
                Assert.All(
                    host.m_UserList.SelectMany(user => user.m_DroneList.Select(drone => (user, drone))),
                    pair => Assert.Equal(pair.user.m_PlayerInfo!.m_ClientID, pair.drone.m_OwnerClientID)
                );
            }
        );

    [Fact]
    public void A_raid_starts_the_host_with_each_member_and_leaves_out_a_drone_past_the_pool() =>
        Journey.Play(
            PlayOnly,
            game =>
            {
                var harness = Scenes.Find<zelEditPlay>()!;
                game.WaitUntil(() => harness.m_ToolState == ToolState.PlayOnly, 60);
                game.AllowError("DroneList nof find index: 9");
                // Adds an index past the end of the drone pool to the first member before the raid
                // starts. The expected error names it, and the member's count of 1 below shows
                // that the drone is skipped while the raid goes on.
                harness.m_RaidPlayerList[0].m_DroneListIndexList.Add(9);
                game.Type("Input_Label", "60001");
                game.Tap("Okay_Btn");
                game.WaitForState(GameState.LoadingGame, 30);
                var host = zelLocalRealGameServer.Instance;
                game.WaitUntil(() => host.m_UserList.Count == 2);
                // User 0 is the developer's own pilot, the real one, and user 1 the companion;
                // zero is a valid user index here.
                Assert.Equal(
                    [(0ul, 1, true), (1ul, 1, false)],
                    host.m_UserList.Select(user => (user.m_UserIDX, user.m_DroneList.Count, user.m_Real))
                );
                Assert.Equal(host.m_UserList[0].m_PlayerInfo!.m_ClientID, host.m_CenterClientID);
                Assert.Equal(0ul, zelGlobalData.ms_UserIdx);
                // Compares the two lists in order: the client IDs announced in the player's info
                // must be those of the drones the host holds for that user.
                Assert.All(
                    host.m_UserList,
                    user =>
                        Assert.Equal(
                            user.m_DroneList.Select(drone => drone.m_ClientID),
                            ((ClinetProtocal.PlayerInfo)user.m_PlayerInfo!).m_DroneClinetIDList
                        )
                );
                // The raid plays in sight: its HUD comes, and the loading screen that covered its start goes.
                game.WaitForState(GameState.RaidReal_Ingame, 60);
                game.WaitFor("FrmRaidIngame", 60);
                game.WaitForGone("FrmLoadingGame");
                Assert.True(game.Reads("Wren") && game.Reads("Kite"));
                game.Wait(3);
                game.Screenshot("Tools/PlayOnlyRaid");
            }
        );

    [Fact]
    public void A_navy_stage_sets_the_scenes_two_fleets_against_each_other_to_the_end() =>
        Journey.Play(
            PlayOnly,
            game =>
            {
                var harness = Scenes.Find<zelEditPlay>()!;
                game.WaitUntil(() => harness.m_ToolState == ToolState.PlayOnly, 60);
                game.Type("Input_Label", "310001");
                game.Tap("Okay_Btn");
                game.WaitForState(GameState.Navy_Ingame, 60);
                // Five slots for Red and then five for Blue. An empty slot is read as 0, so both
                // fleets have two ships at the front and three empty places.
                Assert.Equal(
                    [70011, 70031, 0, 0, 0, 70021, 70031, 0, 0, 0],
                    zelGlobalData
                        .ms_RedShipAttack.Concat(zelGlobalData.ms_BlueShipAttack)
                        .Select(ship => ship?.m_ShipID ?? 0)
                );
                // Single also checks that each leading ship carries exactly one drone.
                Assert.Equal(
                    [50001, 50003],
                    new[] { zelGlobalData.ms_RedShipAttack[0]!, zelGlobalData.ms_BlueShipAttack[0]! }.Select(ship =>
                        ship.m_DroneList.Single().drone_id
                    )
                );
                game.WaitFor("FrmShipIngame", 60);
                Assert.Equal(
                    ("TEST01", "TEST02"),
                    (game.TextOf("User_Red/User_Name"), game.TextOf("User_Blue/User_Name"))
                );
                game.Wait(5);
                game.Screenshot("Tools/PlayOnlyNavy");
                // The fleets fight it out with no input, so the limit has to cover a whole battle.
                game.WaitFor("FrmShipResultPopup", 240);
                Assert.DoesNotContain(game.Network.Paths, path => path.Contains("/ship/"));
                game.Screenshot("Tools/PlayOnlyNavyResult");
            }
        );

    [Fact]
    public void A_version_file_that_cannot_be_had_stops_the_patch_with_its_message_and_offers_no_start() =>
        Journey.Play(
            PlayOnly,
            game =>
            {
                game.AllowError("패치파일을 받을수 없음.");
                game.Network.Answer("/local_google_1/info.xml", "gone", System.Net.HttpStatusCode.NotFound);
                game.WaitForText("Error download !!!");
                // Time for a harness that wrongly went on after the message to show it.
                game.Wait(3);
                Assert.Equal(ToolState.patch, Scenes.Find<zelEditPlay>()!.m_ToolState);
                // Both ways to begin are checked: the OK button for a typed stage and the Start
                // button for the scene's own.
                Assert.False(game.IsShown("Okay_Btn"));
                Assert.False(game.Reads("Start"));
            }
        );
}
