using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

public sealed class MissionWindowTests
{
    private const int MorningPatrol = 1001;
    private const int ScrapDuty = 1002;
    private const int PerfectTiming = 1004;
    private const int AllClear = 1099;

    private static List<Node> Rows(Game game) =>
        [
            .. game.FindAll("Title_Label")
                .Select(label => label.GetInParent<zelGUI_Mission_ListItem>()?.Node)
                .OfType<Node>()
                .OrderByDescending(row => row.Position.Y),
        ];

    private static Node Row(Game game, string title) => Rows(game).Single(row => Read(row, "Title_Label") == title);

    private static void WaitForRows(Game game)
    {
        game.WaitUntil(() => Rows(game).Count > 0);
        game.Settle();
    }

    private static string Read(Node row, string label) => Sight.Reading(row.FindDeep(label)!.Get<Label>()!);

    private static void Report(Api api, int mission, int count) =>
        api.Ask<HttpResponse.Response>(new HttpRequest.MissionUpdate { mission_id = mission, count = count });

    /// <summary>Kills count only as the plays that the server accepted bring them, so they are arranged there.</summary>
    private static void Kills(Game game, Api api, int mission, int count) =>
        game.ChangePilot(
            api.UserIndex,
            pilot =>
            {
                var board = new MissionBoard(pilot);
                board.Advance(board.Find(mission)!, count);
            }
        );

