using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>The clan arena of a generated clan of level 3: its page, the opponents, an attack and the day's end.</summary>
public class ArenaClanTests
{
    private const int Pip = 50003;

    /// <summary>The ways a player goes to the clan arena.</summary>
    internal enum Way
    {
        /// <summary>Straight into the page, for the journeys that play it.</summary>
        Set,

        /// <summary>The clan page's battle button.</summary>
        ClanPage,

        /// <summary>The battle zone, then the PvP zone's clan tile.</summary>
        PvpZone,
    }

    /// <summary>
    /// A member of Nightjar with a drone, on the clan arena's page at ten in the morning; <paramref name="prepare"/>
    /// changes her account or her clan before she signs in.
    /// </summary>
    internal static void ReachClanArena(Game game, Way way = Way.Set, Action<Api>? prepare = null)
    {
        game.ReachLobby(prepare: api =>
        {
            // Nine stages open the clan and the PvP zone.
            if (way != Way.Set)
                api.ClearStages(9);
            game.ChangePilot(api.UserIndex, pilot => pilot.AddDrone(Pip));
            game.JoinClan(api.UserIndex, game.ClanNamed("Nightjar"));
            prepare?.Invoke(api);
        });
        switch (way)
        {
            case Way.Set:
                zelMainSystem.SetGameState(GameState.ClanPVPDrone_Main, aShowLoading: true);
                break;
            case Way.ClanPage:
                game.OpenClanPage();
                game.Tap("FrmClanMain/ClanBattleBtn");
                break;
            case Way.PvpZone:
                game.Tap("BattleZone_Btn");
                game.WaitForState(GameState.BattleZone);
                game.WaitFor("FrmBattleZone");
                game.Settle();
                game.Tap("BattleZone_03");
                game.WaitForState(GameState.PvpZone);
                game.WaitFor("FrmPvpZone");
                game.Settle();
                game.Tap("PvpZone_03");
                break;
        }
        game.WaitForState(GameState.ClanPVPDrone_Main);
        game.WaitFor("FrmArenaClanMain");
        game.Settle();
    }

    internal static void SetClanDefence(Game game)
    {
        game.Tap("FrmArenaClanMain/Formation_Btn");
        game.WaitFor("FrmFormationDronePopup");
        game.Settle();
        ArenaMainTests.TapDroneRow(game, Pip);
        game.Tap("FrmFormationDronePopup/Okay_Btn");
        game.WaitForGone("FrmFormationDronePopup");
        game.Settle();
    }

    /// <summary>The rows of a list that the page shows, the list's first row first.</summary>
    internal static List<T> Shown<T>()
        where T : ListRow =>
        [.. Scenes.FindAll<T>().Where(row => row.Node.ActiveInHierarchy).OrderByDescending(row => row.Node.Position.Y)];

