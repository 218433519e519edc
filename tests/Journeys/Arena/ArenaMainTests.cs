using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The drone arena's page: the defence that enters the player, the opponents, rankings, rewards and log.</summary>
public class ArenaMainTests
{
    private const int Pip = 50003;
    private const int Glint = 50102;

    /// <param name="attacker">A drone already on the first attack position, or 0 for none.</param>
    /// <param name="minerals">The Minerals she holds, or null for those a new player has.</param>
    internal static void ReachArena(Game game, int attacker = 0, int? minerals = null)
    {
        game.ReachLobby(prepare: api =>
        {
            // Nine stages open the PvP zone.
            api.ClearStages(9);
            game.ChangePilot(
                api.UserIndex,
                pilot =>
                {
                    pilot.AddDrone(Pip);
                    pilot.AddDrone(Glint);
                    if (attacker != 0)
                        pilot.Account.Get<ArenaPositions>().Drones[1] = attacker;
                    if (minerals is { } held)
                        pilot.Account.Record.Currencies[UserAssetType.Mineral] = held;
                }
            );
        });
        game.Tap("BattleZone_Btn");
        game.WaitForState(GameState.BattleZone);
        game.WaitFor("FrmBattleZone");
        game.Settle();
        game.Tap("BattleZone_03");
        game.WaitForState(GameState.PvpZone);
        game.WaitFor("FrmPvpZone");
        game.Settle();
        game.Tap("PvpZone_02");
        game.WaitForState(GameState.PVPDrone_Main);
        game.WaitFor("FrmArenaMain");
        game.Settle();
    }

    /// <summary>Places a drone on the first free defence position and saves, as the formation popup asks.</summary>
    internal static void SetDefence(Game game, int drone)
    {
        game.Tap("Formation_Btn");
        game.WaitFor("FrmFormationDronePopup");
        game.Settle();
        TapDroneRow(game, drone);
        game.Tap("FrmFormationDronePopup/Okay_Btn");
        game.WaitFor("FrmPopupYesNo");
        game.Tap("FrmPopupYesNo/Okay_Btn");
        game.WaitForGone("FrmFormationDronePopup");
        game.Settle();
    }

    /// <summary>Taps the drone's row in the formation popup, which places it on the next free position.</summary>
    internal static void TapDroneRow(Game game, int drone) =>
        game.Tap(
            Scenes
                .FindAll<zelGUI_DroneSlot>()
                .First(row => row.m_DroneID == drone && row.m_DroneIconState != zelGUI_DroneSlot.DroneIconState.Default)
                .Node
        );

    /// <summary>The input lock's moves among the answers named, each answer by its step's name.</summary>
    private static List<string> LockSteps(
        IEnumerable<string> aLines,
        params (string Command, string Step)[] aAnswers
    ) =>
        [
            .. aLines
                .Select(line =>
                    line is "ShowLock." or "HideLock."
                        ? line
                        : aAnswers.FirstOrDefault(answer => line.Contains($"Recv HTTP {answer.Command}")).Step
                )
                .OfType<string>(),
        ];