    [Fact]
    public void TheDailyTabShowsProgressClaimsARewardAndFillsTheAllClearPanel() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(2);
                Kills(game, api, ScrapDuty, 45);
                Report(api, PerfectTiming, 3);
            });
            game.WaitForGone("FrmItemGetAlarm");
            // The lobby counts every mission of the day, the all-clear bonus too.
            Assert.Equal("(1/6)", game.TextOf("TodayMission_Number"));
            game.Tap("Mission_Progress");
            game.WaitForState(GameState.Mission);
            WaitForRows(game);

            var patrol = Row(game, "Morning Patrol");
            Assert.Equal("2 / 3", Read(patrol, "Progress_Label"));
            Assert.Equal("66", Read(patrol, "ProgressPer_Label"));
            Assert.Equal(2f / 3, patrol.FindDeep("Progress Bar")!.Get<ProgressBar>()!.Value, 3);
            var scrap = Row(game, "Scrap Duty");
            Assert.Equal("45 / 60", Read(scrap, "Progress_Label"));
            Assert.Equal("75", Read(scrap, "ProgressPer_Label"));
            Assert.Equal("5,000", Read(scrap, "Bonus_Num_Label"));
            // The finished mission comes first and offers its claim; the all-clear mission is on its own panel.
            var rows = Rows(game);
            // The list lays each row 10 into the next, on the margins that the row keeps round its card.
            Assert.Equal(rows[0].Get<Widget>()!.Size.Y - 10, rows[0].Position.Y - rows[1].Position.Y);
            Assert.Equal("Perfect Timing", Read(rows[0], "Title_Label"));
            Assert.DoesNotContain(rows, row => Read(row, "Title_Label") == "A Good Day's Work");
            Assert.Equal("A Good Day's Work", game.TextOf("Special_Mission/Title_Label"));
            // It is the sixth of the lobby's count, and says so.
            Assert.Equal("Finish the other 5 daily missions.", game.TextOf("Special_Mission/Info_Label"));
            // The finished one counts towards the all clear already.
            Assert.Equal("1 / 5", game.TextOf("Special_Mission/Progress_Label"));
            Assert.True(game.IsShown("Tab01_NewIcon"));
            game.Screenshot("Missions/Mission-Daily");
            game.Screenshot("Missions/Mission-Daily-1080", 1920, 1080);

            var claim = rows[0].FindDeep("Receive_Btn")!;
            var spot = Aim.At(claim).Point!.Value;
            game.Tap(claim);
            game.WaitFor("FrmRewardAlarmPopup");
            // The claimed mission goes to the end of the list at once, and the next row's way to its mission comes
            // under the pointer; a second click on the spot lands on the reward popup, which takes none in its first
            // second, and leaves for no other screen.
            game.WaitUntil(() => Read(Rows(game)[0], "Title_Label") == "Morning Patrol" && !LockWatch.IsLocked);
            game.TapAt(spot);
            Assert.Equal(GameState.Mission, zelMainSystem.Instance.m_GameState);
            Assert.True(game.IsShown("FrmRewardAlarmPopup"), "the reward popup took the second click");
            Assert.Contains(ms_RewardDataList, line => line.item_id == 10032 && line.amount == 2);
            game.Screenshot("Missions/Mission-Reward");
            game.Wait(0.8f);
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Settle();
            Assert.Equal([PerfectTiming], ms_MissionListCompleteRewarded.Where(id => id == PerfectTiming));
            Assert.False(game.IsShown("Tab01_NewIcon"));
            Assert.True(Row(game, "Perfect Timing").FindDeep("Mission_Complete")!.ActiveInHierarchy);
            Assert.Equal("1 / 5", game.TextOf("Special_Mission/Progress_Label"));

            // A tapped reward explains itself: a row's to the right of the row, where it stands in the list as
            // scrolled, and the all-clear's up and to the right of its icon.
            var scrapRow = Row(game, "Scrap Duty");
            game.Tap(scrapRow.FindDeep("Bonus_Icon")!);
            game.WaitFor("FrmMission/ItemInfo");
            Assert.Equal(GetStringAssetName(UserAssetType.Gold, 0), game.TextOf("FrmMission/ItemName_Label"));
            float scrolled = game.Find("Page_01").Get<Panel>()!.ClipOffset.Y;
            Assert.Equal(
                scrapRow.LocalPosition + new Vector3(546, -scrolled - 152, 0),
                game.Find("FrmMission/ItemInfo").LocalPosition
            );
            game.Screenshot("Missions/Mission-RowReward");
            game.Tap("FrmMission/RewardCol");
            game.WaitForGone("FrmMission/ItemInfo");
            game.Tap("Special_Mission/Bonus_Icon");
            game.WaitFor("FrmMission/ItemInfo");
            Assert.Equal(
                game.Find("Special_Mission/Bonus_Icon").LocalPosition + new Vector3(166, 247, 0),
                game.Find("FrmMission/ItemInfo").LocalPosition
            );
            game.Screenshot("Missions/Mission-SpecialReward");
            game.Tap("FrmMission/RewardCol");
            game.WaitForGone("FrmMission/ItemInfo");

            foreach (var (tab, first) in new[] { (2, "Flight Hours"), (3, "Tour of Duty"), (4, "Campaign 1") })
            {
                game.Tap($"Tab0{tab}_Btn");
                game.Settle();
                Assert.False(game.IsShown("Special_Mission"));
                Assert.Contains(Rows(game), row => Read(row, "Title_Label") == first);
                game.Screenshot($"Missions/Mission-Tab{tab}");
            }
            // On the other tabs the list starts higher, and so does a row's box.
            var career = Rows(game)[0];
            game.Tap(career.FindDeep("Bonus_Icon")!);
            game.WaitFor("FrmMission/ItemInfo");
            Assert.Equal(
                career.LocalPosition + new Vector3(546, -game.Find("Page_02").Get<Panel>()!.ClipOffset.Y - 58, 0),
                game.Find("FrmMission/ItemInfo").LocalPosition
            );
            game.Screenshot("Missions/Mission-CareerReward");
            // Of each career chain only the step under way is listed.
            Assert.DoesNotContain(Rows(game), row => Read(row, "Title_Label") == "Campaign 2");
            // A change of tab leaves the box up until its own collider is tapped.
            game.Tap("Tab01_Btn");
            game.Settle();
            Assert.True(game.IsShown("FrmMission/ItemInfo"));
            game.Tap("FrmMission/RewardCol");
            game.WaitForGone("FrmMission/ItemInfo");

            // Back on the daily tab, a shortcut leads to the episodes.
            game.Tap(Row(game, "Morning Patrol").FindDeep("ShortCut_Btn")!);
            game.WaitForState(GameState.EpisodeMain);
        });

    /// <summary>
    /// A career step that asks for a stage names it as the episode map does, by its difficulty and the act that its tab
    /// shows, and counts the clear made before it opened.
    /// </summary>
    [Fact]
    public void ACareerStepNamesItsStageAsTheMapDoesAndCountsAnEarlierClear() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(15);
                foreach (int step in new[] { 4101, 4102 })
                    api.Ask<HttpResponse.Response>(
                        new HttpRequest.MissionComplete { character_type = api.Pilot, mission_id = step }
                    );
            });
            game.WaitForGone("FrmItemGetAlarm");
            game.Tap("Mission_Progress");
            game.WaitForState(GameState.Mission);
            WaitForRows(game);
            game.Tap("Tab04_Btn");
            game.Settle();
            var campaign = Row(game, "Campaign 3");
            Assert.Equal("Clear stage Normal 1-5.", Read(campaign, "Info_Label"));
            Assert.True(campaign.FindDeep("Receive_Btn")!.ActiveInHierarchy);
            game.Screenshot("Missions/Mission-CareerStage");
        });

    /// <summary>
    /// Claims that the server refuses, each for its reason: a mission it does not know, one not finished there, one
    /// claimed there already, and a pilot type that does not exist. Each is told, and neither side changes.
    /// </summary>
    [Fact]
    public void AClaimThatTheServerRefusesIsToldAndChangesNothing() =>
        Journey.Play(game =>
        {
            ulong player = 0;
            // A refused claim's reply carries no rewards, which the traffic log calls out.
            game.AllowError("MissionComplete Result is Null!");
            game.ReachLobby(prepare: api =>
            {
                player = api.UserIndex;
                Report(api, PerfectTiming, 3);
            });
            game.WaitForGone("FrmItemGetAlarm");
            game.Tap("Mission_Progress");
            game.WaitForState(GameState.Mission);
            WaitForRows(game);
            var row = Row(game, "Perfect Timing").Get<zelGUI_Mission_ListItem>()!;
            int pilot = ms_LastSelect_CharacterID;

            string Books() =>
                game.Server.Realm.Transact(work =>
                {
                    var account = work.Accounts.Find(player)!;
                    return System.Text.Json.JsonSerializer.Serialize(
                        new object[]
                        {
                            account.Get<MissionLog>(),
                            account.SelectedPilot.Get<MissionLog>(),
                            account.Record,
                            account.SelectedPilot.Record,
                        }
                    );
                });
            void Progress(Func<MissionProgress, MissionProgress> change) =>
                game.ChangePilot(
                    player,
                    pilot =>
                    {
                        foreach (var log in new[] { pilot.Get<MissionLog>(), pilot.Account.Get<MissionLog>() })
                            if (log.Progress.TryGetValue(PerfectTiming, out var progress))
                                log.Progress[PerfectTiming] = change(progress);
                    }
                );

            (string Case, Action Spoil, Action Mend, int Title, int Text)[] cases =
            [
                (
                    "unknown",
                    () => row.m_MissionID = 999_999,
                    () => row.m_MissionID = PerfectTiming,
                    Text.Notice,
                    Text.MissionNotUnderWay
                ),
                (
                    "unfinished",
                    () => Progress(p => p with { Value = 1 }),
                    () => Progress(p => p with { Value = 3 }),
                    Text.Notice,
                    Text.MissionConditionNotMet
                ),
                (
                    "claimed",
                    () => Progress(p => p with { Rewarded = true }),
                    () => Progress(p => p with { Rewarded = false }),
                    Text.Notice,
                    Text.MissionAlreadyRewarded
                ),
                (
                    "no such pilot",
                    () => ms_LastSelect_CharacterID = 9,
                    () => ms_LastSelect_CharacterID = pilot,
                    Text.Error,
                    Text.InvalidCharacter
                ),
            ];
            foreach (var (name, spoil, mend, title, text) in cases)
            {
                spoil();
                string books = Books();
                int[] unrewarded = [.. ms_MissionListCompleteUnrewarded];
                int[] rewarded = [.. ms_MissionListCompleteRewarded];
                var held = Holdings.Booked(game.Pages).Lines();
                game.Tap(row.Node.FindDeep("Receive_Btn")!);
                game.WaitFor("FrmPopup/Okay_Btn");
                // Each code has a text of its own.
                game.WaitForText(Localized.Str(text));
                Assert.Equal(Localized.Str(title), game.TextOf("FrmPopup/Title_Label"));
                if (name == "claimed")
                    game.Screenshot("Missions/Mission-Refused");
                game.Tap("FrmPopup/Okay_Btn");
                game.WaitForGone("FrmPopup");
                game.Settle();
                Assert.Equal(books, Books());
                Assert.Equal(unrewarded, ms_MissionListCompleteUnrewarded);
                Assert.Equal(rewarded, ms_MissionListCompleteRewarded);
                Assert.Equal(held, Holdings.Booked(game.Pages).Lines());
                Assert.True(row.Node.FindDeep("Receive_Btn")!.ActiveInHierarchy, name);
                mend();
            }

            // Mended, the same claim is paid.
            game.Tap(row.Node.FindDeep("Receive_Btn")!);
            game.WaitFor("FrmRewardAlarmPopup");
        });

    [Fact]
    public void TheAllClearPanelIsClaimedWhenTheDailyMissionsAreDone() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(3);
                Kills(game, api, ScrapDuty, 60);
                Report(api, PerfectTiming, 3);
                Report(api, 1005, 1);
                // Upgrading is counted by the server alone; the day's fifth is arranged there.
                game.ChangePilot(api.UserIndex, pilot => pilot.AdvanceMissions(MissionType.Equipment_Enhance));
            });
            game.WaitForGone("FrmItemGetAlarm");
            Assert.Equal("(6/6)", game.TextOf("TodayMission_Number"));
            Assert.True(game.IsShown("TodayMission_Complete"));
            game.Tap("Mission_Progress");
            game.WaitForState(GameState.Mission);
            WaitForRows(game);
            Assert.Equal("5 / 5", game.TextOf("Special_Mission/Progress_Label"));
            Assert.Equal("100", game.TextOf("Special_Mission/ProgressPer_Label"));
            game.Screenshot("Missions/Mission-AllClear");
            game.Tap("Special_Mission/Receive_Btn");
            game.WaitFor("FrmRewardAlarmPopup");
            game.Wait(0.8f);
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            game.WaitForGone("FrmRewardAlarmPopup");
            game.Settle();
            Assert.Contains(AllClear, ms_MissionListCompleteRewarded);
            Assert.True(game.IsShown("Special_Mission/Mission_Complete"));
        });

    [Fact]
    public void TheClearPopupLeadsToTheTabOfItsMission() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            var weekly = zelTableMission.Instance.GetMissionListByViewType(MissionViewType.Weekly)[0];
            zelMainSystem.Instance.ShowMissionClearPopup(weekly.m_Id).Run();
            game.Tap("FrmMissionClearPopup/Okay_Btn");
            // The change to the mission window begins with the press, without a wait of its own.
            game.Step();
            Assert.Equal(GameState.Mission, zelMainSystem.Instance.m_GameState);
            game.WaitForState(GameState.Mission);
            WaitForRows(game);
            Assert.True(game.IsShown("Tab02_Active"));
            Assert.False(game.IsShown("Tab_Page01"));
        });

    [Fact]
    public void TheFirstVisitRunsTheMissionLessonAndReturnsToTheLobby() =>
        Journey.Play(game =>
        {
            // The mission lesson takes her out of the lobby before the lotto answers.
            game.AllowError(ExpectedErrors.LottoAnsweredAway);
            game.ReachLobby(tutorialsLeft: group => group >= TutorialGroupState.TU_F_Mission_Lobby);
            game.WaitFor("Lobby_Mission/ClickObj");
            game.WaitUntil(() => Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
            game.Tap("Lobby_Mission/ClickObj");
            game.WaitForState(GameState.Mission);
            game.WaitFor("FrmTutorial/BG_Black");
            game.Screenshot("Missions/Mission-Lesson");
            game.WaitUntil(() => Ironlark.Client.Windows.Bound<zelGUILogic_Tutorial>()!.m_IsEnableTouch);
            game.Tap("FrmTutorial/BG_Black");
            game.WaitFor("FrmRewardAlarmPopup");
            game.Wait(0.8f);
            game.Tap("FrmRewardAlarmPopup/Background_Black");
            // The way back to the lobby begins as the rewards close, without a wait of its own.
            game.WaitForGone("FrmRewardAlarmPopup");
            Assert.Equal(GameState.Lobby, zelMainSystem.Instance.m_GameState);
            game.WaitForState(GameState.Lobby);
            Assert.True(IsDoneTutorial(TutorialGroupState.TU_F_Mission_Lobby));
        });

    [Fact]
    public void TheCouponPopupTakesACodeAndClosesWithoutARequest() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            // The lobby's own look for new mail, friends and missions goes on for a while after it shows.
            game.WaitUntil(() =>
                (
                    zelGlobalData.m_NewCheckState_Mail,
                    zelGlobalData.m_NewCheckState_Friend,
                    zelGlobalData.m_NewCheckState_Mission
                ) == (NewCheckState.None, NewCheckState.None, NewCheckState.None)
            );
            game.Settle();
            int sent = game.Network.Paths.Count;
            zelMainSystem.Instance.ShowCouponInput().Run();
            game.WaitFor("FrmCouponInput");
            game.Type("FrmCouponInput/Input_Label", "SPRING-2026-Ωμέγα");
            game.Screenshot("Missions/CouponInput");
            game.Tap("FrmCouponInput/Okay_Btn");
            game.WaitForGone("FrmCouponInput");
            game.Settle();
            // The lobby goes on asking for its news; none of it is about coupons.
            Assert.DoesNotContain(game.Network.Paths.Skip(sent), path => path.Contains("coupon"));
            Assert.DoesNotContain(game.LogLines, line => line.Contains("SPRING"));

            zelMainSystem.Instance.ShowCouponInput().Run();
            game.WaitFor("FrmCouponInput");
            Assert.Equal("", game.Find<TextInput>("FrmCouponInput/Input_Label").Value);
        });
}