    [Fact]
    public void TheMorningPageShowsTheTwoOpponentsTheTabsAndTakesTheDefence() =>
        Journey.Play(game =>
        {
            // A month of battles behind the clan and the player: their scores are grouped in thousands, as the
            // clan lists beside them group theirs.
            ReachClanArena(
                game,
                Way.ClanPage,
                api =>
                {
                    int nightjar = game.ClanNamed("Nightjar");
                    game.Server.Realm.Transact(work =>
                    {
                        var season = ClanArena.SeasonAsItStands(work, nightjar);
                        season.Score = 1250;
                        season.Shares[api.UserIndex] = new ClanShare { Score = 1025 };
                    });
                }
            );
            Assert.Equal("Nightjar", game.TextOf("MyClan_Name"));
            var standing = zelGlobalData.ms_MyClanPvpInfo;
            Assert.Equal(
                (Localized.Str(Text.RankFormat, standing.rank < 1 ? "-" : standing.rank), "1250 points", "1025 points"),
                (game.TextOf("MyClan_Ranking"), game.TextOf("ClanGetPoint_Label"), game.TextOf("MyGetPoint_Label"))
            );
            Assert.True(game.IsShown("Matching01"));
            Assert.True(game.IsShown("Matching02"));
            Assert.True(game.Reads("Kestrels") && game.Reads("Skylarks"));
            SetClanDefence(game);
            Assert.Equal(Pip, zelGlobalData.ms_ClanPvpDefInfo.drone_id_1);
            game.Screenshot("Arena/ClanMain");
            game.Tap("Tab02_Btn");
            game.Settle();
            var member = Shown<zelGUI_ClanPVP_Contribution_ListItem>().First().Node;
            Assert.StartsWith("Lv.", member.FindDeep("PvpLevel_Label")!.Get<Label>()!.Text);
            Assert.NotEmpty(member.FindDeep("PvpUserName_Label")!.Get<Label>()!.Text);
            game.Screenshot("Arena/ClanMembers");
            // A member's profile opens from her row, and comes back to the page.
            game.Tap(member.FindDeep("Pvp_DetailBtn")!);
            game.WaitForState(GameState.OtherUserMain);
            game.Key(Key.Escape);
            game.WaitForState(GameState.ClanPVPDrone_Main);
            game.WaitFor("FrmArenaClanMain");
            game.Settle();
            game.Tap("Tab03_Btn");
            game.Settle();
            var awards = Shown<zelGUI_ClanPVP_Reward_ListItem>();
            Assert.Equal(6, awards.Count);
            game.Screenshot("Arena/ClanRewards");
            // A reward's icon describes it over the rows, the first reward's box 182 right of its row.
            game.Tap(awards[0].Node.FindDeep("Reward_Icon_1")!);
            game.Wait(0.5f);
            Assert.True(game.IsShown("FrmArenaClanMain/ItemInfo"), "the reward is described");
            Assert.Equal(
                new Vector3(182, 0, 0),
                game.Find("FrmArenaClanMain/ItemInfo").Position - awards[0].Node.Position
            );
            game.Screenshot("Arena/ClanRewardInfo");
            game.Tap("FrmArenaClanMain/RewardCol");
            game.Settle();
            if (awards[0].Node.FindDeep("Reward_Icon_2") is { ActiveInHierarchy: true } second)
            {
                // The clan's points have no description: that is an error, and the box opens empty.
                game.AllowError("UserAssetType is Not Setting! : Clan_DonatePoint");
                game.Tap(second);
                game.Wait(0.5f);
                // 507 would end the box past the screen's edge: it ends at the edge instead, as far right as it goes.
                var box = game.Find("FrmArenaClanMain/ItemInfo");
                var shift = box.Position - awards[0].Node.Position;
                Assert.Equal(0, shift.Y);
                Assert.InRange(shift.X, 182, 506);
                Assert.Equal(Canvas.Width / 2, box.Position.X + box.Get<Widget>()!.Area.Max.X, 0.5f);
                // The second reward is the clan's points, which the tables do not describe: the box stands empty.
                Assert.Equal(
                    ("", ""),
                    (game.TextOf("FrmArenaClanMain/ItemName_Label"), game.TextOf("FrmArenaClanMain/ItemInfo_Label"))
                );
                game.Screenshot("Arena/ClanRewardInfoSecond");
                game.Tap("FrmArenaClanMain/RewardCol");
                game.Settle();
            }

            // After noon by the server's clock the defence stays as it is.
            game.SkipTime(TimeSpan.FromHours(2));
            game.Wait(0.1f);
            game.Screenshot("Arena/ClanAfternoon");
            game.Tap("FrmArenaClanMain/Formation_Btn");
            game.WaitForText("The clan defence can be changed from midnight until noon.");
            Assert.False(game.IsShown("FrmFormationDronePopup"));
        });