    /// <summary>
    /// The page opens without holding the input for its standing and opponents: the lock goes up as the first
    /// ranking page comes, lifts with the log, and the tab is drawn under a lock of its own.
    /// </summary>
    [Fact]
    public void TheOpeningLocksTheInputFromTheRankingsToTheLog() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            bool logged = zelGlobalData.ms_WriteLog;
            zelGlobalData.ms_WriteLog = true;
            int from = game.LogLines.Count;
            zelMainSystem.SetGameState(GameState.PVPDrone_Main, aShowLoading: true);
            game.WaitForState(GameState.PVPDrone_Main);
            game.WaitFor("FrmArenaMain");
            game.Settle();
            zelGlobalData.ms_WriteLog = logged;
            var steps = LockSteps(
                game.LogLines.Skip(from).SkipWhile(line => !line.Contains("Recv HTTP PvpRewardList")),
                ("PvpRankAll", "rankings"),
                ("PvpHistory", "log")
            );
            Assert.Equal(["rankings", "ShowLock.", "log", "HideLock.", "ShowLock.", "HideLock."], steps);
            // Without a defence she is in no league, which the developers' log notes in its own words.
            Assert.Contains(game.LogLines.Skip(from), line => line.Contains("리그 정보없음. : 135"));
        });

    [Fact]
    public void ADefenceEntersThePlayerWhoThenSeesOpponentsRankingsRewardsAndAttacks() =>
        Journey.Play(game =>
        {
            ReachArena(game);
            Assert.True(game.IsShown("NotInfo"));
            // The league's name without a standing is the game's text 11142.
            Assert.Equal(("Unranked", "Unranked"), (Localized.Str(11142), game.TextOf("League_Name")));
            // The lesson's sample list keeps the call to set up a defence.
            var lesson = Ironlark.Client.Windows.Bound<zelGUILogic_ArenaMain>()!;
            lesson.TutorialPageEvent_Tab1();
            game.Settle();
            Assert.True(game.IsShown("NotInfo"));
            lesson.OnTutoCompleteEvent_Help_TU_PVPDrone(null!);
            game.Settle();
            // Without a record the season, class and score read "-", and the refresh area stands without its button.
            Assert.Equal(
                ("-", "-", "-"),
                (game.TextOf("PvpTitleNum_Label"), game.TextOf("Award_Label"), game.TextOf("ArenaPoint_Label"))
            );
            Assert.True(game.IsShown("RefreshBG"));
            Assert.False(game.IsShown("Refresh_Btn") || game.IsShown("RefreshCaption"));
            Assert.Equal("", game.TextOf("LeagueRankingPer_Label"));
            game.Screenshot("Arena/MainWithoutDefence");
            // In no league, her league's list is empty and says nothing of its own: the standing beside it reads
            // "Unranked" and "No rank yet", and the call to set up a defence belongs to the opponents' tab alone.
            game.Tap("Tab02_Btn");
            game.Settle();
            Assert.Equal(
                (true, 0, false),
                (game.IsShown("Ranking_Tab"), game.FindAll("PF_Arena_Ranking_ListItem").Count, game.IsShown("NotInfo"))
            );
            game.Screenshot("Arena/LeagueRankingWithoutDefence");
            game.Tap("Tab01_Btn");
            game.Settle();

            SetDefence(game, Pip);
            Assert.False(game.IsShown("NotInfo"));
            Assert.True(game.IsShown("Refresh_Btn") && game.IsShown("RefreshCaption"));
            Assert.Equal("Bronze League", game.TextOf("League_Name"));
            Assert.Equal("1,000", game.TextOf("ArenaPoint_Label"));
            var opponents = game.FindAll("PF_Arena_User_ListItem");
            Assert.InRange(opponents.Count, 5, 8);
            Assert.All(
                zelGlobalData.ms_DronePVPUserInfoList,
                player => Assert.NotNull(zelGlobalData.GetDronePvpInfoEnemyByUserIdx(player.m_UserIdx))
            );
            var clan = zelGlobalData
                .ms_DronePVPUserInfoList.Select(player =>
                    zelGlobalData.GetDronePvpInfoEnemyByUserIdx(player.m_UserIdx)!.clan_name
                )
                .First(name => name != "");
            Assert.True(game.Reads(clan));
            // Her score here is her battle loadout's, which the lobby's episode score is not: the caption says which.
            Assert.True(game.Reads("Battle gear score"));
            Assert.True(game.Reads("Rank in league"));
            Assert.Equal($"({zelGlobalData.ms_PvpInfo.rank_league_percent}%)", game.TextOf("LeagueRankingPer_Label"));
            Assert.StartsWith("All leagues: top", game.TextOf("TotalRanking"));
            // Her standing in her league and in all of them are told apart, and the points still wanting as such.
            Assert.Equal(
                Localized.Str(Text.ArenaNextLeague, Localized.Str(Text.PointCount, "300")),
                game.TextOf("RemainPoint_Label")
            );
            Assert.Equal("To the next league: 300 points", game.TextOf("RemainPoint_Label"));
            Assert.Equal(
                $"{zelGlobalData.GetCenterGearScore(EquipmentPlayType.Battle, zelGlobalData.GearScoreType.All):n0}",
                game.TextOf("GearScorel_Label")
            );
            game.Screenshot("Arena/Opponents");
            // The lesson's page shows one sample opponent, whose three drones our table holds.
            var page = Ironlark.Client.Windows.Bound<zelGUILogic_ArenaMain>()!;
            page.TutorialPageEvent_Tab1();
            game.Settle();
            Assert.Single(game.FindAll("PF_Arena_User_ListItem"));
            Assert.All(
                zelGUI_ArenaUserListItem.TutorialDrones,
                drone => Assert.NotNull(zelTableDrone.Instance.GetDroneDataByID(drone))
            );
            page.OnTutoCompleteEvent_Help_TU_PVPDrone(null!);
            game.Settle();

            game.Tap("Tab02_Btn");
            game.Settle();
            Assert.True(game.IsShown("Ranking_Tab"));
            var league = RankedNames(game);
            Assert.NotEmpty(league);
            game.Screenshot("Arena/LeagueRanking");
            game.Tap("RankingTab02_Btn");
            game.Settle();
            Assert.Equal(10, game.FindAll("PF_Arena_Ranking_ListItem").Count);
            game.Screenshot("Arena/Ranking");

            game.Tap("Tab03_Btn");
            game.Settle();
            Assert.Equal(15, game.FindAll("PF_Arena_Award_ListItem").Count);
            game.Screenshot("Arena/ClassRewards");
            game.Tap("RewardTab04_Btn");
            game.Settle();
            // A league's tab lists all its awards, its classes' among them.
            Assert.Equal(
                zelTablePvpAward.Instance.GetPvpAwardListByLeagueType((int)PvpLeagueType.Gold).Count,
                game.FindAll("PF_Arena_Reward_ListItem").Count
            );
            Assert.Equal(9, game.FindAll("PF_Arena_Reward_ListItem").Count);
            game.Screenshot("Arena/GoldRewards");
            // A reward's icon describes it over the rows, the first reward's box 190 right of its row and 10 below.
            var rewardRow = game.FindAll("PF_Arena_Reward_ListItem")[0];
            game.Tap(rewardRow.FindDeep("Reward_Icon_1")!);
            game.Wait(0.5f);
            Assert.True(game.IsShown("FrmArenaMain/ItemInfo"), "the reward is described");
            Assert.Equal(new Vector3(190, -10, 0), game.Find("FrmArenaMain/ItemInfo").Position - rewardRow.Position);
            game.Screenshot("Arena/GoldRewardInfo");
            game.Tap("FrmArenaMain/RewardCol");
            game.Settle();
            // The second reward, honour points, which the tables do not describe, opens its box all the same, empty.
            var goldAward = zelTablePvpAward.Instance.GetPvpAwardListByLeagueType((int)PvpLeagueType.Gold)[0];
            Assert.Equal(
                UserAssetType.Drone_PvpPoint,
                zelTablePvpReward.Instance.GetPvpRewardListByAwardID(goldAward.m_Award_id)[1].m_Item_type
            );
            // Honour points have no description: that is an error line, and the box opens empty.
            game.AllowError("UserAssetType is Not Setting! : Drone_PvpPoint");
            game.Tap(rewardRow.FindDeep("Reward_Icon_2")!);
            game.Wait(0.5f);
            Assert.True(game.IsShown("FrmArenaMain/ItemInfo"), "the honour points open their box");
            Assert.Contains("UserAssetType is Not Setting! : Drone_PvpPoint", game.LogLines);
            Assert.Equal(
                ("", ""),
                (game.TextOf("FrmArenaMain/ItemName_Label"), game.TextOf("FrmArenaMain/ItemInfo_Label"))
            );
            // Its box stands 507 right of the row where that keeps it on the screen, and else ends at the edge.
            var honourBox = game.Find("FrmArenaMain/ItemInfo");
            var honourShift = honourBox.Position - rewardRow.Position;
            float honourRight = honourBox.Position.X + honourBox.Get<Widget>()!.Area.Max.X;
            Assert.Equal(-10, honourShift.Y, 0.01f);
            Assert.True(honourRight <= Canvas.Width / 2 + 0.5f, "the box stays on the screen");
            Assert.True(
                Math.Abs(honourShift.X - 507) < 0.5f || Math.Abs(honourRight - Canvas.Width / 2) < 0.5f,
                "it is pulled back no further than to the edge"
            );
            game.Screenshot("Arena/GoldRewardInfo-Honour");
            game.Tap("FrmArenaMain/RewardCol");
            game.Settle();

            game.Tap("Tab04_Btn");
            game.Settle();
            // The log lists the attacks on her defence, not her own battles: its tab says so.
            Assert.True(game.Reads("Defence log"));
            Assert.Equal(3, game.FindAll("PF_Arena_History_ListItem").Count);
            game.Screenshot("Arena/Log");
            // A click on the tab shown keeps its list and takes the highlight of every main tab away.
            game.Tap("Tab04_Btn");
            game.Settle();
            Assert.False(game.IsShown("Tab04_Active"));
            Assert.Equal(3, game.FindAll("PF_Arena_History_ListItem").Count);

            // When the hour is up the standing and the opponents come anew, and the first ranks of the overall ranking
            // replace those held; the league ranking and the log are not asked again.
            game.Tap("Tab02_Btn");
            game.Settle();
            int asked = game.Network.CountOf("/pvp/rank/all");
            int leagues = game.Network.CountOf("/pvp/rank/league");
            int logs = game.Network.CountOf("/pvp/history");
            int from = game.LogLines.Count;
            bool logged = zelGlobalData.ms_WriteLog;
            zelGlobalData.ms_WriteLog = true;
            game.SkipTime(TimeSpan.FromMinutes(61));
            game.Settle();
            zelGlobalData.ms_WriteLog = logged;
            Assert.Equal(asked + 1, game.Network.CountOf("/pvp/rank/all"));
            Assert.Equal(leagues, game.Network.CountOf("/pvp/rank/league"));
            Assert.Equal(logs, game.Network.CountOf("/pvp/history"));
            // The input is held only from the first ranks to their players' defences.
            var hour = LockSteps(game.LogLines.Skip(from), ("PvpRankAll", "rankings"), ("PvpInfoEnemy", "defences"))
                .SkipWhile(step => step != "rankings");
            Assert.Equal(["rankings", "ShowLock.", "defences", "HideLock."], hour);
            Assert.Equal(10, game.FindAll("PF_Arena_Ranking_ListItem").Count);
            // The league tab holds the ranks it held.
            game.Tap("RankingTab01_Btn");
            game.Settle();
            Assert.Equal(league, RankedNames(game));
        });

    private static List<string> RankedNames(Game game) =>
        [
            .. game.FindAll("PF_Arena_Ranking_ListItem")
                .Select(row => Sight.Reading(row.FindDeep("Name_label")!.Get<Label>()!)),
        ];

    /// <summary>The overall ranking's next page is asked for under the player's drag, and the list stays where she left it.</summary>
    [Fact]
    public void TheRankingsNextPageKeepsTheListWhereItWasDragged() =>
        Journey.Play(game =>
        {
            ReachArena(game);
            SetDefence(game, Glint);
            game.Tap("Tab02_Btn");
            game.Settle();
            game.Tap("RankingTab02_Btn");
            game.Settle();
            Assert.Equal(10, game.FindAll("PF_Arena_Ranking_ListItem").Count);

            var panel = game.Find("FrmArenaMain/Panel2").Get<ScrollView>()!.Panel;
            float top = panel.ClipOffset.Y;
            int asked = game.Network.CountOf("/pvp/rank/all");
            game.Drag("FrmArenaMain/Panel2/PF_Arena_Ranking_ListItem", 0, 900);
            game.Settle();
            Assert.Equal(asked + 1, game.Network.CountOf("/pvp/rank/all"));
            Assert.NotEqual(top, panel.ClipOffset.Y);
        });

    /// <summary>
    /// A refresh with just its price in Minerals is asked and paid; one short, it offers the Mineral shop and sends
    /// nothing.
    /// </summary>
    [Fact]
    public void ARefreshCostsTheTablesMineralsAndAShortPlayerIsOfferedTheShop() =>
        Journey.Play(game =>
        {
            const int price = 5;
            ReachArena(game, minerals: price);
            SetDefence(game, Glint);
            Assert.Equal(price, zelTableCommon.Instance.m_PVPDroneRefreshPrice);
            int minerals = zelGlobalData.ms_Userinfo.cash;
            Assert.Equal(price, minerals);
            game.Tap("Refresh_Btn");
            game.WaitFor("FrmPopupYesNo");
            Assert.Equal(Localized.Str(Text.Notice), game.TextOf("FrmPopupYesNo/Title_Label"));
            Assert.False(game.IsShown("FrmPopupYesNo/Asset"), "the question names no price of its own");
            game.Screenshot("Arena/RefreshQuestion");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.Settle();
            Assert.Equal(minerals - price, zelGlobalData.ms_Userinfo.cash);
            // The hour and the second of grace run from the refresh, less the frames since; the label gives their minutes
            // and seconds.
            Assert.Equal("00:00", game.TextOf("RefreshCount_Label"));

            int sent = game.Network.CountOf("/pvp/list/refresh");
            game.Tap("Refresh_Btn");
            game.WaitForText(Localized.Str(Text.NotEnoughMineralsQuestion));
            Assert.Equal(Localized.Str(Text.NotEnoughMineralsTitle), game.TextOf("FrmPopupYesNo/Title_Label"));
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForState(GameState.Shop);
            Assert.Equal(sent, game.Network.CountOf("/pvp/list/refresh"));
            Assert.Equal(0, zelGlobalData.ms_Userinfo.cash);
        });

    [Fact]
    public void AnOpponentsDronesAreShownWithTheSheetOfTheirAbilities() =>
        Journey.Play(game =>
        {
            ReachArena(game);
            SetDefence(game, Pip);
            var rival = zelGlobalData.ms_DronePVPUserInfoList[0];
            var defence = zelGlobalData.GetDronePvpInfoEnemyByUserIdx(rival.m_UserIdx)!;
            // The window lifts the lock once its request is sent, before the drones come; their reply lifts it again.
            var locks = game.LockLines(() =>
            {
                game.Tap(game.FindAll("PF_Arena_User_ListItem/Formation_Btn")[0]);
                game.WaitForState(GameState.PVPDrone_Info);
                game.WaitFor("FrmArenaDroneDetail");
                game.Settle();
            });
            Assert.Equal(["ShowLock.", "HideLock.", "HideLock."], locks.TakeLast(3));
            Assert.Equal(rival.m_Nickname, game.TextOf("FrmArenaDroneDetail/Name_label"));
            var slots = Scenes.FindAll<zelGUI_DroneSlot>().Where(slot => slot.Node.ActiveInHierarchy).ToList();
            Assert.Equal(defence.drone_list.Count(drone => drone.drone_id != 0), slots.Count);
            game.Screenshot("Arena/DroneDetail");

            game.Tap(slots[0].Node);
            game.WaitFor("Part 2");
            // The sheet slides in from off the screen's right to where the layout puts it.
            var sheet = game.Find("Part 2");
            var slide = sheet.Get<TweenPosition>()!;
            Assert.True(slide.IsRunning, "the sheet slides in");
            Assert.True(sheet.LocalPosition.X > slide.To.X, "it comes from the right");
            game.Settle();
            Assert.Equal(slide.To, sheet.LocalPosition);
            var row = zelTableDrone.Instance.GetDroneDataByID(slots[0].m_DroneID)!;
            // The generated drones carry no option that raises accuracy: the row's own rate shows, divided by 100.
            Assert.Equal($"{row.m_Hit_rate / 100f:0.##}%", game.TextOf("Part 2/Hit_Rate"));
            game.Screenshot("Arena/DroneAbilities");
            game.Tap("Collider");
            Assert.False(game.IsShown("Collider"));
            game.Wait(0.5f);
            // It slides back off the screen, and the drone tapped loses its mark.
            Assert.Equal(slide.From, sheet.LocalPosition);
            Assert.True(slide.From.X - slide.To.X >= 1000, "off the screen");
            Assert.DoesNotContain(slots, slot => slot.Node.FindDeep("Select")?.ActiveSelf == true);

            // Tapped again, it slides in again.
            game.Tap(slots[0].Node);
            game.Settle();
            Assert.Equal(slide.To, sheet.LocalPosition);

            // Left with the sheet open, the window opens again without it: it told another drone's abilities.
            game.Key(Key.Escape);
            game.WaitForState(GameState.PVPDrone_Main);
            game.Settle();
            game.Tap(game.FindAll("PF_Arena_User_ListItem/Formation_Btn")[1]);
            game.WaitForState(GameState.PVPDrone_Info);
            game.WaitFor("FrmArenaDroneDetail");
            game.Settle();
            Assert.False(game.IsShown("Part 2"));
        });

    /// <summary>
    /// A drone that an opponent's defence places past the three positions has no slot: the others are shown.
    /// </summary>
    [Fact]
    public void ADefenceDronePastTheThreePositionsIsLeftOutAndTheOthersShown() =>
        Journey.Play(game =>
        {
            var defence = WithADroneOnASeventhPosition(game, Pip, aFirst: false);
            game.Tap(game.FindAll("PF_Arena_User_ListItem/Formation_Btn")[0]);
            game.WaitForState(GameState.PVPDrone_Info);
            game.WaitFor("FrmArenaDroneDetail");
            game.Settle();
            var slots = Scenes.FindAll<zelGUI_DroneSlot>().Where(slot => slot.Node.ActiveInHierarchy).ToList();
            Assert.Equal(defence.drone_list.Count(drone => drone.drone_id != 0) - 1, slots.Count);
        });

    /// <summary>An opponent's row drawn again with a defence drone past the three positions shows the others.</summary>
    [Fact]
    public void AnOpponentsRowLeavesADefenceDronePastTheThreePositionsOut() =>
        Journey.Play(game =>
        {
            var defence = WithADroneOnASeventhPosition(game, Pip, aFirst: true);
            game.Tap("Tab04_Btn");
            game.Settle();
            game.Tap("Tab01_Btn");
            game.Settle();
            var row = game.FindAll("PF_Arena_User_ListItem")[0];
            int shown = Enumerable.Range(1, 3).Count(n => row.FindDeep($"Slot0{n}") is { ActiveInHierarchy: true });
            Assert.Equal(defence.drone_list.Count(drone => drone.drone_id != 0) - 1, shown);
        });

    /// <summary>An attacker of her defence who is not among today's opponents still shows her name and level.</summary>
    [Fact]
    public void AnAttackerOfTheLogShowsHerNameInTheDetailThoughNoLongerAnOpponent() =>
        Journey.Play(game =>
        {
            ReachArena(game);
            SetDefence(game, Pip);
            game.Tap("Tab04_Btn");
            game.Settle();
            var rows = game.FindAll("PF_Arena_History_ListItem");
            int at = zelGlobalData.ms_DronePVPHistory.FindIndex(attacker =>
                zelGlobalData.GetDronePVPUserInfoByIdx(attacker.m_UserIdx) is null
            );
            Assert.True(at >= 0, "an attacker who is not an opponent today");
            var attacker = zelGlobalData.ms_DronePVPHistory[at];
            game.Tap(rows[at].FindDeep("Formation_Btn")!);
            game.WaitForState(GameState.PVPDrone_Info);
            game.WaitFor("FrmArenaDroneDetail");
            game.Settle();
            Assert.Equal(
                (attacker.m_Nickname, $"Lv.{attacker.m_Level}"),
                (game.TextOf("FrmArenaDroneDetail/Name_label"), game.TextOf("FrmArenaDroneDetail/Level_label"))
            );
        });

    [Fact]
    public void ASeasonsRewardsAreClaimedInOneClickAndTheMailMarkLights() =>
        Journey.Play(game =>
        {
            ReachArena(game);
            SetDefence(game, Pip);
            // Greyed with nothing to claim, the button still answers, and says that no reward waits.
            Assert.True(game.Find<Button>("Reward_Btn").LooksDisabled, "nothing to claim yet");
            game.Tap("Reward_Btn");
            game.WaitForText(Localized.Str(Text.ArenaNoSeasonRewards));
            game.Screenshot("Arena/NoSeasonRewards");
            Assert.Equal(0, game.Network.CountOf("/pvp/reward/recv"));
            game.WaitUntil(() => !game.Reads(Localized.Str(Text.ArenaNoSeasonRewards)));

            // The journeys' clock starts on a Wednesday; the season ends at Monday's first midnight.
            game.SkipTime(TimeSpan.FromDays(5));
            // The opponents are due again after the days skipped: their list is asked for before the way back.
            game.Settle();
            game.Tap("FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.PvpZone);
            game.WaitFor("FrmPvpZone");
            game.Settle();
            game.Tap("PvpZone_02");
            game.WaitForState(GameState.PVPDrone_Main);
            game.Settle();
            var waiting = zelGlobalData.ms_PvpRewardList.ToList();
            Assert.Equal(2, waiting.Count);
            game.Tap("Reward_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            game.Screenshot("Arena/SeasonRewards");
            Assert.Equal(2, game.Network.CountOf("/pvp/reward/recv"));
            Assert.Empty(zelGlobalData.ms_PvpRewardList);
            Assert.True(game.IsShown("FrmTopMenu/Mail_NewIcon"));
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.Settle();
            Assert.True(game.Find<Button>("Reward_Btn").LooksDisabled, "all of them claimed");
            game.Tap("Reward_Btn");
            game.WaitForText(Localized.Str(Text.ArenaNoSeasonRewards));
            Assert.Equal(2, game.Network.CountOf("/pvp/reward/recv"));
        });

    /// <summary>
    /// Reaches the arena with her defence set, and gives the first opponent's defence one drone more, on a seventh
    /// position, as a server that had placed it there would send it: first in the list, or last. Gives that defence.
    /// </summary>
    internal static HttpResponse.PvpInfoEnemy.Result WithADroneOnASeventhPosition(Game game, int aDefender, bool aFirst)
    {
        ReachArena(game);
        SetDefence(game, aDefender);
        var rival = zelGlobalData.ms_DronePVPUserInfoList[0];
        var defence = zelGlobalData.GetDronePvpInfoEnemyByUserIdx(rival.m_UserIdx)!;
        var placed = defence.drone_list.First(drone => drone.drone_id != 0);
        defence.drone_list.Insert(
            aFirst ? 0 : defence.drone_list.Count,
            new()
            {
                drone_id = placed.drone_id,
                position = 7,
                level = placed.level,
            }
        );
        return defence;
    }
}
