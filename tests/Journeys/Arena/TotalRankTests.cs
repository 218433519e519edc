using System.Text.RegularExpressions;
using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The Hall of Fame from the lobby menu: its tabs, its pages, the leader's salute and the clans' detail.</summary>
public class TotalRankTests
{
    [Fact]
    public void TheRankingsLoadTheirTabsPageOnAndTheLeaderIsSalutedOnce() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(9));
            OpenRankings(game);
            // Seven places and the looks of the first three were read before the window opened.
            Assert.Equal(3, game.Network.CountOf("/honor/first/character"));
            Assert.Equal("Marlowe", game.TextOf("User_Name"));
            var ranking = Ironlark.Client.Windows.Bound<zelGUILogic_TotalRank>()!;
            Assert.Equal(Enumerable.Range(1, 7), ranking.m_Personal_SingleDataList.Select(row => row.m_Rank));
            // The first three stand in the open left, none behind the list.
            var lobby = zelLobbyMain.Instance;
            ModelSight.AssertClearOf(
                game,
                () => [.. lobby.m_TotalRankActorList.Select(actor => actor?.Node)],
                3,
                pilots: true,
                "FrmTotalRank/Panel"
            );
            game.Screenshot("Arena/TotalRank");

            int pages = game.Network.CountOf("/honor/rank/character");
            // A pull past the end asks for the places 8 to 17, and the generated pilots below the seventh come.
            game.Drag("Panel", 0, 900);
            game.Settle();
            Assert.Equal(pages + 1, game.Network.CountOf("/honor/rank/character"));
            Assert.Contains(ranking.m_Personal_SingleDataList, row => row.m_Nickname == "Ursa");
            // The list recycles as many rows as its view holds and a few more, however many places it shows.
            int made = Scenes.FindAll<zelGUI_TotalRank_UserRanking_ListItem>().Count();
            Assert.InRange(made, 1, ranking.m_Personal_SingleDataList.Count - 1);
            game.Screenshot("Arena/TotalRankSecondPage");

            int gold = zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold;
            game.Tap("Worship_Btn");
            game.WaitForText("You saluted Marlowe and received 2,000 gold.");
            Assert.Equal(gold + 2000, zelGlobalData.GetCharacterByType(zelGlobalData.ms_LastSelect_CharacterID)!.gold);
            Assert.False(game.CanTap("Worship_Btn"), "one salute a day");

            game.Tap("RankingTab02_Btn");
            game.WaitUntil(() => ranking.m_BestUserInfo is { m_SubTabType: 2 });
            game.Settle();
            game.Screenshot("Arena/TotalRankDrones");
            game.Tap("Tab02_Btn");
            game.Settle();
            Assert.Equal("Marlowe", game.TextOf("User_Name"));
            Assert.Equal(3, game.Network.CountOf("/honor/first/character") - 3);
            game.Screenshot("Arena/TotalRankDuels");
            // The drone arena's leaders defend with their drones, which the rows and the lobby show.
            game.Tap("Ranking_Tab2/RankingTab02_Btn");
            game.Settle();
            Assert.True(game.IsShown("Slot01_Drone"), "the arena's rows show their defence");
            // The leader's value is titled as every battle ranking's; only the arena's rows title theirs otherwise.
            Assert.Equal(Localized.Str(Text.RankBattleScore), game.TextOf("RankingPoint_Label"));
            game.Screenshot("Arena/TotalRankArena");
            // The raiders stand by their season's points, the first of them in her raid gear.
            game.Tap("Ranking_Tab2/RankingTab03_Btn");
            game.Settle();
            Assert.Equal((1, 1), (game.Network.CountOf("/raid/info"), game.Network.CountOf("/raid/rank/all")));
            Assert.Equal(("Marlowe", "9,400"), (game.TextOf("User_Name"), game.TextOf("RankingPoint_Number")));
            Assert.Equal(Localized.Str(Text.RankUnranked), game.TextOf("My_Rank_Number"));
            Assert.Equal(9, game.Network.CountOf("/honor/first/character"));
            game.Screenshot("Arena/TotalRankRaids");
            // The ten raiders fill a page; the next one comes back empty and closes the ranking.
            game.Drag("Panel", 0, 900);
            game.Settle();
            Assert.Equal(2, game.Network.CountOf("/raid/rank/all"));
            game.Drag("Panel", 0, 900);
            game.Settle();
            Assert.Equal(2, game.Network.CountOf("/raid/rank/all"));

            game.Tap("Tab03_Btn");
            game.Settle();
            Assert.Equal(Localized.Str(Text.NoClan), game.TextOf("My_Rank_Number"));
            game.Screenshot("Arena/TotalRankClans");
            // The clans' arena ranking reads each clan's record and shows its flags; a player outside every clan
            // still sees it.
            var leader = game.Server.Realm.Transact(work => ClanArena.Ranked(work)[0]);
            int basics = game.Network.CountOf("/clan/basic");
            game.Tap("Ranking_Tab3/RankingTab02_Btn");
            game.Settle();
            Assert.Equal(1, game.Network.CountOf("/clan/battle/rank"));
            Assert.True(game.Network.CountOf("/clan/basic") > basics, "each clan's record is read");
            Assert.Equal(leader.Clan.Name, game.TextOf("User_Name"));
            Assert.Equal($"{leader.Season.Flag:n0}", game.TextOf("RankingPoint_Number"));
            Assert.Equal(Localized.Str(Text.NoClan), game.TextOf("My_Rank_Number"));
            game.Screenshot("Arena/TotalRankClanBattles");

            // The leading clan's detail lists its members.
            game.Tap("Detail_Btn");
            game.WaitFor("FrmClanTipPopup/Panel/Name_label");
            game.Settle();
            Assert.Equal(leader.Clan.Members, game.FindAll("FrmClanTipPopup/Panel/Name_label").Count());
            game.Screenshot("Arena/TotalRankClanTip");
        });

    [Fact]
    public void AClanThatRoseSinceHerClanPageShowsOnePlaceInItsRowAndInHerLine() =>
        Journey.Play(game =>
        {
            int kestrels = 0;
            game.ReachLobby(prepare: api =>
            {
                kestrels = game.ClanNamed("Kestrels");
                game.JoinClan(api.UserIndex, kestrels);
            });
            // Donations elsewhere lift her clan to the top after the client last read its record.
            game.Server.Realm.Transact(work =>
            {
                Clans.Existing(work, kestrels).ContributionWeek = Clans.Ranked(work)[0].Clan.ContributionWeek + 1000;
            });
            OpenRankings(game);
            game.Tap("Tab03_Btn");
            game.Settle();
            Assert.Equal("Kestrels", game.TextOf("User_Name"));
            Assert.Equal(Localized.Str(Text.RankFormat, 1), game.TextOf("My_Rank_Number"));
            // The row counts the week's contribution and her line her clan's points, both under the ranking's title.
            var clan = game.Server.Realm.Transact(work => Clans.Existing(work, kestrels));
            Assert.Equal(
                ("Clan score", $"{clan.ContributionWeek:n0}", "Clan score", $"{clan.PointTotal:n0}"),
                (
                    game.TextOf("RankingPoint_Label"),
                    game.TextOf("RankingPoint_Number"),
                    game.TextOf("My_RankingPoint_Label"),
                    game.TextOf("My_RankingPoint_Number")
                )
            );
            game.Screenshot("Arena/TotalRankClanMember");
        });

    [Fact]
    public void AClanMemberSeesHerClansPlaceAmongTheClanBattleLeaders() =>
        Journey.Play(game =>
        {
            int flags = 0;
            game.ReachLobby(prepare: api =>
            {
                int kestrels = game.ClanNamed("Kestrels");
                game.JoinClan(api.UserIndex, kestrels);
                // The smallest clan has won the most flags of the season, more than the generated clans' battles.
                game.Server.Realm.Transact(work =>
                {
                    flags = ClanArena.Ranked(work).Max(entry => entry.Season.Flag) + 12;
                    ClanArena.Season(work, kestrels).Flag = flags;
                });
            });
            OpenRankings(game);
            game.Tap("Tab03_Btn");
            game.Settle();
            game.Tap("Ranking_Tab3/RankingTab02_Btn");
            game.Settle();
            Assert.Equal(("Kestrels", $"{flags}"), (game.TextOf("User_Name"), game.TextOf("RankingPoint_Number")));
            // Her own line shows her clan's place and the flags that she won herself, under the ranking's title.
            Assert.Equal(Localized.Str(Text.RankFormat, 1), game.TextOf("My_Rank_Number"));
            Assert.Equal(("Flags", "0"), (game.TextOf("My_RankingPoint_Label"), game.TextOf("My_RankingPoint_Number")));
            game.Wait(2);
            game.Screenshot("Arena/TotalRankClanBattlesMember");
        });

    [Fact]
    public void FirstLoadsHoldTheInputTheLeadersWearTheirPlaysGearAndAnEmptyClanPageIsDrawnEmpty() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(9);
                // The generated pilots wear nothing for episodes, so each look shows the play that it was asked in.
                var rivals = game.GeneratedPlayers().Select(player => player.UserIdx).ToList();
                game.Server.Realm.Transact(work =>
                {
                    foreach (var pilot in rivals.SelectMany(rival => work.Accounts.Find(rival)!.Pilots))
                        pilot.Get<Armoury>().Sets[EquipmentPlayType.Episode].Clear();
                });
            });
            OpenRankings(game);
            var ranking = Ironlark.Client.Windows.Bound<zelGUILogic_TotalRank>()!;

            // The duels' first load, with its leaders' looks, holds the input until it is drawn.
            Assert.False(LockWatch.IsLocked);
            game.Tap("Tab02_Btn");
            // The lock comes up in the frame after the tap, as every request's does, and stays until the rows are drawn.
            List<bool> locked = [];
            game.WaitUntil(() =>
            {
                bool drawn = ranking.m_BestUserInfo is { m_MainTabType: zelGUILogic_TotalRank.MainTabType.Battle };
                if (!drawn)
                    locked.Add(LockWatch.IsLocked);
                return drawn;
            });
            Assert.True(locked.Count > 2, "the first load takes several requests");
            Assert.All(locked.Skip(1), Assert.True);
            game.Settle();
            AssertWornFor(game, ranking.m_Battle_PVP_SingleDataList, EquipmentPlayType.Battle);
            game.Tap("Ranking_Tab2/RankingTab03_Btn");
            game.Settle();
            AssertWornFor(game, ranking.m_Battle_RaidDataList, EquipmentPlayType.Raid);
            Assert.NotEmpty(Shown<zelGUI_TotalRank_UserRanking_ListItem>());

            // No clan has a score this week: the clan tab stands empty, without the raiders or their leader.
            game.Network.Answer("/clan/rank", """{"result_code":0,"result":[],"token":1}""");
            game.Tap("Tab03_Btn");
            game.Settle();
            Assert.Empty(Shown<zelGUI_TotalRank_UserRanking_ListItem>());
            Assert.Empty(Shown<zelGUI_TotalRank_ClanRanking_ListItem>());
            Assert.False(game.IsShown("Ranking_UserInfo"), "no leader is shown");
            Assert.DoesNotContain(zelLobbyMain.Instance.m_TotalRankActorList, actor => actor.IsAlive);
            game.Screenshot("Arena/TotalRankNoClans");

            // With no leader, the detail only writes its error line, and that only while the developers log.
            var detail = Sight.Named("FrmTotalRank/Detail_Btn").Single();
            Listener.Of(detail).Click!(detail);
            Assert.DoesNotContain("BestUserInfo is null!!!", game.LogLines);
            game.AllowError("BestUserInfo is null!!!");
            zelGlobalData.ms_WriteLog = true;
            try
            {
                Listener.Of(detail).Click!(detail);
            }
            finally
            {
                zelGlobalData.ms_WriteLog = false;
            }
            Assert.Contains("BestUserInfo is null!!!", game.ErrorLines);
            Assert.Equal(GameState.TotalRank, zelMainSystem.Instance.m_GameState);
        });

    [Fact]
    public void ThePlayersOwnPlacesAreAskedForWithoutHoldingTheWindow() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(9));
            game.Settle();
            game.Network.Silence(HttpRequest.HonorLikeMe.command);
            int asked = game.Network.CountOf(HttpRequest.HonorLikeMe.command);
            game.Tap("Menu_Btn");
            game.Tap("TotalRank_Btn");
            game.WaitUntil(() => game.Network.CountOf(HttpRequest.HonorLikeMe.command) == asked + 1);
            game.WaitFor("FrmTotalRank");
            game.Step();
            Assert.False(game.IsShown("FrmLoading"), "the input is free while the own places are on their way");
            Assert.True(game.CanTap("Tab02_Btn"));
            game.AllowError(HttpRequest.HonorLikeMe.command + ": The request timed out.");
        });

    [Fact]
    public void HerOwnPlacesComingDuringATabsFirstLoadLeaveItsLockUp() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(9));
            game.Settle();
            // Her own places come late, while the duels' first load is still on its way.
            game.AllowError("Vs1Info recv Error: 271");
            game.Network.Delay(HttpRequest.HonorLikeMe.command, 150);
            game.Network.Delay("/vs1/rank", 400);
            var before = zelGlobalData.ms_HonorLikeMe;
            game.Tap("Menu_Btn");
            game.Tap("TotalRank_Btn");
            game.WaitForState(GameState.TotalRank);
            game.WaitFor("FrmTotalRank");
            game.Tap("Tab02_Btn");
            var ranking = Ironlark.Client.Windows.Bound<zelGUILogic_TotalRank>()!;
            game.WaitUntil(() => !ReferenceEquals(zelGlobalData.ms_HonorLikeMe, before));
            game.Step();
            Assert.True(ranking.m_Battle_PVP_SingleDataList.Count == 0, "the duels are still on their way");
            Assert.True(LockWatch.IsLocked, "the first load still holds the input");
            game.Settle();
            Assert.Equal(zelGUILogic_TotalRank.MainTabType.Battle, ranking.m_BestUserInfo?.m_MainTabType);
            Assert.False(LockWatch.IsLocked);
        });

    [Fact]
    public void TheHallOfFamesLessonEndsWithItsReward() =>
        Journey.Play(game =>
        {
            game.ReachLobby(
                prepare: api => api.ClearStages(9),
                tutorialsLeft: group => group == TutorialGroupState.TU_Hall_Fame
            );
            game.Settle();
            game.Tap("Menu_Btn");
            game.Tap("TotalRank_Btn");
            game.WaitForState(GameState.TotalRank);
            game.WaitFor("FrmTutorial/BG_Black");
            game.Screenshot("Arena/TotalRankLesson");
            while (game.IsShown("FrmTutorial/BG_Black"))
            {
                game.WaitUntil(() =>
                    !game.IsShown("FrmTutorial/BG_Black")
                    || Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch
                );
                if (game.IsShown("FrmTutorial/BG_Black"))
                    game.Tap("FrmTutorial/BG_Black");
                game.Settle();
            }
            game.WaitFor("FrmRewardAlarmPopup/Background_Black");
            game.Screenshot("Arena/TotalRankLessonReward");
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup/Background_Black");
            game.WaitUntil(() => zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_Hall_Fame));
            Assert.Equal(TutorialGroupState.None, zelGlobalData.ms_OngoingConditionalTutorialGroup);
        });

    /// <summary>
    /// The leader of a ranking wears the weapon of her set for its play, as the server keeps it; the two after her
    /// wear their episode sets, which are empty here.
    /// </summary>
    private static void AssertWornFor(Game game, List<zelGUILogic_TotalRank.UserItemData> rows, EquipmentPlayType play)
    {
        var leaders = rows.Take(3).ToList();
        Assert.Equal(3, leaders.Count);
        int weapon = game.Server.Realm.Transact(work =>
        {
            var armoury = work.Accounts.Find(leaders[0].m_UserIdx)!.Pilot((int)leaders[0].m_PCType).Get<Armoury>();
            string index = armoury.Sets[play][EquipKindType.Weapon];
            return armoury.Items.Find(item => item.Index == index)!.Id;
        });
        Assert.Equal([weapon, 0, 0], leaders.ConvertAll(row => row.m_EquipIDList[(int)EquipKindType.Weapon - 1]));
    }

    /// <summary>From the lobby, through the menu's ranking button, to the Hall of Fame with its first tab drawn.</summary>
    /// <summary>A salute that the server finds given already is told as the window's own check tells it.</summary>
    [Fact]
    public void ASaluteRefusedAsGivenAlreadyIsToldByTheAlarm() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(9));
            OpenRankings(game);
            game.Network.Answer(HttpRequest.HonorLikeOther.command, """{"result_code":802}""");
            game.Tap("Worship_Btn");
            game.WaitForText(Localized.Str(Text.RankAlreadyHonoured));
            Assert.False(game.IsShown("FrmPopup"), "no popup to close");
            Assert.False(zelGlobalData.HasHonouredToday, "nothing was booked");
        });

    /// <summary>The drone arena's leader opens on the arena's drone page with her defence, as the row holds her.</summary>
    [Fact]
    public void TheArenaLeadersDetailShowsHerDefenceDrones() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(9));
            OpenRankings(game);
            game.Tap("Tab02_Btn");
            game.Settle();
            game.Tap("Ranking_Tab2/RankingTab02_Btn");
            game.Settle();
            string leader = game.TextOf("User_Name");
            int asked = game.Network.CountOf("/pvp/info/drone");
            game.Tap("Detail_Btn");
            game.WaitForState(GameState.PVPDrone_Info);
            game.WaitFor("FrmArenaDroneDetail");
            game.Settle();
            Assert.Equal(leader, game.TextOf("FrmArenaDroneDetail/Name_label"));
            Assert.Equal(asked + 1, game.Network.CountOf("/pvp/info/drone"));
            var shown = zelGlobalData.ms_SendUserDroneInfoData!.m_DroneList.Where(drone => drone.m_DroneID != 0);
            Assert.All(shown, drone => Assert.False(game.IsShown($"Drone0{drone.m_Position + 1}_BackGround")));
            Assert.NotEmpty(game.FindAll("FrmArenaDroneDetail/PF_DroneMain_List_Slot"));
            game.Screenshot("Arena/TotalRankArenaDetail");
        });

    /// <summary>The drone arena's rows stand in the order of the defences that complete them, as the server gives them.</summary>
    [Fact]
    public void TheArenasRowsFollowTheOrderOfTheirDefences() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(9));
            OpenRankings(game);
            game.Tap("Tab02_Btn");
            game.Settle();
            List<ulong> defenders = [];
            string defences = game.Server.Realm.Transact(work =>
            {
                var ranked = Arena.Ranked(work).Take(10).Select(account => account.UserIdx).ToList();
                var reply = ArenaListCommands.Enemies(work, new HttpRequest.PvpInfoEnemy { user_idx_list = ranked });
                reply.result.Reverse();
                defenders = [.. reply.result.Select(defence => defence.user_idx)];
                // Without a token of its own, the answer carries the one that the request was sent with.
                return Regex.Replace(HttpJson.Write(reply), @"""token"":\d+,?", "");
            });
            Assert.True(defenders.Count > 1, "the arena ranks several defenders");
            game.Network.Answer("/pvp/info/enemy", defences);
            game.Tap("Ranking_Tab2/RankingTab02_Btn");
            game.Settle();
            var ranking = Ironlark.Client.Windows.Bound<zelGUILogic_TotalRank>()!;
            // The leader is the first defence's pilot, not the best-ranked one.
            Assert.Equal(defenders[0], ranking.m_BestUserInfo?.m_UserIdx);
            Assert.NotEqual(1, ranking.m_BestUserInfo?.m_Rank);
        });

    /// <summary>A clan record refused within a page ends its load, and the clans read before it stay in the ranking.</summary>
    [Fact]
    public void AClanRecordRefusedWithinAPageKeepsTheClansReadBeforeIt() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(9));
            OpenRankings(game);
            var (leader, record) = game.Server.Realm.Transact(work =>
            {
                var first = Clans.Ranked(work)[0];
                var reply = ClanCommands.Basic(work, new HttpRequest.ClanBasic { clan_idx = first.Index });
                return (first.Clan.Name, Regex.Replace(HttpJson.Write(reply), @"""token"":\d+,?", ""));
            });
            // The second clan is gone by the time its record is asked for.
            game.Network.Answer("/clan/basic", record);
            game.Network.Answer("/clan/basic", """{"result_code":2011}""");
            game.AllowError("ClanBasic recv Error: 2011");
            game.Tap("Tab03_Btn");
            game.Settle();
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            Assert.Equal(2, game.Network.CountOf("/clan/basic"));

            // Back on the clans, the clan read before stands in the ranking, and nothing is asked again.
            game.Tap("Tab01_Btn");
            game.Settle();
            game.Tap("Tab03_Btn");
            game.Settle();
            Assert.Equal((1, 2), (game.Network.CountOf("/clan/rank"), game.Network.CountOf("/clan/basic")));
            Assert.Equal(leader, game.TextOf("User_Name"));
            Assert.Single(Shown<zelGUI_TotalRank_ClanRanking_ListItem>());
        });

    /// <summary>A clan record that names none of the page's clans adds no row, and the next clan is asked all the same.</summary>
    [Fact]
    public void AClanRecordNamingNoClanOfThePageAddsNoRow() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(9));
            OpenRankings(game);
            var (second, stray, ranked) = game.Server.Realm.Transact(work =>
            {
                var clans = Clans.Ranked(work);
                var reply = ClanCommands.Basic(work, new HttpRequest.ClanBasic { clan_idx = clans[0].Index });
                reply.result.clan_idx = 999_999;
                return (
                    clans[1].Clan.Name,
                    Regex.Replace(HttpJson.Write(reply), @"""token"":\d+,?", ""),
                    Math.Min(clans.Count, 10)
                );
            });
            game.Network.Answer("/clan/basic", stray);
            game.Tap("Tab03_Btn");
            game.Settle();

            var ranking = Ironlark.Client.Windows.Bound<zelGUILogic_TotalRank>()!;
            Assert.Equal(ranked, game.Network.CountOf("/clan/basic"));
            Assert.Equal(second, game.TextOf("User_Name"));
            Assert.Equal(2, ranking.m_BestUserInfo?.m_Rank);
        });

    /// <summary>
    /// The duels' record is told when refused and ends the load; a record that does not exist yet is logged, and the
    /// ranking comes all the same.
    /// </summary>
    [Fact]
    public void ARefusedDuelRecordEndsTheLoadAndAMissingOneIsLoggedAndPassedOver() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(9));
            OpenRankings(game);
            var ranking = Ironlark.Client.Windows.Bound<zelGUILogic_TotalRank>()!;
            game.Network.Answer("/vs1/info", """{"result_code":31}""");
            game.AllowError("Vs1Info recv Error: 31");
            game.Tap("Tab02_Btn");
            game.WaitFor("FrmPopup/Okay_Btn");
            Assert.True(game.Reads(Localized.Str(Text.InvalidCharacter)));
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            Assert.Equal(0, game.Network.CountOf("/vs1/rank"));
            Assert.Empty(ranking.m_Battle_PVP_SingleDataList);

            game.Network.Answer("/vs1/info", """{"result_code":272}""");
            game.AllowError("Vs1Info recv Error: 272");
            game.Tap("Tab02_Btn");
            game.Settle();
            Assert.Contains("Vs1Info recv Error: 272", game.LogLines);
            Assert.Equal(1, game.Network.CountOf("/vs1/rank"));
            Assert.Equal(zelGUILogic_TotalRank.MainTabType.Battle, ranking.m_BestUserInfo?.m_MainTabType);
        });

    /// <summary>A short first page of pilots from the lobby menu still lets the list ask for the places after it.</summary>
    [Fact]
    public void AShortFirstPageOfPilotsStillAsksForTheNextPlaces() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(9));
            string six = game.Server.Realm.Transact(work =>
                Regex.Replace(
                    HttpJson.Write(
                        HonourRankCommands.Pilots(work, new HttpRequest.HonorRankCharacter { begin = 1, end = 6 })
                    ),
                    @"""token"":\d+,?",
                    ""
                )
            );
            // The lobby menu finds six pilots ranked where it asked for seven.
            game.Network.Answer("/honor/rank/character", six);
            OpenRankings(game);
            var ranking = Ironlark.Client.Windows.Bound<zelGUILogic_TotalRank>()!;
            Assert.Equal(6, ranking.m_Personal_SingleDataList.Count);
            int pages = game.Network.CountOf("/honor/rank/character");
            game.Drag("Panel", 0, 900);
            game.Settle();
            Assert.Equal(pages + 1, game.Network.CountOf("/honor/rank/character"));
        });

    /// <summary>The rows of a kind that the list shows now.</summary>
    private static List<T> Shown<T>()
        where T : ListRow => [.. Scenes.FindAll<T>().Where(row => row.Node.ActiveInHierarchy)];

    /// <summary>
    /// Her own place shows the score that she has now: gear put on just before the Hall of Fame is opened from the
    /// lobby's menu counts, though the lobby had no quiet second to tell the rankings of it.
    /// </summary>
    [Fact]
    public void HerOwnPlaceShowsTheScoreOfTheGearSheHasJustPutOn() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => game.Give(api.UserIndex, (EquipKindType.Weapon, EquipGrade.C)));
            // A quiet second in the lobby tells the rankings her score.
            game.WaitUntil(() => game.Network.CountOf("/honor/refresh/character") == 1);
            game.Settle();
            game.OpenEquipment();
            game.Tap("AutoEquip_Btn");
            game.WaitFor("FrmEquipAutoPopup");
            game.Tap("FrmEquipAutoPopup/Okay_Btn");
            game.WaitForGone("FrmEquipAutoPopup");
            game.WaitFor("FrmGearScoreAlramPopup");
            game.WaitForGone("FrmGearScoreAlramPopup");
            game.Settle();
            game.Tap("FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.Lobby);
            game.WaitFor("FrmLobby");
            string score = game.TextOf("GearScorel_Label");
            OpenRankings(game);
            Assert.Equal(
                ("Gear score", score),
                (game.TextOf("My_RankingPoint_Label"), game.TextOf("My_RankingPoint_Number"))
            );
            game.WaitUntil(() =>
                zelLobbyMain.Instance.m_TotalRankActorList.Count(actor => actor?.Node.IsAlive == true) == 3
            );
            game.Screenshot("Arena/TotalRankOwnScore");
        });

    private static void OpenRankings(Game game)
    {
        // She has never duelled, and the duels' ranking logs that she has no record yet.
        game.AllowError("Vs1Info recv Error: 271");
        game.Settle();
        game.Tap("Menu_Btn");
        game.Tap("TotalRank_Btn");
        game.WaitForState(GameState.TotalRank);
        game.WaitFor("FrmTotalRank");
        game.Settle();
    }
}