    [Fact]
    public void AnAfternoonAttackOnAPairedMemberIsReadiedFromTheOpponentList() =>
        Journey.Play(game =>
        {
            ReachClanArena(game, Way.PvpZone);
            SetClanDefence(game);
            // Half a minute short of the attack hours by the server's clock, then half an hour into them.
            game.SkipTime(Time.Now.Date + new TimeSpan(12, 0, 30) - Time.Now);
            game.Tap("FrmArenaClanMain/Start_Btn");
            game.WaitForState(GameState.ClanPVPDrone_List);
            game.WaitFor("FrmArenaClanList");
            game.Settle();
            Assert.Equal("Attacks are closed now.", game.TextOf("LimitTimeNum_Label"));
            var quinn = Shown<zelGUI_ClanPVP_ArenaMatch_ListItem>()
                .Select(row => row.Node)
                .First(row => row.FindDeep("Part1ClanName_Label")!.Get<Label>()!.Text == "Quinn");
            game.Tap(quinn.FindDeep("Part1ClanBattle_Btn")!);
            game.WaitForText("Clan attacks are open from 12:01 to 21:59.");
            game.SkipTime(TimeSpan.FromMinutes(30));
            game.Tap("FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.ClanPVPDrone_Main);
            game.Settle();
            game.Tap("FrmArenaClanMain/Start_Btn");
            game.WaitForState(GameState.ClanPVPDrone_List);
            game.Settle();
            Assert.Equal(
                zelGlobalData.ms_ClanPvpMatchList.Sum(match => match.vs_clan.name == "" ? 0 : 1),
                game.FindAll("MatchingClan01").Count + game.FindAll("MatchingClan02").Count
            );
            game.Screenshot("Arena/ClanList");
        });

    /// <summary>
    /// With no members listed against the first opponent, those against the second stand alone in the server's order;
    /// listed against both, they stand by position.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "Cass", "Ada", "Bea" })]
    [InlineData(true, new[] { "Ada", "Bea", "Cass" })]
    public void TheOwnMembersStandByPositionOnlyWhenListedAgainstTheFirstOpponent(bool againstBoth, string[] order) =>
        Journey.Play(game =>
        {
            ReachClanArena(game);
            SetClanDefence(game);
            game.SkipTime(TimeSpan.FromHours(2) + TimeSpan.FromMinutes(30));
            const string members = """
                {"result_code":0,"result":[{"user_idx":901,"nickname":"Cass","level":4,"position":4,"flag_base":3,"flag_now":3},
                {"user_idx":902,"nickname":"Ada","level":9,"position":1,"flag_base":3,"flag_now":2},
                {"user_idx":903,"nickname":"Bea","level":6,"position":3,"flag_base":3,"flag_now":1}]}
                """;
            game.Network.Answer(
                HttpRequest.ClanBattleMembers.command,
                againstBoth ? members : """{"result_code":0,"result":[]}"""
            );
            game.Network.Answer(HttpRequest.ClanBattleMembers.command, members);
            game.Tap("FrmArenaClanMain/Start_Btn");
            game.WaitForState(GameState.ClanPVPDrone_List);
            game.WaitFor("FrmArenaClanList");
            game.Settle();
            Assert.Equal(
                order,
                Shown<zelGUI_ClanPVP_BattleClanInfo_ListItem>()
                    .Select(row => row.Node.FindDeep("MemberName_Label")!.Get<Label>()!.Text)
            );
        });

    /// <summary>A defence longer than the target's three slots shows its first three places; the rest only count.</summary>
    [Fact]
    public void ATargetsDefenceFillsHerSlotsInOrderAndStopsWithThem() =>
        Journey.Play(game =>
        {
            ReachClanArena(game);
            SetClanDefence(game);
            game.SkipTime(TimeSpan.FromHours(2) + TimeSpan.FromMinutes(30));
            game.Tap("FrmArenaClanMain/Start_Btn");
            game.WaitForState(GameState.ClanPVPDrone_List);
            game.WaitFor("FrmArenaClanList");
            game.Settle();
            game.Network.Answer(
                HttpRequest.ClanBattleReady.command,
                """
                {"result_code":0,"result":{"drone_list":[{"drone_id":50003,"level":3},{"drone_id":0},
                {"drone_id":50102,"level":2},{"drone_id":50003,"level":1}]}}
                """
            );
            var yara = Shown<zelGUI_ClanPVP_ArenaMatch_ListItem>()
                .Select(row => row.Node)
                .First(row => row.FindDeep("Part1ClanName_Label")!.Get<Label>()!.Text == "Yara");
            game.Tap(yara.FindDeep("Part1ClanBattle_Btn")!);
            game.WaitForState(GameState.ClanPVPDrone_Ready);
            game.WaitFor("FrmArenaClanBattle");
            game.Settle();
            var window = Ironlark.Client.Windows.Bound<zelGUILogic_ArenaClanBattle>()!;
            Assert.Equal([50003, 50102], window.m_DroneEnemyIDList);
            Assert.Equal(
                (true, false, true),
                (game.IsShown("User2_Drone1Slot"), game.IsShown("User2_Drone2Slot"), game.IsShown("User2_Drone3Slot"))
            );
            Assert.Equal("[5/5]", game.TextOf("Energy_Label"));
        });

    [Fact]
    public void AWonAttackOnAManagerBooksAFlagAndItsScoreAndTheDayEndsInTheLogAndAReward() =>
        Journey.Play(game =>
        {
            // The battle's set-up names the drones' empty skill slots.
            game.AllowError(ExpectedErrors.DroneSkillSlotEmpty);
            ReachClanArena(game);
            SetClanDefence(game);
            game.SkipTime(TimeSpan.FromHours(2) + TimeSpan.FromMinutes(30));
            game.Tap("FrmArenaClanMain/Start_Btn");
            game.WaitForState(GameState.ClanPVPDrone_List);
            game.WaitFor("FrmArenaClanList");
            game.Settle();
            // Yara is the Manager of Kestrels, one of the two clans that Nightjar is paired with today.
            var yara = Shown<zelGUI_ClanPVP_ArenaMatch_ListItem>()
                .Select(row => row.Node)
                .First(row => row.FindDeep("Part1ClanName_Label")!.Get<Label>()!.Text == "Yara");
            game.Tap(yara.FindDeep("Part1ClanBattle_Btn")!);
            game.WaitForState(GameState.ClanPVPDrone_Ready);
            game.WaitFor("FrmArenaClanBattle");
            game.Settle();
            Assert.Equal("Yara", game.TextOf("User2_UserName_Label"));
            Assert.Equal((int)ClanPositionType.Manager, zelGlobalData.ms_ClanPvpMatchMember.position);
            game.Tap("FrmArenaClanBattle/Formation_Btn");
            game.WaitFor("FrmFormationDronePopup");
            game.Settle();
            ArenaMainTests.TapDroneRow(game, Pip);
            game.Tap("FrmFormationDronePopup/Okay_Btn");
            if (game.IsShown("FrmPopupYesNo"))
                game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForGone("FrmFormationDronePopup");
            game.Settle();
            Assert.True(game.IsShown("User1_Drone1Slot"));
            var lobby = zelLobbyMain.Instance;
            ModelSight.AssertClearOf(
                game,
                () => [.. lobby.m_ClanPvp_L.Concat(lobby.m_ClanPvp_R).Select(drone => drone?.Node)],
                1 + Enumerable.Range(1, 3).Count(slot => game.IsShown($"User2_Drone{slot}Slot")),
                pilots: false,
                "User1_Card",
                "User2_Card"
            );
            game.Screenshot("Arena/ClanBattle");

            // The first attack of the clan's first day: no flags, no score, no contribution yet.
            int own = game.ClanNamed("Nightjar");
            int week = game.Server.Realm.Transact(work => Clans.Find(work, own)!.ContributionWeek);
            Assert.Equal((0, 0), (zelGlobalData.ms_MyClanPvpInfo.clan_flag, zelGlobalData.ms_MyClanPvpInfo.clan_score));
            Assert.Equal(0, zelGlobalData.ms_Userinfo.clan_point);
            game.Tap("FrmArenaClanBattle/Battle_Btn");
            game.WaitForState(GameState.ClanPVPDrone_Ingame, 60);
            var battle = zelGameSystem.Instance;
            game.WaitUntil(() => battle.m_GameState == zelGameSystem.GameState.PlayIng);
            foreach (var drone in battle.m_DroneList.Where(drone => drone.m_GameTeamType == GameTeamType.Blue))
            {
                drone.m_CurHP = 0;
                drone.CheckDie(false, null, "");
            }
            game.WaitForState(GameState.ClanPVPDrone_IngameResult, 60);
            game.WaitFor("FrmArenaClanResult");
            game.Settle();
            // A Manager is worth eight points and the win one flag; a won battle brings fifty of contribution to the
            // clan and to her.
            Assert.Equal(
                ("1", "(▲1)"),
                (game.TextOf("Result_AccrueBootyNum_Label"), game.TextOf("Result_AccrueBooty_Label"))
            );
            Assert.Equal(
                ("8", "(▲8)"),
                (game.TextOf("Result_AccruePointNum_Label"), game.TextOf("Result_AccruePoint_Label"))
            );
            Assert.Equal(
                ("1", "8"),
                (game.TextOf("Result_GetHonorPointNum_Label"), game.TextOf("Result_AllGetPointNum_Label"))
            );
            Assert.Equal(
                ("+ 50", "+ 50"),
                (game.TextOf("ClanPoint_Number_Label"), game.TextOf("UserPoint_Number_Label"))
            );
            Assert.Equal(50, zelGlobalData.ms_Userinfo.clan_point);
            Assert.Equal(week + 50, game.Server.Realm.Transact(work => Clans.Find(work, own)!.ContributionWeek));
            game.Screenshot("Arena/ClanResult");
            game.Tap("OK_Btn");
            game.WaitForState(GameState.ClanPVPDrone_List, 60);
            game.Settle();

            // After ten the day closes; the log shows it, and the day's reward waits for the next morning's claim.
            game.SkipTime(TimeSpan.FromHours(10));
            game.Tap("FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.ClanPVPDrone_Main);
            game.Settle();
            game.Tap("Tab04_Btn");
            game.Settle();
            // One row a day, each with the day's opponents side by side.
            Assert.Single(game.FindAll("PF_ClanPVP_VS_Log_ListItem"));
            Assert.True(game.IsShown("PF_ClanPVP_VS_Log_ListItem/VS_Clan01"), "the first opponent's panel is filled");
            Assert.True(game.IsShown("PF_ClanPVP_VS_Log_ListItem/VS_Clan02"), "the second opponent's panel is filled");
            game.Screenshot("Arena/ClanLog");
            // The next morning the page, read afresh on the way back from the opponents, offers the day's reward.
            game.SkipTime(TimeSpan.FromHours(12));
            game.Tap("FrmArenaClanMain/Start_Btn");
            game.WaitForState(GameState.ClanPVPDrone_List);
            game.Settle();
            game.Tap("FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.ClanPVPDrone_Main);
            game.Settle();
            Assert.Equal(10, zelGlobalData.ms_ClanPvpDailyReward);
            game.Tap("Reward_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            Assert.True(game.IsShown("FrmTopMenu/Mail_NewIcon"));
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.Settle();
        });
}
